using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tweening;

/// <summary>The fluent settings of a tween; each returns the same handle.</summary>
public readonly partial struct Tween
{
    /// <summary>Sets the ease.</summary>
    public Tween SetEase(Ease ease)
    {
        if (TryResolve(out var owner, out var i))
        {
            owner.SetEase(i, ease);
        }

        return this;
    }

    /// <summary>Sets how many cycles run (-1 without end; 0 and 1 both run once) and how they repeat.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (TryResolve(out var owner, out var i))
        {
            ref var binding = ref owner.BindingAt(i);
            binding.loops = loops < 0 ? -1 : loops;
            binding.loopType = loopType;
            ref var core = ref owner.CoreAt(i);
            core.flags = loopType == LoopType.Restart ? core.flags & ~TweenFlags.ShapedLoops : core.flags | TweenFlags.ShapedLoops;
        }

        return this;
    }

    /// <summary>Sets the seconds to wait before the tween starts; every restart waits again.</summary>
    public Tween SetDelay(float delay)
    {
        if (!(delay >= 0f))
        {
            Log.Warning($"A tween's delay must be 0 or more, not {delay}; it starts without delay.");
            delay = 0f;
        }

        if (TryResolve(out var owner, out var i))
        {
            ref var binding = ref owner.BindingAt(i);
            binding.delay = delay;
            if ((owner.CoreAt(i).flags & TweenFlags.Began) == 0)
            {
                binding.delayLeft = delay;
            }
        }

        return this;
    }

    /// <summary>Sets the identifier that <see cref="TweenRunner.KillTweensWithId"/> finds the tween by.</summary>
    public Tween SetId(object? id)
    {
        if (TryResolve(out var owner, out var i))
        {
            owner.BindingAt(i).id = id;
        }

        return this;
    }

    /// <summary>Sets the target that <see cref="TweenRunner.KillTweensOf"/> finds the tween by.</summary>
    /// <remarks>A scene object, component or transform target also stops the tween quietly when it is destroyed.</remarks>
    public Tween SetTarget(object? target)
    {
        if (TryResolve(out var owner, out var i))
        {
            ref var binding = ref owner.BindingAt(i);
            binding.target = target;
            var lifetime = target is Transform transform ? transform.SceneObject : target as EngineObject;
            if (binding.owner is null && lifetime is not null)
            {
                binding.owner = lifetime;
                owner.CoreAt(i).flags |= TweenFlags.HasOwner;
            }
        }

        return this;
    }

    /// <summary>Sets whether the tween is killed as soon as it completes (on by default).</summary>
    /// <remarks>A tween kept alive can be restarted or rewound after it completes; kill it when it is no longer needed.</remarks>
    public Tween SetAutoKill(bool autoKill) => SetFlag(TweenFlags.AutoKill, autoKill);

    /// <summary>Sets whether a new tween plays at once (on by default); off leaves it paused until played or restarted.</summary>
    /// <remarks>Only a tween that has not started yet is affected.</remarks>
    public Tween SetAutoPlay(bool autoPlay)
    {
        if (TryResolve(out var owner, out var i))
        {
            ref var core = ref owner.CoreAt(i);
            if ((core.flags & (TweenFlags.Began | TweenFlags.Captured)) == 0)
            {
                core.flags = autoPlay ? core.flags | TweenFlags.Playing : core.flags & ~TweenFlags.Playing;
            }
        }

        return this;
    }

    /// <summary>Sets whether the tween runs in real time, ignoring the time scale (off by default: game time).</summary>
    public Tween SetUnscaledTime(bool unscaled = true) => SetFlag(TweenFlags.Unscaled, unscaled);

    private Tween SetFlag(TweenFlags flag, bool on)
    {
        if (TryResolve(out var owner, out var i))
        {
            ref var core = ref owner.CoreAt(i);
            core.flags = on ? core.flags | flag : core.flags & ~flag;
        }

        return this;
    }
}
