using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tweening;

/// <summary>The full step of one tween: delays, starts, cycle ends, completion, rewinding and callbacks.</summary>
/// <remarks>
/// Any callback may take its tween over (restart, rewind, kill or complete it). Each control call bumps the record's
/// stamp, and a step stops touching a tween once its stamp moved. Record references are taken again after every
/// callback because a tween started inside one can grow the arrays.
/// </remarks>
public sealed partial class TweenRunner
{
    // Steps of 1/60 s add up to a hair under or over a cycle; within this share of it a cycle counts as ended.
    private const float CompletionSlack = 1e-5f;

    // A loop shorter than a frame runs at most this many cycles a frame, so a tiny duration cannot stall the game.
    private const int MaxCyclesPerFrame = 1000;

    private void Step(int index, float scaledDelta, float unscaledDelta)
    {
        if (OwnerGone(index))
        {
            Discard(index, quiet: true);
            return;
        }

        ref var core = ref cores[index];

        if ((core.flags & TweenFlags.Playing) == 0)
        {
            return;
        }

        var delta = (core.flags & TweenFlags.Unscaled) != 0 ? unscaledDelta : scaledDelta;
        if (delta <= 0f && bindings[index].duration > 0f)
        {
            // Its time stood still (a scaled tween at time scale 0): it writes nothing, so a value set meanwhile by
            // hand or by an unscaled tween stays. A tween of no length needs no time and still ends.
            return;
        }

        if ((core.flags & TweenFlags.Backwards) != 0)
        {
            StepBackwards(index, delta);
            return;
        }

        if ((core.flags & TweenFlags.Began) == 0)
        {
            ref var binding = ref bindings[index];
            if (binding.delayLeft > 0f)
            {
                binding.delayLeft -= delta;
                if (binding.delayLeft > 0f)
                {
                    return;
                }

                delta = -binding.delayLeft;
                binding.delayLeft = 0f;
            }

            if (!Begin(index))
            {
                return;
            }
        }

        StepForwards(index, delta);
    }

    /// <summary>Reads the start values if need be and runs the start callback; false when the callback took the tween over.</summary>
    private bool Begin(int index)
    {
        var stamp = bindings[index].stamp;
        cores[index].flags |= TweenFlags.Began;
        if ((cores[index].flags & TweenFlags.Captured) == 0)
        {
            Capture(index);
            cores[index].flags |= TweenFlags.Captured;
        }

        return Notify(index, stamp, callbacks[index].onStart);
    }

    private void StepForwards(int index, float delta)
    {
        ref var core = ref cores[index];
        core.fraction = bindings[index].duration > 0f ? core.fraction + (delta * core.rate) : 1f;
        for (var cycles = 0; ; cycles++)
        {
            if (core.fraction + CompletionSlack < 1f)
            {
                Apply(index, core.fraction);
                if ((cores[index].flags & TweenFlags.HasOnUpdate) != 0)
                {
                    Invoke(callbacks[index].onUpdate);
                }

                return;
            }

            // The cycle ended: show its end value before its callbacks run.
            var stamp = bindings[index].stamp;
            var loops = bindings[index].loops;
            var cycle = bindings[index].cycle;
            var last = loops >= 0 && cycle + 1 >= Math.Max(loops, 1);
            var carry = core.fraction - 1f;
            core.fraction = 1f;
            if (last)
            {
                core.flags &= ~TweenFlags.Playing;
            }

            Apply(index, 1f);
            if (!Notify(index, stamp, callbacks[index].onUpdate) ||
                !Notify(index, stamp, callbacks[index].onLoopComplete))
            {
                if (!last && StillAtCycleEnd(index, cycle))
                {
                    // Only paused or played meanwhile: this cycle is over, so it resumes into the next one rather
                    // than ending this one again.
                    bindings[index].cycle++;
                    cores[index].fraction = 0f;
                }

                return;
            }

            if (last)
            {
                // Marked complete only now, so a Complete() from the callbacks above still runs the completion once.
                cores[index].flags |= TweenFlags.Complete;
                if (Notify(index, stamp, callbacks[index].onComplete) && (cores[index].flags & TweenFlags.AutoKill) != 0)
                {
                    Discard(index, quiet: false);
                }

                return;
            }

            core = ref cores[index];
            bindings[index].cycle++;
            if (bindings[index].duration <= 0f)
            {
                if (loops < 0 || cycles >= MaxCyclesPerFrame)
                {
                    // An endless loop of no length turns once a frame.
                    core.fraction = 0f;
                    return;
                }

                // The other cycles of no length all end in this frame.
                core.fraction = 1f;
                continue;
            }

            core.fraction = cycles < MaxCyclesPerFrame ? carry : carry % 1f;
        }
    }

    /// <summary>True when the tween is alive and still stands at the end of cycle <paramref name="cycle"/>, neither completed, rewound nor restarted.</summary>
    private bool StillAtCycleEnd(int index, int cycle)
    {
        ref var core = ref cores[index];
        return (core.flags & (TweenFlags.Alive | TweenFlags.Complete | TweenFlags.Backwards)) == TweenFlags.Alive &&
            core.fraction >= 1f && bindings[index].cycle == cycle;
    }

    private void StepBackwards(int index, float delta)
    {
        ref var core = ref cores[index];
        ref var binding = ref bindings[index];
        core.fraction = binding.duration > 0f ? core.fraction - (delta * core.rate) : -1f;
        while (core.fraction < 0f && binding.cycle > 0)
        {
            binding.cycle--;
            core.fraction = binding.duration > 0f ? core.fraction + 1f : -1f;
        }

        var stamp = binding.stamp;
        if (binding.cycle == 0 && core.fraction <= CompletionSlack)
        {
            // Back at the start: it rests there, paused, ready to play forwards again.
            core.fraction = 0f;
            core.flags &= ~(TweenFlags.Backwards | TweenFlags.Playing);
            Apply(index, 0f);
            if (Notify(index, stamp, callbacks[index].onUpdate))
            {
                Invoke(callbacks[index].onRewind);
            }

            return;
        }

        Apply(index, Math.Min(core.fraction, 1f));
        Invoke(callbacks[index].onUpdate);
    }

    /// <summary>Runs a callback; false when the tween was taken over (or killed) meanwhile.</summary>
    private bool Notify(int index, int stamp, Action? action)
    {
        if (action is null)
        {
            return true;
        }

        Invoke(action);
        return (cores[index].flags & TweenFlags.Alive) != 0 && bindings[index].stamp == stamp;
    }

    private static void Invoke(Action? action)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"A tween callback failed: {e}");
        }
    }
}
