/*
 * Feeds FrameRateMeter made-up Stopwatch times and checks that the warm-up frames are left out of
 * its figures. A run that ends within the warm-up has a mean of 0, which WindowHost.Summary must
 * print as n/a.
 */
using System.Diagnostics;
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Tests.Hosting;

public sealed class FrameRateMeterTests
{
    [Theory]
    [InlineData(60, 120)]
    [InlineData(30, 45)]
    public void SteadyRate_AfterTheWarmUp_ReadsAsItself(int framesPerSecond, int countedFrames)
    {
        var meter = new FrameRateMeter();
        var tick = Stopwatch.Frequency / (double)framesPerSecond;
        var total = FrameRateMeter.WarmUpFrames + countedFrames;
        for (var i = 1; i <= total; i++)
        {
            // Rounding from the start time for every frame keeps errors from adding up.
            meter.FrameShown((long)Math.Round(i * tick));
        }

        Assert.Equal(countedFrames, meter.CountedFrames);
        Assert.Equal(framesPerSecond, meter.MeanFramesPerSecond, 3);
        // At 30 frames per second the 45 counted frames hold just one whole second.
        Assert.Equal(framesPerSecond, meter.LowestSecond);
    }

    [Fact]
    public void RunNoLongerThanTheWarmUp_HasNoFiguresInTheSummary()
    {
        var meter = new FrameRateMeter();
        for (var i = 1; i <= FrameRateMeter.WarmUpFrames; i++)
        {
            meter.FrameShown(i * 1000L);
        }

        var summary = WindowHost.Summary(FrameRateMeter.WarmUpFrames, 1.0, meter, new FrameProfiler());

        Assert.Equal(0, meter.MeanFramesPerSecond);
        Assert.Contains("warm-up frames: n/a mean, lowest whole second n/a frames, whole frame n/a", summary, StringComparison.Ordinal);
    }
}
