/*
 * Checks the per-step frame timings: how samples add up, how means and the text form come out, and
 * what the engine reports after stepping. The first two tests build one-frame samples through
 * Frame and merge them with Add, so their results are exact; the last reads real timings from the
 * engine and can only check their bounds.
 */
using System.Diagnostics;
using Vantorel.Engine.Timing;

namespace Vantorel.Engine.Tests.Timing;

public sealed class FrameStepTimesTests : EngineFixture
{
    /// <summary>
    /// Stopwatch ticks in one millisecond, the unit Record takes.
    /// </summary>
    private static readonly long millisecond = Stopwatch.Frequency / 1000;

    [Fact]
    public void Add_SumsEachStepAndTheFrames_AndTheMeanDividesByFrames()
    {
        var run = default(FrameStepTimes);
        run.Add(Frame(FrameStep.Physics, 1));
        run.Add(Frame(FrameStep.Physics, 3));
        run.Add(Frame(FrameStep.Update, 6));

        Assert.Equal(3, run.Frames);
        Assert.Equal(4.0, run.Milliseconds(FrameStep.Physics), 6);
        // The mean divides by all three frames, including the one without physics: (1 + 3) / 3,
        // not 4 / 2.
        Assert.Equal(4.0 / 3.0, run.MeanMilliseconds(FrameStep.Physics), 6);
        Assert.Equal(10.0 / 3.0, run.MeanTotalMilliseconds, 6);
        Assert.Equal(0.0, run.MeanMilliseconds(FrameStep.Tweens));
    }

    [Fact]
    public void Describe_NamesEveryStepInFrameOrder()
    {
        var run = Frame(FrameStep.Physics, 2);
        run.Add(Frame(FrameStep.EndOfFrame, 1));

        Assert.Equal(
            "clocks 0.000, input 0.000, ui 0.000, starts 0.000, physics 1.000, update 0.000, tweens 0.000, routines 0.000, late 0.000, end 0.500 ms",
            run.Describe());
        // With no frames recorded the means come out as 0 instead of a division by zero.
        Assert.Equal("clocks 0, input 0, ui 0, starts 0, physics 0, update 0, tweens 0, routines 0, late 0, end 0 ms", default(FrameStepTimes).Describe("0"));
    }

    [Fact]
    public void EngineStep_TimesEveryStepOfTheLastFrameOnly()
    {
        Engine.StepFrames(3);

        var last = Engine.StepTimes;

        // Three frames were stepped but one is reported, so the engine starts its timings afresh
        // each frame.
        Assert.Equal(1, last.Frames);
        for (var step = FrameStep.Clocks; step <= FrameStep.EndOfFrame; step++)
        {
            Assert.True(last.Milliseconds(step) >= 0.0, step.ToString());
        }
    }

    private static FrameStepTimes Frame(FrameStep step, long milliseconds)
    {
        var frame = default(FrameStepTimes);
        frame.BeginFrame();
        frame.Record(step, milliseconds * millisecond);
        return frame;
    }
}
