using System.Diagnostics;

namespace Vantorel.Desktop.Hosting;

/// <summary>Measures the frame rate a window holds after its warm-up: the mean, and the lowest count in any whole second.</summary>
/// <remarks>The first frames (shader compile, font load, first uploads) are left out, so the figures describe play.</remarks>
public sealed class FrameRateMeter
{
    /// <summary>The frames left out at the start.</summary>
    public const int WarmUpFrames = 60;

    private long frames;
    private long firstTimestamp;
    private long lastTimestamp;
    private long secondStart;
    private int framesThisSecond;

    /// <summary>The frames counted after the warm-up.</summary>
    public long CountedFrames => Math.Max(frames - WarmUpFrames, 0);

    /// <summary>The mean frames a second after the warm-up (0 until a frame is counted).</summary>
    /// <remarks>The clock starts at the last warm-up frame, so each counted frame closes one interval of the span measured.</remarks>
    public double MeanFramesPerSecond
    {
        get
        {
            var seconds = (lastTimestamp - firstTimestamp) / (double)Stopwatch.Frequency;
            return CountedFrames > 0 && seconds > 0 ? CountedFrames / seconds : 0;
        }
    }

    /// <summary>The fewest frames shown in one whole second after the warm-up, or none before a whole second has passed.</summary>
    public int? LowestSecond { get; private set; }

    /// <summary>Counts a frame that has just been shown.</summary>
    public void FrameShown() => FrameShown(Stopwatch.GetTimestamp());

    /// <summary>Counts a frame shown at <paramref name="now"/>, a <see cref="Stopwatch.GetTimestamp"/> reading.</summary>
    public void FrameShown(long now)
    {
        frames++;
        if (frames < WarmUpFrames)
        {
            return;
        }

        if (frames == WarmUpFrames)
        {
            firstTimestamp = now;
            secondStart = now;
            framesThisSecond = 0;
            lastTimestamp = now;
            return;
        }

        lastTimestamp = now;
        framesThisSecond++;
        if (now - secondStart >= Stopwatch.Frequency)
        {
            LowestSecond = Math.Min(LowestSecond ?? int.MaxValue, framesThisSecond);
            secondStart = now;
            framesThisSecond = 0;
        }
    }
}
