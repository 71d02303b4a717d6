using System.Numerics;
using R3;
using Vantorel.Content.Assets;
using Vantorel.Content.Interface;
using Vantorel.Content.Levels;
using Vantorel.Content.Levels.Gates;
using Vantorel.Engine;
using Vantorel.Entities;

namespace Vantorel.Content.Bot;

/// <summary>Plays the game through the engine's input as a player would: taps through the windows, drags towards the better gate, and releases to launch at the next obstacle until it reads 0%.</summary>
/// <remarks>
/// It never touches the game's state, only the pointer: a press held down while the character walks, sideways moves to
/// steer, and a release (which launches) followed by a new press. It reads the road ahead from the level's data. After a
/// launch it waits for the charge to hit a wall, or for its flight to run out, before it launches again, so it never
/// spends a second charge on a wall the first one is still flying at.
/// </remarks>
public sealed class AutoPlayer : Component
{
    private const int TapWaitFrames = 30;
    private const int LaunchCooldownFrames = 20;
    private const int FlightFrames = 62;
    private const float LaunchNearest = 14f;
    private const float LaunchFarthest = 110f;
    private const float GateLookAhead = 70f;
    private const float SteerGain = 0.35f;

    /// <summary>The registry of the running game.</summary>
    public GameAssets? assets;

    /// <summary>The windows to tap through.</summary>
    internal WindowParts? windows;

    /// <summary>False keeps the finger down the whole run, so nothing is ever launched (a run that fails).</summary>
    public bool launches = true;

    private SceneObject? level;
    private LevelData? data;
    private Controls? controls;
    private ChargeHandler? charging;
    private List<Obstacle> obstacles = [];
    private int waited;
    private int cooldown;
    private int inFlight;
    private bool holding;
    private bool pressNext;

    /// <summary>Levels the bot has seen completed.</summary>
    public int LevelsCompleted { get; private set; }

    /// <summary>Levels the bot has seen failed.</summary>
    public int LevelsFailed { get; private set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Observable.EveryUpdate().Subscribe(this, static (_, bot) => bot.Step()).AddTo(this);
        assets?.BotRows.Subscribe(this, this);
    }

    /// <summary>Counts a level the bot has seen completed.</summary>
    internal void CountCompleted() => LevelsCompleted++;

    /// <summary>Counts a level the bot has seen failed.</summary>
    internal void CountFailed() => LevelsFailed++;

    /// <summary>The charge in flight has hit a wall, so the next one may go.</summary>
    internal void ChargeLanded() => inFlight = 0;

    private void Step()
    {
        if (assets is null || windows is null)
        {
            return;
        }

        var input = Engine.Input;
        if (windows.Menu.IsShown || windows.Finish.IsShown || windows.GameOver.IsShown)
        {
            if (holding)
            {
                input.Release();
                holding = false;
                return;
            }

            var button = windows.Menu.IsShown ? windows.PlayButton : windows.Finish.IsShown ? windows.Finish.Continue : windows.GameOver.Retry;
            if (++waited >= TapWaitFrames)
            {
                waited = 0;
                Tap(button);
            }

            return;
        }

        waited = 0;
        Follow();
        if (controls is null || charging is null || !controls.Enabled)
        {
            return;
        }

        if (pressNext)
        {
            pressNext = false;
            input.MoveTo(input.ScreenWidth / 2f, input.ScreenHeight * 0.6f);
            input.Press();
            holding = true;
            return;
        }

        if (!holding)
        {
            input.MoveTo(input.ScreenWidth / 2f, input.ScreenHeight * 0.6f);
            input.Press();
            holding = true;
            return;
        }

        var walked = assets.runProgress.Value * data!.Finish.At;
        Steer(TargetX(walked));
        if (inFlight > 0)
        {
            inFlight--;
        }

        if (cooldown > 0)
        {
            cooldown--;
        }
        else if (launches && inFlight == 0 && charging.charge > 0f && ObstacleInRange(walked))
        {
            input.Release();
            holding = false;
            pressNext = true;
            cooldown = LaunchCooldownFrames;
            inFlight = FlightFrames;
        }
    }

    private void Tap(Engine.UI.Button button)
    {
        var rect = button.SceneObject.GetComponent<Engine.UI.RectLayout>()!.GetWindowRect();
        var input = Engine.Input;
        input.Press(rect.Center.X, rect.Center.Y);
        input.Release(rect.Center.X, rect.Center.Y);
    }

    /// <summary>Takes up the level in the scene when a new one has replaced the last.</summary>
    private void Follow()
    {
        var current = assets!.levelInstance.Value;
        if (ReferenceEquals(current, level) || !IsAlive(current))
        {
            return;
        }

        level = current;
        data = current!.GetComponent<LevelRoot>()?.level;
        controls = current.GetComponentInChildren<Controls>(includeInactive: true);
        charging = current.GetComponentInChildren<ChargeHandler>(includeInactive: true);
        obstacles = current.GetComponentsInChildren<Obstacle>(includeInactive: true);
        holding = false;
        pressNext = false;
        cooldown = 0;
        inFlight = 0;
    }

    /// <summary>The lane of the better gate just ahead; with only bad gates ahead, the lane farthest from them.</summary>
    private float TargetX(float walked)
    {
        var gates = data!.Gates;
        var nearest = float.MaxValue;
        for (var i = 0; i < gates.Count; i++)
        {
            if (gates[i].At > walked - 1f && gates[i].At < nearest)
            {
                nearest = gates[i].At;
            }
        }

        if (nearest - walked > GateLookAhead)
        {
            return controls!.CurX;
        }

        GateData? best = null;
        var badX = 0f;
        var bad = 0;
        for (var i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];
            if (gate.At != nearest)
            {
                continue;
            }

            if (gate.IsGood && (best is null || gate.Amount > best.Amount))
            {
                best = gate;
            }
            else if (!gate.IsGood)
            {
                badX += data.Track.LaneX(gate.Side);
                bad++;
            }
        }

        if (best is not null)
        {
            return data.Track.LaneX(best.Side);
        }

        var away = bad > 0 ? -Math.Sign(badX / bad) : 0;
        return away == 0 ? controls!.MaxX * 0.9f : away * controls!.MaxX * 0.9f;
    }

    private void Steer(float target)
    {
        var input = Engine.Input;
        var pixelsPerUnit = 2f * controls!.fingerDeltaPerMetre * input.ScreenHeight / 1920f;
        var step = Math.Clamp((target - controls.CurX) * SteerGain, -1.5f, 1.5f) * pixelsPerUnit;
        if (MathF.Abs(target - controls.CurX) > 0.15f)
        {
            input.MoveBy(step, 0f);
        }
    }

    private bool ObstacleInRange(float walked)
    {
        var placed = data!.Obstacles;
        for (var i = 0; i < placed.Count && i < obstacles.Count; i++)
        {
            var ahead = placed[i].At - walked;
            if (ahead >= LaunchNearest && ahead <= LaunchFarthest && obstacles[i].percent > 0f)
            {
                return true;
            }
        }

        return false;
    }
}
