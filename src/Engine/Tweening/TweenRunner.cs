using System.Runtime.CompilerServices;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tweening;

/// <summary>Advances every running tween once per frame, in scaled or unscaled time as each asks.</summary>
/// <remarks>
/// Tweens are records in flat arrays, kept in the order they were started and updated in that order, so of two tweens
/// that write one value the newer one wins the frame. A callback may start, kill or complete any tween, its own
/// included: a killed record is only marked during a frame and swept out at the end of it, and a tween started inside a
/// callback first moves in the next frame. Main thread only.
/// </remarks>
public sealed partial class TweenRunner
{
    private const TweenFlags FastMask = TweenFlags.Alive | TweenFlags.Playing | TweenFlags.Began | TweenFlags.Complete |
        TweenFlags.Backwards | TweenFlags.HasOnUpdate | TweenFlags.HasOwner;

    private const TweenFlags FastState = TweenFlags.Alive | TweenFlags.Playing | TweenFlags.Began;

    internal TweenRunner(Engine engine) => Engine = engine;

    /// <summary>The engine this runner belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>The number of live tweens (playing, paused or completed but not killed).</summary>
    public int Count => count - deadCount;

    internal static TweenRunner Current => Engine.Current.Tweens;

    /// <summary>Advances the tweens by one frame.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        // Tweens started during this frame's callbacks land past n and first move next frame.
        var n = count;
        iterating++;
        try
        {
            var i = 0;
            while (i < n)
            {
                try
                {
                    for (; i < n; i++)
                    {
                        ref var core = ref cores[i];
                        if ((core.flags & FastMask) == FastState && core.kind == TweenKind.Float &&
                            StepPlainFloat(i, ref core, (core.flags & TweenFlags.Unscaled) != 0 ? unscaledDelta : scaledDelta))
                        {
                            continue;
                        }

                        if ((core.flags & TweenFlags.Alive) != 0)
                        {
                            Step(i, scaledDelta, unscaledDelta);
                        }
                    }
                }
                catch (Exception e)
                {
                    // A getter or setter that throws loses its tween, not the frame.
                    Log.Error($"A tween failed and was killed: {e}");
                    Discard(i, quiet: true);
                    i++;
                }
            }
        }
        finally
        {
            iterating--;
        }

        if (deadCount > 0 && iterating == 0)
        {
            Sweep();
        }
    }

    /// <summary>The common case: a float tween in the middle of a cycle with nothing to call but its setter.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool StepPlainFloat(int i, ref TweenCore core, float delta)
    {
        var position = core.position + delta;
        if (position + CompletionSlack >= core.duration)
        {
            return false;
        }

        core.position = position;
        var k = Progress(ref core, position / core.duration, out _);
        ref var span = ref values[i];
        var value = span.start.X + ((span.end.X - span.start.X) * k);
        // The kind says the setter is an Action<float>; the unchecked cast keeps the type test out of the loop.
        Unsafe.As<Action<float>>(bindings[i].setter!).Invoke(value);
        return true;
    }

    /// <summary>The share of the change reached at <paramref name="fraction"/> of the current cycle.</summary>
    /// <remarks>Back-and-forth loops run odd cycles backwards; incremental loops add one whole change per finished cycle.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Progress(ref TweenCore core, float fraction, out float eased)
    {
        if (core.loopType == LoopType.Yoyo && (core.cycle & 1) != 0)
        {
            fraction = 1f - fraction;
        }

        eased = core.ease == Ease.OutQuad ? Easing.OutQuad(fraction) : Easing.Evaluate(core.ease, fraction);
        return core.loopType == LoopType.Incremental ? eased + core.cycle : eased;
    }
}
