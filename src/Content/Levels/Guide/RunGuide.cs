using System.Numerics;
using R3;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Content.Levels.Guide;

/// <summary>Guides a player who has never cleared a wall by a launch through the first run: hold before the first gate, drag at the first choice of sides, and let go, in slow motion, as the first wall comes into range with enough charge.</summary>
/// <remarks>
/// It gives its cue through <see cref="cue"/>, which the HUD's hand shows. It guides only when the run starts on one of
/// the first <see cref="GuidedLevels"/> levels and the player has not yet cleared a wall by a launch, and it stops the
/// moment one is cleared (<see cref="LaunchLesson"/>), or when the run ends. The slow motion holds from the moment the
/// device holds enough with the first wall within <see cref="readyRange"/> units until that stops being so (the charge
/// is launched, the wall is passed or the run ends); the time scale is then eased back to 1.
/// </remarks>
internal sealed class RunGuide : Component
{
    /// <summary>How many levels from the first the guide shows on.</summary>
    public const int GuidedLevels = 2;

    /// <summary>The cue shown now.</summary>
    public VariableSO<GuideCue>? cue;

    /// <summary>The level being played, counted from 0.</summary>
    public FloatVariable? levelIndex;

    /// <summary>The character, whose place is measured against the cue points.</summary>
    public Transform? character;

    /// <summary>The device whose charge is compared with the first wall.</summary>
    public ChargeHandler? charging;

    /// <summary>The first gate on the road, facing the way the road runs; none when the level has no gate.</summary>
    public Transform? firstGate;

    /// <summary>The first gates that stand side by side; none when no gates do.</summary>
    public Transform? firstChoice;

    /// <summary>The first wall on the road; none when the level has no wall.</summary>
    public Obstacle? firstWall;

    /// <summary>Slows the game while the guide says "let go!".</summary>
    public TimeScaleChanger? slowMotion;

    /// <summary>How far ahead of the first choice of sides the hand starts to drag, in units.</summary>
    public float dragLead = 40f;

    /// <summary>How close the first wall must be, in units, for "let go!".</summary>
    public float readyRange = 15f;

    private IDisposable? frames;
    private bool started;
    private bool slowed;

    /// <summary>The cue the guide gives now.</summary>
    public GuideCue Cue { get; private set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if ((int)(float)levelIndex < GuidedLevels && !LaunchLesson.IsLearned(Engine.Preferences))
        {
            frames = Observable.EveryUpdate().Subscribe(this, static (_, guide) => guide.Step()).AddTo(this);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Slow(false);
        Give(GuideCue.None);
    }

    private void Step()
    {
        var running = charging is { Enabled: true };
        if (!running && !started)
        {
            // Waiting for the tap that starts the run.
            return;
        }

        started = true;
        if (!running || LaunchLesson.IsLearned(Engine.Preferences))
        {
            // The run is over or the lesson learned: nothing more to guide on this copy.
            Slow(false);
            Give(GuideCue.None);
            frames?.Dispose();
            return;
        }

        var held = Engine.Input.PointerHeld;
        var letGo = firstWall is { } wall && IsAlive(wall) && wall.percent > 0f && Ahead(wall.Transform) is > 0f and var near && near <= readyRange && charging!.charge >= wall.percent;
        Slow(letGo);
        Give(letGo ? (held ? GuideCue.LetGo : GuideCue.Hold)
            : firstChoice is { } choice && Ahead(choice) is > -1f and var toChoice && toChoice <= dragLead ? GuideCue.Drag
            : firstGate is { } gate && Ahead(gate) > 0f && !held ? GuideCue.Hold
            : GuideCue.None);
    }

    private float Ahead(Transform point) => Vector3.Dot(point.Position - character!.Position, point.Forward);

    private void Give(GuideCue next)
    {
        if (next == Cue)
        {
            return;
        }

        Cue = next;
        cue?.Value = next;
    }

    private void Slow(bool slow)
    {
        if (slow == slowed || slowMotion is null)
        {
            return;
        }

        slowed = slow;
        if (slow)
        {
            slowMotion.ChangeTimeScale();
        }
        else
        {
            slowMotion.Revert();
        }
    }
}
