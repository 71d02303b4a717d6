namespace Vantorel.Engine.Tweening;

/// <summary>Controlling a running tween.</summary>
public readonly partial struct Tween
{
    /// <summary>Resumes a paused tween in the direction it was going.</summary>
    public Tween Play()
    {
        if (TryResolve(out var owner, out var i))
        {
            owner.Play(i);
        }

        return this;
    }

    /// <summary>Stops the tween where it stands until it is played, restarted or rewound.</summary>
    public Tween Pause()
    {
        if (TryResolve(out var owner, out var i))
        {
            owner.Pause(i);
        }

        return this;
    }

    /// <summary>Plays the tween again from the start values it began with, waiting its delay again unless told not to.</summary>
    public Tween Restart(bool includeDelay = true)
    {
        if (TryResolve(out var owner, out var i))
        {
            owner.Restart(i, includeDelay);
        }

        return this;
    }

    /// <summary>Jumps to the end and runs the completion; an endless loop ends its current cycle.</summary>
    public void Complete()
    {
        if (TryResolve(out var owner, out var i))
        {
            owner.Complete(i);
        }
    }

    /// <summary>Plays backwards from where the tween stands to its start at its own speed, then rests there paused.</summary>
    /// <remarks>Update callbacks run on the way and the rewind callback at the start.</remarks>
    public Tween SmoothRewind()
    {
        if (TryResolve(out var owner, out var i))
        {
            owner.SmoothRewind(i);
        }

        return this;
    }

    /// <summary>Stops and removes the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (TryResolve(out var owner, out var i))
        {
            owner.Kill(i, complete);
        }
    }
}
