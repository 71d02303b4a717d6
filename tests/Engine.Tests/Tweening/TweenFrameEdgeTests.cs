using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Tests.Tweening;

/// <summary>Tweens at the edges of a frame: a delay that ends on one, a rewind through several cycles, and loops shorter than a frame.</summary>
public sealed class TweenFrameEdgeTests : EngineFixture
{
    [Theory]
    // delay, frame time, frames stepped, started, value (0 to 10 over a second, linear)
    [InlineData(0.5f, 0.25f, 1, false, 0f)]
    [InlineData(0.5f, 0.25f, 2, true, 0f)] // the delay ends exactly on the frame: the tween starts in it
    [InlineData(0.5f, 0.25f, 3, true, 2.5f)]
    [InlineData(0.375f, 0.25f, 2, true, 1.25f)] // the rest of the frame after the delay counts
    public void ADelay_StartsTheTweenInTheFrameItEnds(float delay, float frameTime, int frames, bool started, float value)
    {
        var shown = 0f;
        var starts = 0;
        Tween.To(() => shown, v => shown = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(delay).OnStart(() => starts++);

        for (var i = 0; i < frames; i++)
        {
            Engine.Step(frameTime);
        }

        Assert.Equal((started ? 1 : 0, value), (starts, shown));
    }

    [Theory]
    // three cycles of 0 to 10, half a second each, rewound from 1.25 s (25 when incremental)
    [InlineData(LoopType.Incremental, 0.5f, 15f)]
    [InlineData(LoopType.Incremental, 1f, 5f)]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 0.75f, 0f)]
    [InlineData(LoopType.Yoyo, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 0.75f, 10f)]
    public void ARewind_RunsBackThroughEarlierCycles_ToTheStart(LoopType loopType, float rewoundFor, float value)
    {
        var shown = 0f;
        var rewinds = 0;
        var tween = Tween.To(() => shown, v => shown = v, 10f, 0.5f)
            .SetEase(Ease.Linear)
            .SetLoops(3, loopType)
            .OnRewind(() => rewinds++);
        Engine.StepSeconds(1.25f);

        tween.SmoothRewind();
        Engine.StepSeconds(rewoundFor);
        Assert.Equal(value, shown, 3);
        Assert.Equal(0, rewinds);

        Engine.StepSeconds(1.25f - rewoundFor + 0.1f);

        Assert.Equal((0f, 1), (shown, rewinds));
        Assert.False(tween.IsPlaying);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5000)]
    public void ALoopFarShorterThanAFrame_RunsAtMostAThousandCyclesAFrame(int loops)
    {
        // A hundred-thousandth of a second: a frame holds about 1,700 cycles.
        var shown = 0f;
        var cycles = 0;
        Tween.To(() => shown, v => shown = v, 10f, 0.00001f).SetLoops(loops).OnLoopComplete(() => cycles++);

        Engine.StepFrames(1);
        var firstFrame = cycles;
        Engine.StepFrames(1);

        Assert.InRange(firstFrame, 1000, 1001);
        Assert.InRange(cycles - firstFrame, 1000, 1001);
    }
}
