using System.Diagnostics;

namespace Vantorel.Desktop.Hosting;

/// <summary>Counts frames and keeps the mean and the worst of a per-frame duration, in milliseconds.</summary>
public sealed class FrameStats
{
    private double totalMilliseconds;

    /// <summary>The number of durations added.</summary>
    public int Count { get; private set; }

    /// <summary>The mean duration in milliseconds (0 before the first).</summary>
    public double MeanMilliseconds => Count == 0 ? 0.0 : totalMilliseconds / Count;

    /// <summary>The longest duration in milliseconds.</summary>
    public double WorstMilliseconds { get; private set; }

    /// <summary>Milliseconds between two <see cref="Stopwatch.GetTimestamp"/> readings.</summary>
    public static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    /// <summary>Adds one frame's duration.</summary>
    public void Add(double milliseconds)
    {
        Count++;
        totalMilliseconds += milliseconds;
        WorstMilliseconds = Math.Max(WorstMilliseconds, milliseconds);
    }
}
