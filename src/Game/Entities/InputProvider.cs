using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Utility;

namespace Vantorel.Entities;

/// <summary>Turns input into <see cref="Tap"/>, <see cref="Release"/> and <see cref="Hold"/> streams, from the player's pointer or from a simulated player that holds and releases at random.</summary>
public class InputProvider : Component
{
    /// <summary>Free for content to read and write; nothing in the provider reads it.</summary>
    public bool IsActive { get; set; }

    /// <summary>Press events: emits in every frame the pointer went down (player) or the simulated hold began (simulation, the value 1).</summary>
    public Observable<long> Tap { get; private set; } = Observable.Empty<long>();

    /// <summary>Release events: emits in every frame the pointer went up (player) or the simulated hold ended (simulation, the value 0).</summary>
    public Observable<long> Release { get; private set; } = Observable.Empty<long>();

    /// <summary>One emission per frame while held.</summary>
    public Observable<long> Hold { get; private set; } = Observable.Empty<long>();

    /// <summary>True: the player's pointer drives the streams; false: a simulated player does.</summary>
    public bool isPlayer;

    /// <summary>The range, in seconds (minimum, maximum), from which the simulated player's decision period is drawn.</summary>
    public Vector2 holdDelay = new(0.5f, 0.5f);

    private bool isHolding;
    private IDisposable? simulation;

    /// <summary>The current hold state.</summary>
    /// <remarks>With the player's pointer it follows the button only while something subscribes to <see cref="Tap"/> and <see cref="Release"/>.</remarks>
    public bool IsHolding => isHolding;

    /// <summary>Whether the player's pointer drives the streams.</summary>
    public bool IsPlayer => isPlayer;

    /// <summary>Sets the hold state, stores the mode and rebuilds the three streams for it.</summary>
    /// <remarks>
    /// A rebuild stops the simulated player of the earlier build, so switching to the player's pointer ends the random
    /// holds, and switching back to the simulation runs one simulated player, never two.
    /// </remarks>
    public void SetIsPlayer(bool isPlayer)
    {
        isHolding = true;
        this.isPlayer = isPlayer;
        BuildStreams();
    }

    /// <summary>Holds at once and lets go 0.05 seconds later.</summary>
    public void Reset()
    {
        isHolding = true;
        Get.Delay(0.05f).Subscribe(this, static (_, provider) => provider.isHolding = false).AddTo(this);
    }

    /// <inheritdoc />
    protected override void OnCreate() => BuildStreams();

    private void BuildStreams()
    {
        simulation?.Dispose();
        simulation = null;

        var frames = Observable.EveryUpdate()
            .Where(this, static (_, provider) => provider.Enabled)
            .Select(static _ => ObservableSystem.DefaultFrameProvider.GetFrameCount());
        if (isPlayer)
        {
            var input = Engine.Input;
            Tap = frames.Where(input, static (_, i) => i.PointerWentDown).Do(this, static (_, provider) => provider.isHolding = true);
            Release = frames.Where(input, static (_, i) => i.PointerWentUp).Do(this, static (_, provider) => provider.isHolding = false);
            Hold = frames.Where(input, static (_, i) => i.PointerHeld);
            return;
        }

        isHolding = true;
        var period = holdDelay.GetRandom();
        simulation = Observable.Interval(Period(period))
            .Subscribe(this, static (_, provider) => provider.isHolding = EngineRandom.Range(0, 10) < 8)
            .AddTo(this);
        Hold = frames.Where(this, static (_, provider) => provider.isHolding);
        var holding = Observable.EveryValueChanged(this, static provider => provider.isHolding);
        Tap = holding.Where(this, static (held, provider) => held && provider.Enabled).Select(static _ => 1L);
        Release = holding.Where(this, static (held, provider) => !held && provider.Enabled).Select(static _ => 0L);
    }

    /// <remarks>A period of zero or less would tick without end in one frame, so it is raised to one frame's worth (1/60 s).</remarks>
    private static TimeSpan Period(float seconds)
        => TimeSpan.FromSeconds(float.IsFinite(seconds) && seconds > 1f / 60f ? seconds : 1f / 60f);
}
