/*
 * Checks that DoOnHold splits scaled time into windows of holdTime and runs its event at the end
 * of each window in which the pointer was held. Add() creates the component and notes the frame of
 * every run in runFrames; the timing tests step one frame for start-up and then press, release or
 * halt time.
 */
using Vantorel.Engine.Logging;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class DoOnHoldTests : EngineTest
{
    private readonly List<long> runFrames = [];

    [Fact]
    public void HeldPointer_RunsOncePerWindowFromTheStart()
    {
        Add(0.5f);
        Engine.StepFrames(1);

        Engine.Input.Press();
        Engine.StepSeconds(1.5f);

        // Windows end half a second after the start (frame 1): frames 31, 61 and 91.
        Assert.Equal([31L, 61L, 91L], runFrames);
    }

    [Fact]
    public void WindowsWithoutAHeldFrame_DoNotRun()
    {
        Add(0.5f);
        Engine.StepFrames(1);

        Engine.StepSeconds(1f);
        Assert.Empty(runFrames);
        Engine.StepFrames(40);
        // The press falls in frame 102, inside the window from 92 to 121, so one held frame is
        // enough for a run at 121, after the release.
        Engine.Input.Press();
        Engine.StepFrames(1);
        Engine.Input.Release();
        Engine.StepSeconds(2f);

        Assert.Equal([121L], runFrames);
    }

    [Fact]
    public void Windows_FollowScaledGameTime()
    {
        Add(0.5f);
        Engine.StepFrames(1);
        Engine.Input.Press();

        // At scale 0 two seconds of frames complete no window, though unscaled they would fill
        // four.
        Engine.TimeScale = 0f;
        Engine.StepSeconds(2f);
        Assert.Empty(runFrames);
        Engine.TimeScale = 1f;
        Engine.StepSeconds(0.5f);

        Assert.Single(runFrames);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void HoldTimeNotAboveZero_IsLoggedAndNeverRuns(float holdTime)
    {
        using var log = Log.Capture();
        Add(holdTime);
        Engine.Input.Press();

        Engine.StepSeconds(1f);

        Assert.Empty(runFrames);
        Assert.True(log.Contains(LogLevel.Warning, "holdTime"));
    }

    private void Add(float holdTime)
    {
        var hold = Engine.Scene.Create("hold").AddComponent<DoOnHold>();
        hold.holdTime = holdTime;
        hold.onHold!.AddListener(() => runFrames.Add(Engine.FrameCount));
    }
}
