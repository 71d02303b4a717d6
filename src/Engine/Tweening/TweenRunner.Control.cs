namespace Vantorel.Engine.Tweening;

/// <summary>Playing, pausing, restarting, completing, rewinding and killing tweens, one at a time or by target.</summary>
public sealed partial class TweenRunner
{
    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    /// <param name="target">The target (a transform for transform tweens).</param>
    /// <param name="complete">True first jumps each to its end and runs its completion.</param>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillWhere(static (in TweenBinding b, object key) => ReferenceEquals(b.target, key), target, complete);
    }

    /// <summary>Kills every tween whose identifier equals <paramref name="id"/>; returns how many.</summary>
    /// <param name="id">The identifier given with <see cref="Tween.SetId"/>.</param>
    /// <param name="complete">True first jumps each to its end and runs its completion.</param>
    public int KillTweensWithId(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        return KillWhere(static (in TweenBinding b, object key) => Equals(b.id, key), id, complete);
    }

    /// <summary>Kills every tween; returns how many.</summary>
    public int KillAll(bool complete = false)
        => KillWhere(static (in TweenBinding _, object _) => true, this, complete);

    /// <summary>True when a live tween has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        for (var i = 0; i < count; i++)
        {
            if ((cores[i].flags & TweenFlags.Alive) != 0 && ReferenceEquals(bindings[i].target, target))
            {
                return true;
            }
        }

        return false;
    }

    internal void Play(int index)
    {
        ref var core = ref cores[index];
        if ((core.flags & (TweenFlags.Playing | TweenFlags.Complete)) == 0)
        {
            core.flags |= TweenFlags.Playing;
            Touch(index);
        }
    }

    internal void Pause(int index)
    {
        ref var core = ref cores[index];
        if ((core.flags & TweenFlags.Playing) != 0)
        {
            core.flags &= ~TweenFlags.Playing;
            Touch(index);
        }
    }

    /// <summary>Back to the start of the first cycle, playing; the start values read at the first start are kept.</summary>
    /// <remarks>
    /// Keeping them makes a restart replay the same motion: a punch restarted halfway does not drift to a new rest pose.
    /// </remarks>
    internal void Restart(int index, bool includeDelay)
    {
        Touch(index);
        ref var core = ref cores[index];
        core.flags = (core.flags | TweenFlags.Playing) &
            ~(TweenFlags.Complete | TweenFlags.Completing | TweenFlags.Backwards | TweenFlags.Began);
        bindings[index].cycle = 0;
        core.fraction = 0f;
        bindings[index].delayLeft = includeDelay ? bindings[index].delay : 0f;
        if ((core.flags & TweenFlags.Captured) != 0)
        {
            Apply(index, 0f);
        }
    }

    /// <summary>Jumps to the end (of the last cycle, or of the current one for an endless loop) and completes.</summary>
    internal void Complete(int index)
    {
        if ((cores[index].flags & TweenFlags.Complete) != 0)
        {
            return;
        }

        if (OwnerGone(index))
        {
            Discard(index, quiet: true);
            return;
        }

        Touch(index);
        if ((cores[index].flags & TweenFlags.Captured) == 0)
        {
            Capture(index);
            cores[index].flags |= TweenFlags.Captured;
        }

        ref var core = ref cores[index];
        var began = (core.flags & TweenFlags.Began) != 0;
        core.flags = (core.flags | TweenFlags.Complete | TweenFlags.Completing | TweenFlags.Began) &
            ~(TweenFlags.Playing | TweenFlags.Backwards);
        var loops = bindings[index].loops;
        bindings[index].delayLeft = 0f;
        if (loops >= 0)
        {
            bindings[index].cycle = Math.Max(loops, 1) - 1;
        }

        core.fraction = 1f;
        var stamp = bindings[index].stamp;
        bool finished;
        try
        {
            finished = began || Notify(index, stamp, callbacks[index].onStart);
            if (finished)
            {
                Apply(index, 1f);
                finished = Notify(index, stamp, callbacks[index].onUpdate) && Notify(index, stamp, callbacks[index].onComplete);
            }
        }
        finally
        {
            cores[index].flags &= ~TweenFlags.Completing;
        }

        if (finished && (cores[index].flags & TweenFlags.AutoKill) != 0)
        {
            Discard(index, quiet: false);
        }
    }

    /// <summary>Runs backwards from where it stands to its start at its own speed, then rests there paused.</summary>
    internal void SmoothRewind(int index)
    {
        if ((cores[index].flags & TweenFlags.Captured) == 0)
        {
            // It has not moved yet, so it already stands at its start.
            Pause(index);
            return;
        }

        Touch(index);
        ref var core = ref cores[index];
        core.flags = (core.flags | TweenFlags.Backwards | TweenFlags.Playing) & ~(TweenFlags.Complete | TweenFlags.Completing);
    }

    internal void Kill(int index, bool complete)
    {
        if (OwnerGone(index))
        {
            Discard(index, quiet: true);
            return;
        }

        if (complete && (cores[index].flags & TweenFlags.Completing) != 0)
        {
            // Asked from inside this tween's own completion: killing now would skip its completion callback, so the
            // kill follows the completion instead.
            cores[index].flags |= TweenFlags.AutoKill;
            return;
        }

        if (complete)
        {
            Complete(index);
        }

        Discard(index, quiet: false);
    }

    /// <summary>True when what the tween moves has been destroyed: it then stops without completing or calling back.</summary>
    private bool OwnerGone(int index)
        => (cores[index].flags & TweenFlags.HasOwner) != 0 && bindings[index].owner!.IsDestroyed;

    private void Touch(int index) => bindings[index].stamp++;

    private delegate bool BindingMatch(in TweenBinding binding, object key);

    private int KillWhere(BindingMatch match, object key, bool complete)
    {
        // Only the tweens alive now: those that completion callbacks start are left running.
        var n = count;
        var killed = 0;
        iterating++;
        try
        {
            for (var i = 0; i < n; i++)
            {
                if ((cores[i].flags & TweenFlags.Alive) != 0 && match(in bindings[i], key))
                {
                    Kill(i, complete);
                    killed++;
                }
            }
        }
        finally
        {
            iterating--;
        }

        return killed;
    }
}
