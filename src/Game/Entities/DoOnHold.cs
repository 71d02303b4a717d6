using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Entities;

/// <summary>Runs <see cref="onHold"/> at the end of every window of <see cref="holdTime"/> seconds in which the pointer was held.</summary>
/// <remarks>
/// Windows follow one another without gaps on scaled game time, the first beginning when the component starts, and close
/// at the first frame that reaches their end; the frames in which the primary pointer button is held are collected into
/// them. A window closes whether or not it holds a held frame, but only a window that holds at least one runs
/// <see cref="onHold"/>: holding the screen repeats the action once per window, letting go stops it. It listens from its
/// start until its object is destroyed, whatever its enabled flag.
/// </remarks>
public class DoOnHold : Component
{
    /// <summary>Length of one window in seconds of scaled game time; must be above 0.</summary>
    public float holdTime;

    /// <summary>Invoked per closed window that held the pointer.</summary>
    public GameEvent? onHold = new();

    private long windowTicks;
    private long windowEnd;
    private int heldFrames;

    /// <inheritdoc />
    protected override void OnStart()
    {
        windowTicks = holdTime > 0f && holdTime < TimeSpan.MaxValue.TotalSeconds ? (long)Math.Round(holdTime * (double)TimeSpan.TicksPerSecond) : 0;
        if (windowTicks <= 0)
        {
            Log.Warning($"DoOnHold on {Name}: holdTime {holdTime} is not above 0, so it never runs", this);
            return;
        }

        windowEnd = Engine.GameClock.Ticks + windowTicks;
        Observable.EveryUpdate()
            .Subscribe(this, static (_, self) => self.Tick())
            .AddTo(this);
    }

    private void Tick()
    {
        var now = Engine.GameClock.Ticks;
        while (now >= windowEnd)
        {
            windowEnd += windowTicks;
            var held = heldFrames;
            heldFrames = 0;
            if (held > 0)
            {
                onHold?.Invoke();
            }
        }

        if (Engine.Input.PointerHeld)
        {
            heldFrames++;
        }
    }
}
