namespace Vantorel.Bench.Tweening;

/// <summary>A float held by reference, for tweens started through the state-passing overload.</summary>
public sealed class FloatCell
{
    public float value;
}
