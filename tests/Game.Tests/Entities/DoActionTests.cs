/*
 * Measures on which frame a DoAction runs its event, whether by its start flag or by Perform.
 * Add() creates the object and a listener that notes Engine.FrameCount in runFrames, so timing
 * shows as exact frame numbers. The engine steps 60 frames a second and start-up happens in frame
 * 1, so a delay of d scaled seconds from the start lands on frame 1 + 60d.
 */
using R3;
using Vantorel.Engine.Logging;
using Vantorel.Entities;
using Vantorel.Managers;

namespace Vantorel.Tests.Entities;

public sealed class DoActionTests : EngineTest
{
    private readonly List<long> runFrames = [];

    /// <summary>
    /// Two seconds give 1 + 120 = 121, and 60 frames halted at time scale 0 push it to 181; zero
    /// and negative delays run in frame 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1)]
    [InlineData(-1f, 0, 1)]
    [InlineData(2f, 0, 121)]
    [InlineData(2f, 60, 181)]
    public void StartFlag_RunsAtStartOrAfterItsScaledDelay(float delay, int haltedFrames, long expectedFrame)
    {
        Add(delay, doOnStart: true);
        Engine.StepFrames(1);
        if (haltedFrames > 0)
        {
            Engine.TimeScale = 0f;
            Engine.StepFrames(haltedFrames);
            Engine.TimeScale = 1f;
        }

        Engine.StepFrames(200);

        Assert.Equal([expectedFrame], runFrames);
    }

    [Fact]
    public void StartFlag_RunsDuringStartUpBeforeTheFirstUpdate()
    {
        var order = new List<string>();
        Observable.EveryUpdate().Take(1).Subscribe(_ => order.Add("update"));
        var doAction = Add(0f, doOnStart: true);
        doAction.action!.action!.AddListener(() => order.Add("action"));

        Engine.StepFrames(1);

        Assert.Equal(["action", "update"], order);
    }

    [Fact]
    public void WithoutStartFlag_RunsOnlyWhenPerformed()
    {
        var doAction = Add(0f, doOnStart: false);
        Engine.StepFrames(5);
        Assert.Empty(runFrames);

        doAction.Perform();

        // No frame is stepped after Perform, so without a delay the event must run inside the
        // call.
        Assert.Equal([Engine.FrameCount], runFrames);
    }

    [Fact]
    public void EveryPerformWithinTheDelay_SchedulesItsOwnRun()
    {
        var doAction = Add(1f, doOnStart: false);
        Engine.StepFrames(1);

        doAction.Perform();
        Engine.StepFrames(30);
        doAction.Perform();
        Engine.StepFrames(90);

        // The calls come at frames 1 and 31, so with 60 frames of delay they run at 61 and 91; the
        // second neither replaces nor restarts the first.
        Assert.Equal([61L, 91L], runFrames);
    }

    [Fact]
    public void ScheduledRun_OutlivesItsObject()
    {
        var doAction = Add(1f, doOnStart: true);
        Engine.StepFrames(1);

        // The object goes while its delay is pending, and the run still arrives within the next
        // second.
        Engine.Scene.Destroy(doAction.SceneObject);
        Engine.StepSeconds(1f);

        Assert.Single(runFrames);
    }

    [Fact]
    public void MissingActionOrEvent_IsSkipped()
    {
        var withoutAction = Engine.Scene.Create("a").AddComponent<DoAction>();
        withoutAction.doOnStart = true;
        withoutAction.action = null;
        var withoutEvent = Engine.Scene.Create("b").AddComponent<DoAction>();
        withoutEvent.doOnStart = true;
        withoutEvent.action = new ActionWithDelay { action = null, delay = 0.5f };
        using var log = Log.Capture();

        Engine.StepSeconds(1f);

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void BootScene_CallsTheManagersInitInItsWiredOrder()
    {
        var calls = new List<string>();
        var gameManager = new GameManagerSO { Name = "GameManager", targetFPS = 30 };
        var boot = Engine.Scene.Create("boot").AddComponent<DoAction>();
        boot.doOnStart = true;
        var init = boot.action!.action!;
        init.AddListener(() => calls.Add("LevelManager"));
        init.AddListener(() => calls.Add("DataController"));
        init.AddListener(() => calls.Add("PlayerManager"));
        init.AddListener(() => calls.Add("CurrencyManager"));
        // Only this listener calls a real manager; the four before it just note their names, and
        // Init is seen through the target frame rate.
        init.AddListener(gameManager.Init);

        Engine.StepFrames(1);

        Assert.Equal(["LevelManager", "DataController", "PlayerManager", "CurrencyManager"], calls);
        Assert.Equal(30, Engine.TargetFrameRate);
    }

    private DoAction Add(float delay, bool doOnStart)
    {
        var doAction = Engine.Scene.Create("do").AddComponent<DoAction>();
        doAction.doOnStart = doOnStart;
        // Replacing the action discards its old event, so the listener has to be added afterwards.
        doAction.action = new ActionWithDelay { delay = delay };
        doAction.action.action!.AddListener(() => runFrames.Add(Engine.FrameCount));
        return doAction;
    }
}
