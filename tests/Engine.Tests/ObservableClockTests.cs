/*
 * Checks how R3 observables run on the engine's clocks. Timers without an explicit clock follow
 * scaled game time, while those given RealClock ignore the time scale. Tests arm observables
 * first, then move time by frames, by seconds or by advancing a clock directly, and compare what
 * fired and when.
 */
using R3;

namespace Vantorel.Engine.Tests;

public sealed class ObservableClockTests : EngineFixture
{
    private sealed class Holder
    {
        public int Value { get; set; }
    }

    [Fact]
    public void ValueWatch_EmitsTheFirstValue_ThenOnlyChanges()
    {
        var holder = new Holder { Value = 1 };
        var seen = new List<int>();
        // The value is sampled by frame: writing 5 again is no change, and since 6 follows before
        // the next step, the frame sees just 6.
        Observable.EveryValueChanged(holder, h => h.Value).Subscribe(seen.Add);

        Engine.StepFrames(2);
        holder.Value = 5;
        Engine.StepFrames(2);
        holder.Value = 5;
        holder.Value = 6;
        Engine.StepFrames(1);

        Assert.Equal([1, 5, 6], seen);
    }

    [Fact]
    public void ScaledDelay_HaltsAtTimeScaleZero_WhileARealTimeOneRuns()
    {
        var scaled = 0;
        var real = 0;
        Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => scaled++);
        Observable.Timer(TimeSpan.FromSeconds(1), Engine.RealClock).Subscribe(_ => real++);

        // Three real seconds pass with game time frozen, so only the real timer falls due. One
        // second at scale 1 then completes the scaled one.
        Engine.TimeScale = 0f;
        Engine.StepSeconds(3f);
        Assert.Equal((0, 1), (scaled, real));

        Engine.TimeScale = 1f;
        Engine.StepSeconds(1f);
        Assert.Equal((1, 1), (scaled, real));
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(2f, 120)]
    public void Delay_FallsDueOnTheExactFrame(float seconds, int expectedFrame)
    {
        // -1 stands for "never fired". The 5 spare frames let a late timer report its real frame
        // instead of that.
        long firedAt = -1;
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => firedAt = Engine.FrameCount);
        Engine.StepFrames(expectedFrame + 5);
        Assert.Equal(expectedFrame, firedAt);
    }

    /// <summary>
    /// A sixtieth of a second is 166,666.67 ticks. Cutting each frame to whole ticks would give
    /// 9,999,960 after 60 frames instead of 10,000,000, so the remainder must be carried.
    /// </summary>
    [Fact]
    public void SixtyFramesOfASixtieth_AreExactlyOneSecond()
    {
        Engine.StepFrames(60);
        Assert.Equal(TimeSpan.TicksPerSecond, Engine.GameClock.Ticks);
        Assert.Equal(1f, Engine.Time);
    }

    [Fact]
    public void TimerArmedInsideACallback_FiresInTheSameAdvance()
    {
        var fired = new List<double>();
        var clock = Engine.GameClock;
        Observable.Timer(TimeSpan.FromSeconds(0.1)).Subscribe(_ =>
        {
            fired.Add(clock.Seconds);
            Observable.Timer(TimeSpan.FromSeconds(0.1)).Subscribe(_ => fired.Add(clock.Seconds));
        });
        clock.Advance(1.0);
        // Inside a callback the clock reads the timer's due time, not the end of the advance. The
        // nested timer therefore counts from 0.1 and falls due at 0.2, still within the 1.0 being
        // advanced.
        Assert.Equal([0.1, 0.2], fired.Select(s => Math.Round(s, 6)));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void TimersOfBothClocksDueInOneFrame_FireInDueOrder(float timeScale)
    {
        // Real clock ahead of game time, as after a pause; both clocks run through one long frame.
        Engine.TimeScale = 0f;
        // Puts the real clock one second ahead, so raw due times of the two clocks can't be
        // compared: a real timer at share 0.3 is due at 1.18, a game timer at share 0.8 and scale
        // 1 at 0.48.
        Engine.Step(1f);
        Engine.TimeScale = timeScale;
        var fired = new List<string>();
        var frame = 0.6f;
        foreach (var share in new[] { 0.8, 0.2, 0.5 })
        {
            var label = $"game{share}";
            // Scaling the delay keeps the timer at the same share of the frame. At scale 2, share
            // 0.8 is 0.96 of the frame's 1.2 game seconds. The shares are armed out of order, so
            // arming order can't pass for due order.
            Observable.Timer(TimeSpan.FromSeconds(share * frame * timeScale), Engine.GameClock).Subscribe(_ => fired.Add(label));
        }

        foreach (var share in new[] { 0.3, 0.9, 0.6 })
        {
            var label = $"real{share}";
            Observable.Timer(TimeSpan.FromSeconds(share * frame), Engine.RealClock).Subscribe(_ => fired.Add(label));
        }

        Engine.Step(frame);

        Assert.Equal(["game0.2", "real0.3", "game0.5", "real0.6", "game0.8", "real0.9"], fired);
    }
}
