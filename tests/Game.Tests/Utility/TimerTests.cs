/*
 * Checks when a timer reports its start and its completion, by stepping game frames by hand. Each
 * test takes a timer from Motion, attaches a Reports counter before it steps any frame so that the
 * start is counted too, then steps frames and compares the counts. The wait runs from the frame in
 * which the timer starts, so with the default duration the completion needs that one frame plus
 * Run more.
 */
using Vantorel.Utility;
using GameTimer = Vantorel.Utility.Timer;

namespace Vantorel.Tests.Utility;

public sealed class TimerTests : MotionScene
{
    [Fact]
    public void Defaults_RunTheStartWhenItStarts_AndTheCompletionHalfASecondOfGameTimeLater()
    {
        var timer = Motion<GameTimer>();
        var reports = new Reports(timer);

        Engine.StepFrames(1);
        Assert.Equal((1, 0), (reports.OnStart, reports.OnComplete));
        Engine.StepFrames(Run - 1);
        Assert.Equal(0, reports.OnComplete);
        Engine.StepFrames(1);

        Assert.Equal(1, reports.OnComplete);
        // The Started and Completed counts stay at zero although OnStart and OnComplete have both
        // reached one.
        Assert.Equal((0, 0), (reports.Started, reports.Completed));
    }

    [Fact]
    public void AtTimeScaleZero_TheWaitHolds()
    {
        var timer = Motion<GameTimer>();
        var reports = new Reports(timer);
        Engine.StepFrames(1);

        // The timer has started by now, so this freezes a running wait: the Run * 4 frames add
        // nothing, and a full Run is still needed once the scale is back at one.
        Engine.TimeScale = 0f;
        Engine.StepFrames(Run * 4);
        Assert.Equal(0, reports.OnComplete);

        Engine.TimeScale = 1f;
        Engine.StepFrames(Run);
        Assert.Equal(1, reports.OnComplete);
    }

    [Fact]
    public void Stop_EndsTheWaitWithoutItsCompletion()
    {
        var timer = Motion<GameTimer>();
        var reports = new Reports(timer);
        Engine.StepFrames(10);

        timer.Stop();
        Engine.StepFrames(Run * 2);

        Assert.Equal(0, reports.OnComplete);
    }

    [Fact]
    public void ASecondPlay_WaitsBesideTheFirst_AndStopEndsOnlyTheNewer()
    {
        var timer = Motion<GameTimer>();
        var reports = new Reports(timer);
        Engine.StepFrames(10);

        // Two waits run after this call. Stop ends the second, the first goes on to its end, and
        // the counts become two starts and one completion.
        timer.Play();
        timer.Stop();
        Engine.StepFrames(Run * 2);

        Assert.Equal((2, 1), (reports.OnStart, reports.OnComplete));
    }

    [Fact]
    public void DeactivatingTheObject_EndsTheWaitWithoutItsCompletion()
    {
        var timer = Motion<GameTimer>();
        var reports = new Reports(timer);
        Engine.StepFrames(10);

        // Switching straight back on proves that the wait itself was ended, since an object left
        // inactive could merely be holding it.
        timer.SceneObject.SetActive(false);
        timer.SceneObject.SetActive(true);
        Engine.StepFrames(Run * 2);

        Assert.Equal(0, reports.OnComplete);
    }

    [Fact]
    public void PlayOnEveryActivation_WaitsAgainAfterEachActivation()
    {
        Reports? reports = null;
        var timer = Motion<GameTimer>(t =>
        {
            t.playOnStart = false;
            t.playOnEveryActivation = true;
            t.duration = 0.25f;
            reports = new Reports(t);
        });
        // A quarter of a second is half the default wait, so Run frames cover both the starting
        // frame and the whole wait.
        Engine.StepFrames(Run);
        Assert.Equal((1, 1), (reports!.OnStart, reports.OnComplete));

        timer.SceneObject.SetActive(false);
        timer.SceneObject.SetActive(true);
        Engine.StepFrames(Run);

        Assert.Equal((2, 2), (reports.OnStart, reports.OnComplete));
    }
}
