namespace Vantorel.Engine.Tweening;

/// <summary>The part of a tween's record that every frame reads, packed into 32 bytes.</summary>
/// <remarks>
/// Progress is kept as a share of the cycle and advanced by the rate (1 / duration), so a frame needs no division.
/// Tweens of one number keep their start and end here; vector tweens keep theirs in <see cref="TweenValues"/>.
/// </remarks>
internal struct TweenCore
{
    /// <summary>What the tween writes: a setter delegate, a transform, a colour target or a float array.</summary>
    public object? sink;

    /// <summary>How far into the current cycle, 0..1.</summary>
    public float fraction;

    /// <summary>Cycles per second: 1 / duration; infinite for a tween of no length.</summary>
    public float rate;

    /// <summary>The start value of a one-number tween.</summary>
    public float from;

    /// <summary>The end value of a one-number tween until its start is read, then the change from start to end.</summary>
    public float change;

    /// <summary>The element written by a tween of an array element.</summary>
    public int element;

    public TweenFlags flags;
    public TweenKind kind;
    public Ease ease;
}
