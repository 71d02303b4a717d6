/*
 * Checks the timers and wait objects handed out by Get. The tests subscribe, step the engine by
 * frames or seconds, and look at what has been emitted so far. The counts rest on a step of 1/60
 * s, so a two second delay is due on frame 120.
 */
using R3;

namespace Vantorel.Tests;

public sealed class GetTests : EngineTest
{
    [Fact]
    public void Delay_EmitsZeroOnceAfterItsGameTimeAndCompletes()
    {
        var seen = new List<long>();
        var completed = false;
        Get.Delay(2f).Subscribe(seen.Add, _ => completed = true);

        Engine.StepFrames(119);
        // Frame 119 is one short of 2 s, so an emission here would be early.
        Assert.Empty(seen);
        Engine.StepFrames(1);

        Assert.Equal([0L], seen);
        Assert.True(completed);
    }

    [Fact]
    public void Delay_HoldsWhileTheTimeScaleIsZero()
    {
        var emitted = 0;
        Engine.TimeScale = 0f;
        Get.Delay(2f).Subscribe(_ => emitted++);

        Engine.StepSeconds(10f);
        Assert.Equal(0, emitted);
        Engine.TimeScale = 1f;
        // The ten seconds stepped at scale zero count for nothing, so the full two seconds are
        // still to run.
        Engine.StepSeconds(2f);

        Assert.Equal(1, emitted);
    }

    [Fact]
    public void DelayRealtime_IgnoresTheTimeScale()
    {
        var emitted = 0;
        Engine.TimeScale = 0f;
        Get.DelayRealtime(2f).Subscribe(_ => emitted++);

        Engine.StepFrames(119);
        Assert.Equal(0, emitted);
        Engine.StepFrames(1);

        Assert.Equal(1, emitted);
    }

    [Fact]
    public void EverySubscription_RunsItsOwnTimer()
    {
        var delay = Get.Delay(1f);
        var seen = new List<string>();
        delay.Subscribe(_ => seen.Add("early"));
        Engine.StepSeconds(0.5f);
        delay.Subscribe(_ => seen.Add("late"));

        // At 1.0 s the first timer is due, while the second, begun at 0.5 s, needs until 1.5 s. A
        // timer shared by both subscribers would emit for both now.
        Engine.StepSeconds(0.5f);
        Assert.Equal(["early"], seen);
        Engine.StepSeconds(0.5f);

        Assert.Equal(["early", "late"], seen);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void NonPositiveDelay_FiresOnTheNextFrame(float delay)
    {
        // NaN fails every comparison, so a plain check for zero or less would let it through; its
        // row holds it to the same one-frame result.
        var emitted = 0;
        Get.Delay(delay).Subscribe(_ => emitted++);

        Engine.StepFrames(1);

        Assert.Equal(1, emitted);
    }

    [Fact]
    public void WaitObjects_AreSharedPerExactDelay()
    {
        Assert.Same(Get.DelayInSeconds(0.5f), Get.DelayInSeconds(0.5f));
        Assert.NotSame(Get.DelayInSeconds(0.5f), Get.DelayInSeconds(0.25f));
        Assert.Same(Get.DelayInSecondsRealtime(0.5f), Get.DelayInSecondsRealtime(0.5f));
        Assert.Equal(0.5f, Get.DelayInSecondsRealtime(0.5f).Seconds);
    }
}
