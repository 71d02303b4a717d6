/*
 * Checks where looping tweens end, pause, turn back and restart. Each test animates a captured
 * local through a getter and setter, steps the fixture's engine by a chosen time, and compares the
 * local with a value worked out from the cycle length. Callbacks count cycles, completions and
 * rewinds, so a callback that fires twice or not at all shows up even when the value is right.
 */
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Tests.Tweening;

public sealed class TweenLoopTests : EngineFixture
{
    [Theory]
    [InlineData(LoopType.Restart, 0, 10f)]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void FiniteLoops_EndWhereTheirKindSays(LoopType loopType, int loops, float expected)
    {
        var value = 0f;
        var cycles = 0;
        var completions = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 0.5f)
            .SetLoops(loops, loopType)
            .OnLoopComplete(() => cycles++)
            .OnComplete(() => completions++);

        // Zero loops still play one cycle, hence Math.Max. The extra half second runs past the
        // end, so a tween that failed to stop would change the value or the counts.
        Engine.StepSeconds((0.5f * Math.Max(loops, 1)) + 0.5f);

        Assert.Equal(expected, value, 4);
        Assert.Equal(Math.Max(loops, 1), cycles);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 0f)]
    [InlineData(LoopType.Incremental, 40f)]
    public void ZeroLengthFiniteLoops_AllEndInTheFirstFrame(LoopType loopType, float expected)
    {
        var value = 0f;
        var cycles = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 0f).SetLoops(4, loopType).OnLoopComplete(() => cycles++);

        // With no duration, all four cycles must pass in this one frame: Yoyo ends back at 0,
        // Incremental at 4 x 10 = 40.
        Engine.StepFrames(1);

        Assert.Equal((expected, 4), (value, cycles));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void PausedAtALoopsEnd_ResumesIntoTheNextCycle()
    {
        var value = 0f;
        var cycles = 0;
        // Assigned first so that the callback below may capture it; when the callback runs, the
        // variable holds the real tween.
        Tween tween = default;
        tween = Tween.To(() => value, v => value = v, 10f, 0.5f)
            .SetEase(Ease.Linear)
            .SetLoops(3, LoopType.Yoyo)
            .OnLoopComplete(() =>
            {
                cycles++;
                tween.Pause();
            });
        Engine.StepSeconds(0.6f);
        // The cycle ended at 0.5 s, and pausing there drops the remaining 0.1 s instead of
        // carrying it into the next cycle.
        Assert.Equal((10f, 1), (value, cycles));

        tween.Play();
        // Half of the backward cycle takes 10 down to 5.
        Engine.StepSeconds(0.25f);

        Assert.Equal(5f, value, 3);
        Assert.Equal(1, cycles);
        Assert.Equal(1, tween.CompletedLoops);
    }

    [Fact]
    public void Yoyo_RunsBackOnOddCycles()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        Engine.StepSeconds(1.25f);
        Assert.Equal(7.5f, value, 3);

        // At 2.25 s the third cycle is a quarter done and runs forwards again.
        Engine.StepSeconds(1f);
        Assert.Equal(2.5f, value, 3);
    }

    [Fact]
    public void EndlessLoop_KeepsRunningAndCountsCycles()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.25f).SetLoops(-1, LoopType.Incremental);

        Engine.StepSeconds(2.5f);

        Assert.True(tween.IsPlaying);
        // 2.5 s / 0.25 s gives 10 cycles, each adding 1 to the value.
        Assert.Equal(10, tween.CompletedLoops);
        Assert.Equal(10f, value, 3);
    }

    [Fact]
    public void YoyoSmoothRewind_ReturnsToStartAtTheSameSpeedAndCallsBack()
    {
        var value = 0f;
        var updates = 0;
        var rewinds = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .OnRewind(() => rewinds++);
        Engine.StepSeconds(1.5f);
        Assert.Equal(5f, value, 3);

        tween.OnUpdate(() => updates++).SmoothRewind();
        // The rewind retraces 1.5 s of play, up to 10 and then down to 0. After 1.4 s, 0.1 s is
        // left, so the value is 1.
        Engine.StepSeconds(1.4f);
        Assert.True(tween.IsBackwards);
        Assert.Equal(0, rewinds);
        Assert.Equal(1f, value, 3);

        Engine.StepSeconds(0.2f);
        Assert.Equal(0f, value);
        Assert.Equal(1, rewinds);
        // 90 updates over 1.5 s of rewinding means the way back is played frame by frame, not
        // jumped.
        Assert.True(updates >= 90, $"updates {updates}");
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        Engine.StepSeconds(1f);
        Assert.Equal(0f, value);
        Assert.Equal(1, rewinds);
    }

    [Fact]
    public void RewindCallback_CanRestartTheTween()
    {
        var value = 0f;
        var starts = 0;
        Tween tween = default;
        // Auto-kill is off so that the tween outlives its completion and the callback still has
        // something to rewind.
        tween = Tween.To(() => value, v => value = v, 10f, 0.5f)
            .SetAutoKill(false)
            .OnStart(() => starts++)
            .OnComplete(() => tween.SmoothRewind())
            .OnRewind(() => tween.Restart());

        // Half a second out and half a second back; the rewind callback then restarts the tween.
        Engine.StepSeconds(1.0f);
        Assert.Equal(0f, value, 3);

        Engine.StepSeconds(0.5f);
        Assert.Equal(10f, value, 3);
        Assert.Equal(2, starts);
        // The second run has completed as well, so its callback has already turned the tween round
        // again.
        Assert.True(tween.IsBackwards);
    }
}
