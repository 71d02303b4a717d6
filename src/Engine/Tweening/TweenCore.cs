using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantorel.Engine.Tweening;

/// <summary>The part of a tween's record that every frame reads, packed into 40 bytes.</summary>
/// <remarks>
/// Progress is kept as a share of the cycle and advanced by the rate (1 / duration), so a frame needs no division.
/// Tweens of one number keep their start and end here; vector tweens keep theirs in <see cref="TweenValues"/>. The
/// flags, kind and ease sit together at the end, so a fast path checks all three with one read (<see cref="Gate"/>).
/// </remarks>
[StructLayout(LayoutKind.Explicit)]
internal struct TweenCore
{
    /// <summary>What the tween writes: a setter delegate, a transform, a colour target or a float array.</summary>
    [FieldOffset(0)]
    public object? sink;

    /// <summary>The state handed to a state-passing setter and getter; kept here because the setter needs it every frame.</summary>
    [FieldOffset(8)]
    public object? state;

    /// <summary>How far into the current cycle, 0..1.</summary>
    [FieldOffset(16)]
    public float fraction;

    /// <summary>Cycles per second: 1 / duration; infinite for a tween of no length.</summary>
    [FieldOffset(20)]
    public float rate;

    /// <summary>The start value of a one-number tween.</summary>
    [FieldOffset(24)]
    public float from;

    /// <summary>The end value of a one-number tween until its start is read, then the change from start to end.</summary>
    [FieldOffset(28)]
    public float change;

    /// <summary>The element written by a tween of an array element.</summary>
    [FieldOffset(32)]
    public int element;

    [FieldOffset(36)]
    public TweenFlags flags;
    [FieldOffset(38)]
    public TweenKind kind;
    [FieldOffset(39)]
    public Ease ease;

    /// <summary>The flags in the low 16 bits, the kind in the next 8 and the ease in the top 8, as one number.</summary>
    public static uint Gate(ref TweenCore core) => Unsafe.As<TweenFlags, uint>(ref core.flags);

    /// <summary>The <see cref="Gate"/> value of a record with these flags, kind and ease.</summary>
    public static uint GateOf(TweenFlags flags, TweenKind kind, Ease ease) => (uint)flags | ((uint)kind << 16) | ((uint)ease << 24);
}
