using System.Diagnostics;
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Tests.Hosting;

public sealed class FrameProfilerTests
{
    [Theory]
    [InlineData(0.5, 1.0, 6.5)] // software OpenGL: most of the frame is the present
    [InlineData(2.0, 3.0, 11.7)] // a frame rate of 60: the present holds the wait
    public void Parts_AddUpToTheWholeFrame_WithThePresentCounted(double step, double drawing, double present)
    {
        var profiler = new FrameProfiler();
        var now = 0L;
        for (var i = 0; i < FrameRateMeter.WarmUpFrames + 10; i++)
        {
            // The warm-up frames are slow, as the first frames are; they are left out.
            var slow = i < FrameRateMeter.WarmUpFrames ? 10.0 : 1.0;
            profiler.Started(now);
            profiler.Stepped(now += Ticks(step * slow));
            profiler.Drawn(now += Ticks(drawing * slow));
            profiler.Presented(now += Ticks(present * slow));
        }

        Assert.Equal(10, profiler.Whole.Count);
        Assert.Equal(step + drawing + present, profiler.Whole.MeanMilliseconds, 3);
        Assert.Equal(step + drawing + present, profiler.Whole.WorstMilliseconds, 3);
        Assert.Equal(present, profiler.Present.MeanMilliseconds, 3);
        Assert.Contains(FormattableString.Invariant($"of which game step {step:0.00} ms, drawing calls {drawing:0.00} ms, present {present:0.00} ms"), profiler.Describe(), StringComparison.Ordinal);
    }

    private static long Ticks(double milliseconds) => (long)Math.Round(milliseconds * Stopwatch.Frequency / 1000.0);
}
