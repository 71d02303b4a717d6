using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Vantorel.Engine.Timing;

/// <summary>How long each step of one frame, or of a run of frames added together, took on the wall clock.</summary>
/// <remarks>
/// Measured with <see cref="Stopwatch.GetTimestamp"/> around each step, so keeping it on costs a few timestamps a frame
/// and no allocation. Wall-clock figures: for profiling, never for game rules.
/// </remarks>
public struct FrameStepTimes
{
    /// <summary>The number of steps in a frame.</summary>
    public const int StepCount = (int)FrameStep.EndOfFrame + 1;

    private static readonly string[] shortNames = ["clocks", "input", "ui", "starts", "physics", "update", "tweens", "routines", "late", "end"];

    private StepTicks ticks;

    /// <summary>The number of frames whose times are added here.</summary>
    public int Frames { get; private set; }

    /// <summary>The time <paramref name="step"/> took over all the frames here, in milliseconds.</summary>
    public readonly double Milliseconds(FrameStep step) => ticks[(int)step] * 1000.0 / Stopwatch.Frequency;

    /// <summary>The time <paramref name="step"/> took in a mean frame, in milliseconds; 0 with no frames.</summary>
    public readonly double MeanMilliseconds(FrameStep step) => Frames == 0 ? 0.0 : Milliseconds(step) / Frames;

    /// <summary>The time all the steps took in a mean frame, in milliseconds; 0 with no frames.</summary>
    public readonly double MeanTotalMilliseconds
    {
        get
        {
            var total = 0.0;
            for (var i = 0; i < StepCount; i++)
            {
                total += MeanMilliseconds((FrameStep)i);
            }

            return total;
        }
    }

    /// <summary>Adds the times of <paramref name="other"/> (one frame or many) to these.</summary>
    public void Add(in FrameStepTimes other)
    {
        for (var i = 0; i < StepCount; i++)
        {
            ticks[i] += other.ticks[i];
        }

        Frames += other.Frames;
    }

    /// <summary>The mean frame's steps as one short line: <c>clocks 0.001, input 0.002, ... end 0.001 ms</c>.</summary>
    public readonly string Describe(string format = "0.000") => Describe(FrameStep.Clocks, FrameStep.EndOfFrame, format);

    /// <summary>The mean frame's steps from <paramref name="first"/> to <paramref name="last"/> as one short line, as <see cref="Describe(string)"/> gives them.</summary>
    public readonly string Describe(FrameStep first, FrameStep last, string format = "0.000")
    {
        var line = new StringBuilder(160);
        for (var step = first; step <= last; step++)
        {
            if (step > first)
            {
                line.Append(", ");
            }

            line.Append(shortNames[(int)step]).Append(' ').Append(MeanMilliseconds(step).ToString(format, CultureInfo.InvariantCulture));
        }

        return line.Append(" ms").ToString();
    }

    /// <summary>Starts the times of a new frame.</summary>
    internal void BeginFrame()
    {
        ticks = default;
        Frames = 1;
    }

    /// <summary>Notes that <paramref name="step"/> ran from <paramref name="since"/> until now, and gives now for the next step.</summary>
    internal long Lap(FrameStep step, long since)
    {
        var now = Stopwatch.GetTimestamp();
        Record(step, now - since);
        return now;
    }

    /// <summary>Notes that <paramref name="step"/> took <paramref name="elapsed"/> stopwatch ticks in this frame.</summary>
    internal void Record(FrameStep step, long elapsed) => ticks[(int)step] = elapsed;

    [InlineArray(StepCount)]
    private struct StepTicks
    {
        private long first;
    }
}
