using System.Numerics;
using R3;
using Vantorel.Content.Assets;
using Vantorel.Content.Interface;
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
    private const float SlideLeadFrames = 12f;
    private IReadOnlyList<GateParts> gates = [];
    private readonly Dictionary<GateParts, float> lastX = [];
    private readonly Dictionary<GateParts, (float Time, float Phase, bool Open)> cycles = [];
    private float clock;
    private float along;
    private TrackLayout? layout;
    private SceneObject? watched;
    private TrackData track = new();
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

        WatchGates();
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

        var walked = Walked();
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
        layout = data is null ? null : TrackLayout.Build(data.Track);
        along = 0f;
        controls = current.GetComponentInChildren<Controls>(includeInactive: true);
        charging = current.GetComponentInChildren<ChargeHandler>(includeInactive: true);
        obstacles = current.GetComponentsInChildren<Obstacle>(includeInactive: true);
        holding = false;
        pressNext = false;
        cooldown = 0;
        inFlight = 0;
    }

    /// <summary>How far along the track the character is: the place of the track's centre line nearest to it, searched a little either side of the last.</summary>
    /// <remarks>The ground covered would count every sideways step too, and run ahead of the gates by the end of a level.</remarks>
    private float Walked()
    {
        var at = controls!.Transform.Position;
        var best = along;
        var nearest = float.MaxValue;
        for (var d = Math.Max(0f, along - 1f); d <= along + 8f; d += 0.25f)
        {
            var offset = layout!.PositionAt(d) - at;
            var squared = (offset.X * offset.X) + (offset.Z * offset.Z);
            if (squared < nearest)
            {
                nearest = squared;
                best = d;
            }
        }

        along = best;
        return best;
    }

    /// <summary>Where the better gate just ahead will be; with only bad gates ahead, the lane farthest from them.</summary>
    /// <remarks>A sliding gate is followed where it is now, a little ahead of its motion; a timed gate counts only when it will be open as the character gets there.</remarks>
    private float TargetX(float walked)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];
            if (gate.Data.At > walked - 1f && gate.Data.At < nearest)
            {
                nearest = gate.Data.At;
            }
        }

        if (nearest - walked > GateLookAhead)
        {
            return controls!.CurX;
        }

        var arrival = clock + (MathF.Max(0f, nearest - walked) / MathF.Max(controls!.maxWalkSpeed, 1f));
        GateParts? best = null;
        var badX = 0f;
        var bad = 0;
        for (var i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];
            if (gate.Data.At != nearest || !OpenAround(gate, arrival))
            {
                continue;
            }

            if (gate.Data.IsGood && (best is null || gate.Data.Amount > best.Data.Amount))
            {
                best = gate;
            }
            else if (!gate.Data.IsGood)
            {
                badX += LeadX(gate);
                bad++;
            }
        }

        if (best is not null)
        {
            return LeadX(best);
        }

        var away = bad > 0 ? -Math.Sign(badX / bad) : 0;
        return bad == 0 ? controls.CurX : away == 0 ? controls.MaxX * 0.9f : away * controls.MaxX * 0.9f;
    }

    /// <summary>Where a gate will be a moment from now, as far as its motion this frame tells.</summary>
    private float LeadX(GateParts gate)
    {
        var x = gate.X(track);
        return gate.Data.Slide is null || !lastX.TryGetValue(gate, out var before) ? x : x + ((x - before) * SlideLeadFrames);
    }

    /// <summary>True when a gate will be open for the whole moment the character passes it around <paramref name="arrival"/>.</summary>
    private bool OpenAround(GateParts gate, float arrival)
    {
        if (gate.Data.Timer is not { } timer || !cycles.TryGetValue(gate, out var seen))
        {
            return true;
        }

        var margin = 0.2f;
        return timer.IsOpenInCycle(seen.Phase + (arrival - margin - seen.Time)) && timer.IsOpenInCycle(seen.Phase + (arrival + margin - seen.Time));
    }

    /// <summary>Keeps each timed gate's cycle in step with what the bot sees, and each sliding gate's last place.</summary>
    /// <remarks>It watches a level from its first frame, also behind the menu, since the gates move from the moment the level appears.</remarks>
    private void WatchGates()
    {
        var current = assets!.levelInstance.Value;
        if (!ReferenceEquals(current, watched))
        {
            watched = current;
            var root = IsAlive(current) ? current!.GetComponent<LevelRoot>() : null;
            gates = root?.gates ?? [];
            track = root?.level?.Track ?? new TrackData();
            lastX.Clear();
            cycles.Clear();
            clock = 0f;
        }

        clock += Engine.DeltaTime;
        for (var i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];
            if (gate.Data.Slide is not null)
            {
                lastX[gate] = gate.X(track);
            }

            if (gate.Data.Timer is not { } timer)
            {
                continue;
            }

            var open = gate.IsOpen;
            if (!cycles.TryGetValue(gate, out var seen))
            {
                cycles[gate] = (clock, timer.Offset % timer.Period, open);
            }
            else if (seen.Open != open)
            {
                // The gate has just opened (the start of its cycle) or just shut.
                cycles[gate] = (clock, open ? 0f : timer.Open, open);
            }
        }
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
