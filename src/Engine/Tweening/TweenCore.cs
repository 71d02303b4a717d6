namespace Vantorel.Engine.Tweening;

/// <summary>The timing of one tween: the part of its record that every frame reads.</summary>
internal struct TweenCore
{
    /// <summary>Seconds into the current cycle.</summary>
    public float position;

    /// <summary>Seconds of one cycle.</summary>
    public float duration;

    /// <summary>Seconds of start delay still to wait in this run.</summary>
    public float delayLeft;

    /// <summary>The number of cycles asked for; negative runs without end, 0 and 1 both run once.</summary>
    public int loops;

    /// <summary>The index of the current cycle (the number of cycles already finished).</summary>
    public int cycle;

    public TweenFlags flags;
    public TweenKind kind;
    public Ease ease;
    public LoopType loopType;
}
