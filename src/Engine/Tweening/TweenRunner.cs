using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tweening;

/// <summary>Advances every running tween once per frame, in scaled or unscaled time as each asks.</summary>
/// <remarks>
/// Tweens are records in flat arrays, kept in the order they were started and updated in that order, so of two tweens
/// that write one value the newer one wins the frame. A callback may start, kill or complete any tween, its own
/// included: a killed record is only marked during a frame and swept out at the end of it, and a tween started inside a
/// callback first moves in the next frame. A getter, setter or callback that throws is logged and only its own tween is
/// lost. A tween whose time did not advance in a frame (a scaled tween at time scale 0) writes nothing, so a value set
/// by hand, or by an unscaled tween of the same target, stays; a cycle that ends writes its end value itself, not start
/// plus change, so a completed move lands exactly on its target. No frame allocates. Main thread only.
/// </remarks>
public sealed partial class TweenRunner
{
    // A record may take a fast path while it plays mid-cycle with none of these in its way.
    private const TweenFlags FastMask = TweenFlags.Alive | TweenFlags.Playing | TweenFlags.Began | TweenFlags.Complete |
        TweenFlags.Backwards | TweenFlags.HasOnUpdate | TweenFlags.HasOwner | TweenFlags.ShapedLoops;

    private const TweenFlags FastState = TweenFlags.Alive | TweenFlags.Playing | TweenFlags.Began;

    // The fastest path: an array-element tween in game time, needing nothing but arithmetic and one store.
    private const TweenFlags ElementMask = FastMask | TweenFlags.Unscaled | TweenFlags.Element;

    private const TweenFlags ElementState = FastState | TweenFlags.Element;

    // The ease's byte of a record's gate (see TweenCore.Gate).
    private const uint EaseBits = 0xFF000000u;

    // The record the frame's loop is stepping, so that a getter or setter that throws loses only its own tween. Only
    // the loop writes it: a tween completed from inside a callback must not move it.
    private int cursor;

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
            var start = 0;
            while (start < n)
            {
                try
                {
                    StepAll(start, n, scaledDelta, unscaledDelta);
                    break;
                }
                catch (Exception e)
                {
                    Log.Error($"A tween failed and was killed: {e}");
                    Discard(cursor, quiet: true);
                    start = cursor + 1;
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

    private void StepAll(int start, int n, float scaledDelta, float unscaledDelta)
    {
        var i = start;
        while (i < n)
        {
            var next = StepSetters(StepElements(i, n, scaledDelta), n, scaledDelta, unscaledDelta);
            if (next == i)
            {
                // Neither fast path takes this record: it needs the full step.
                if ((cores[i].flags & TweenFlags.Alive) != 0)
                {
                    cursor = i;
                    Step(i, scaledDelta, unscaledDelta);
                }

                next = i + 1;
            }

            i = next;
        }
    }

    /// <summary>Steps a run of plain array-element tweens of one ease; returns the index of the first record it leaves to the others.</summary>
    /// <remarks>
    /// No game code runs in here, so the arrays cannot change under the loop. The reads skip bounds checks: i stays below
    /// the record count, and an element index was checked against its array (whose length never changes) when the tween
    /// was made.
    /// </remarks>
    private int StepElements<TCurve>(int i, int n, float scaledDelta, Ease ease)
        where TCurve : struct, IEaseCurve
    {
        // While game time stands still the full step decides what each tween does (most write nothing).
        if (!(scaledDelta > 0f))
        {
            return i;
        }

        var gate = TweenCore.GateOf(ElementState, default, ease);
        ref var first = ref MemoryMarshal.GetArrayDataReference(cores);
        for (; i < n; i++)
        {
            ref var core = ref Unsafe.Add(ref first, i);
            if ((TweenCore.Gate(ref core) & ((uint)ElementMask | EaseBits)) != gate)
            {
                return i;
            }

            var fraction = MathF.FusedMultiplyAdd(scaledDelta, core.rate, core.fraction);
            if (!(fraction < 1f - CompletionSlack))
            {
                return i;
            }

            core.fraction = fraction;
            ref var target = ref MemoryMarshal.GetArrayDataReference(Unsafe.As<float[]>(core.sink!));
            Unsafe.Add(ref target, core.element) = MathF.FusedMultiplyAdd(core.change, TCurve.Evaluate(fraction), core.from);
        }

        return i;
    }

    /// <summary>Steps a run of plain float tweens of one ease; returns the index of the first record it leaves to the full step.</summary>
    /// <remarks>A setter may start tweens and so grow the arrays: each record is looked up afresh.</remarks>
    private int StepSetters<TCurve>(int i, int n, float scaledDelta, float unscaledDelta, Ease ease)
        where TCurve : struct, IEaseCurve
    {
        // While either clock stands still the full step decides what each tween does (most write nothing).
        if (!(scaledDelta > 0f) || !(unscaledDelta > 0f))
        {
            return i;
        }

        var gate = TweenCore.GateOf(FastState, default, ease);
        for (; i < n; i++)
        {
            ref var core = ref cores[i];
            if ((TweenCore.Gate(ref core) & ((uint)FastMask | EaseBits)) != gate || core.kind > TweenKind.FloatWithState)
            {
                return i;
            }

            var delta = (core.flags & TweenFlags.Unscaled) != 0 ? unscaledDelta : scaledDelta;
            var fraction = MathF.FusedMultiplyAdd(delta, core.rate, core.fraction);
            if (!(fraction < 1f - CompletionSlack))
            {
                return i;
            }

            core.fraction = fraction;
            cursor = i;
            WriteFloat(i, ref core, MathF.FusedMultiplyAdd(core.change, TCurve.Evaluate(fraction), core.from));
        }

        return i;
    }

    /// <summary>Writes a plain float tween's value; the kind fixes the sink's type, so the casts go unchecked.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WriteFloat(int index, ref TweenCore core, float value)
    {
        var sink = core.sink!;
        switch (core.kind)
        {
            case TweenKind.FloatElement:
                Unsafe.As<float[]>(sink)[core.element] = value;
                break;
            case TweenKind.Float:
                Unsafe.As<Action<float>>(sink).Invoke(value);
                break;
            default:
                Unsafe.As<Action<object?, float>>(sink).Invoke(core.state, value);
                break;
        }
    }

    /// <summary>The share of the change reached at <paramref name="fraction"/> of the current cycle.</summary>
    /// <remarks>Back-and-forth loops run odd cycles backwards; incremental loops add one whole change per finished cycle.</remarks>
    private float Progress(int index, float fraction, out float eased)
    {
        ref var binding = ref bindings[index];
        if (binding.loopType == LoopType.Yoyo && (binding.cycle & 1) != 0)
        {
            fraction = 1f - fraction;
        }

        // Every ease ends at 1; saying so keeps a rounding ease from missing the end value.
        eased = fraction >= 1f ? 1f : Easing.Evaluate(cores[index].ease, fraction);
        return binding.loopType == LoopType.Incremental ? eased + binding.cycle : eased;
    }
}
