namespace Vantorel.Bench.Tweening;

/// <summary>What a plain loop keeps of one interpolation: start, change, rate (1 / duration) and the share reached.</summary>
public struct Record
{
    public float from;
    public float change;
    public float rate;
    public float fraction;
}
