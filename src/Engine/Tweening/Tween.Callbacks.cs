namespace Vantorel.Engine.Tweening;

/// <summary>The callbacks of a tween; each replaces an earlier one of its kind and returns the same handle.</summary>
/// <remarks>A callback may start, kill, complete or restart any tween, this one included.</remarks>
public readonly partial struct Tween
{
    /// <summary>Runs when the tween starts moving, after its delay, and again after every restart.</summary>
    public Tween OnStart(Action? action) => SetCallback(TweenCallback.Start, action);

    /// <summary>Runs after every step that moved the tween, its last one included.</summary>
    public Tween OnUpdate(Action? action) => SetCallback(TweenCallback.Update, action);

    /// <summary>Runs at the end of every cycle, the last one included (before the completion callback).</summary>
    public Tween OnLoopComplete(Action? action) => SetCallback(TweenCallback.LoopComplete, action);

    /// <summary>Runs once when the tween reaches its end, by playing there or by being completed.</summary>
    public Tween OnComplete(Action? action) => SetCallback(TweenCallback.Complete, action);

    /// <summary>Runs when the tween is killed, by a call or by auto-kill; not when its target is destroyed.</summary>
    public Tween OnKill(Action? action) => SetCallback(TweenCallback.Kill, action);

    /// <summary>Runs when a smooth rewind has brought the tween back to its start.</summary>
    public Tween OnRewind(Action? action) => SetCallback(TweenCallback.Rewind, action);

    private Tween SetCallback(TweenCallback which, Action? action)
    {
        if (TryResolve(out var owner, out var i))
        {
            owner.SetCallback(i, which, action);
        }

        return this;
    }
}
