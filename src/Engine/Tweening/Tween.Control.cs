namespace Vantorel.Engine.Tweening;

/// <summary>Controlling a running tween.</summary>
public readonly partial struct Tween
{
    /// <summary>Resumes a paused tween in the direction it was going.</summary>
    public Tween Play() => Control(static (runner, i) => runner.Play(i));

    /// <summary>Stops the tween where it stands until it is played, restarted or rewound.</summary>
    public Tween Pause() => Control(static (runner, i) => runner.Pause(i));

    /// <summary>Plays the tween again from the start values it began with, waiting its delay again unless told not to.</summary>
    public Tween Restart(bool includeDelay = true)
        => includeDelay
            ? Control(static (runner, i) => runner.Restart(i, includeDelay: true))
            : Control(static (runner, i) => runner.Restart(i, includeDelay: false));

    /// <summary>Jumps to the end and runs the completion; an endless loop ends its current cycle.</summary>
    public void Complete() => Control(static (runner, i) => runner.Complete(i));

    /// <summary>Plays backwards from where the tween stands to its start at its own speed, then rests there paused.</summary>
    /// <remarks>Update callbacks run on the way and the rewind callback at the start.</remarks>
    public Tween SmoothRewind() => Control(static (runner, i) => runner.SmoothRewind(i));

    /// <summary>Stops and removes the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    /// <remarks>Asked with completion while the tween is already completing, it follows that completion, so the complete callback runs exactly once.</remarks>
    public void Kill(bool complete = false)
        => Control(complete ? static (runner, i) => runner.Kill(i, complete: true) : static (runner, i) => runner.Kill(i, complete: false));

    private Tween Control(Action<TweenRunner, int> action)
    {
        if (TryResolve(out var owner, out var i))
        {
            action(owner, i);
        }

        return this;
    }
}
