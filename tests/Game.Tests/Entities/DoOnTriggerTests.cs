/*
 * Checks how DoOnTrigger turns firings of its listed triggers into calls of onTriggered, in the
 * counting mode and in the waitForAll mode. Add builds the component with a listener that raises
 * the shared runs counter, and Triggers builds the triggers to fire. Stepping one frame after that
 * performs the first activation, so settings such as take and waitForAll are written before it. A
 * trigger fired before that activation is not heard.
 */
using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class DoOnTriggerTests : TriggerScene
{
    /// <summary>
    /// Raised by the listener that Add attaches. xUnit creates a new instance of the class per test
    /// case, so the count starts at zero in each case.
    /// </summary>
    private int runs;

    /// <summary>
    /// A positive take allows one run more than its value: take 1 with 3 firings gives 2 runs. Zero
    /// lifts the limit, so 5 firings give 5 runs.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(2, 5, 3)]
    [InlineData(0, 5, 5)]
    public void WithoutWaitForAll_RunsOnFiringsUpToTakePlusOne(int take, int firings, int expectedRuns)
    {
        var triggers = Triggers(2);
        var doOnTrigger = Add(triggers);
        doOnTrigger.take = take;
        Engine.StepFrames(1);

        for (var i = 0; i < firings; i++)
        {
            // Alternating between the two triggers shows that the count is shared by the whole
            // list. With a count per trigger, take 1 and 3 firings would give 3 runs instead of 2.
            triggers[i % 2].Fire();
        }

        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void TakeOne_RunsOnTheFirstAndSecondEntryIntoAVolume_InsideTheEntry()
    {
        var volume = Volume("volume", Vector3.Zero);
        var seenInside = new List<int>();
        var doOnTrigger = Add([volume]);
        // Records how many entities the volume holds at the moment of the call. The values 1 and 2
        // prove that the walker is already listed when the listener runs.
        doOnTrigger.onTriggered!.AddListener(() => seenInside.Add(volume.EnteredEntities.Count));
        var walkers = new[] { Walker("a"), Walker("b"), Walker("c") };
        Engine.StepFrames(1);

        foreach (var walker in walkers)
        {
            MoveTo(walker, Vector3.Zero);
        }

        // take keeps its default here, and the third walker's entry causes no run, which matches
        // the row for take 1 above.
        Assert.Equal(2, runs);
        Assert.Equal([1, 2], seenInside);
    }

    [Fact]
    public void WaitForAll_RunsOnceAtTheFramePollAfterTheLastTrigger()
    {
        var triggers = Triggers(3);
        var doOnTrigger = Add(triggers);
        doOnTrigger.waitForAll = true;
        Engine.StepFrames(1);

        triggers[0].Fire();
        // Firing the same trigger twice must not stand in for another one: two distinct triggers
        // have fired after the next line, so the poll finds the third still missing.
        triggers[0].Fire();
        triggers[1].Fire();
        Engine.StepFrames(1);
        Assert.Equal(0, runs);
        triggers[2].Fire();
        // The last firing does not run the listener itself; the run comes with the next frame.
        Assert.Equal(0, runs);
        Engine.StepFrames(1);
        // A firing after completion must not start a second round. The list has been emptied by
        // then, as the last assertion shows.
        triggers[1].Fire();
        Engine.StepFrames(3);

        Assert.Equal(1, runs);
        Assert.Empty(doOnTrigger.Triggerables);
    }

    [Fact]
    public void WaitForAll_SeveralTriggersInOneFrame_RunOnce()
    {
        var triggers = Triggers(2);
        var doOnTrigger = Add(triggers);
        doOnTrigger.waitForAll = true;
        Engine.StepFrames(1);

        triggers[0].Fire();
        triggers[1].Fire();
        Engine.StepFrames(2);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void ActivateOnAnEmptyListWithWaitForAll_RunsAtOnce()
    {
        var doOnTrigger = Add([]);
        doOnTrigger.waitForAll = true;
        Engine.StepFrames(1);
        // The activation in the first frame does not run for an empty list, whereas the explicit
        // Activate below runs before it returns, with no frame stepped.
        Assert.Equal(0, runs);

        doOnTrigger.Activate();

        Assert.Equal(1, runs);
    }

    [Fact]
    public void Add_OnlySubscribesAtTheNextActivate()
    {
        var doOnTrigger = Add([]);
        doOnTrigger.take = 0;
        var trigger = Triggers(1)[0];
        Engine.StepFrames(1);

        doOnTrigger.Add(trigger);
        // This firing is lost, because Add changes the list without subscribing. The same trigger
        // counts once Activate has run.
        trigger.Fire();
        Assert.Equal(0, runs);
        doOnTrigger.Activate();
        trigger.Fire();

        Assert.Equal(1, runs);
        Assert.Equal([trigger], doOnTrigger.Triggerables);
    }

    [Fact]
    public void Add_AppendsAfterTheListedTriggers()
    {
        var triggers = Triggers(3);
        var doOnTrigger = Add(triggers.Take(2));

        doOnTrigger.Add(triggers[2]);

        Assert.Equal<Triggerable>(triggers, doOnTrigger.Triggerables);
    }

    [Fact]
    public void AddingNoneOrADestroyedTrigger_IsRefusedWithAnError()
    {
        var doOnTrigger = Add([]);
        var gone = Triggers(1)[0];
        Engine.Scene.Destroy(gone.SceneObject);
        // The frame lets the destruction take effect, after which the trigger is refused with the
        // same message as null.
        Engine.StepFrames(1);
        using var log = Log.Capture();

        doOnTrigger.Add(null);
        doOnTrigger.Add(gone);

        Assert.Equal(["Triggerable is null", "Triggerable is null"], log.Of(LogLevel.Error).Select(e => e.Message));
        Assert.Empty(doOnTrigger.Triggerables);
    }

    [Fact]
    public void GetFromChilds_TakesTheFirstTriggerOfEachDirectChild()
    {
        var doOnTrigger = Add([]);
        var first = Engine.Scene.Create("first", doOnTrigger.Transform).AddComponent<TestTrigger>();
        // This child holds no trigger itself, and the one on its own child must not be found, so
        // the search goes one level deep.
        var grandchild = Engine.Scene.Create("none", doOnTrigger.Transform);
        Engine.Scene.Create("deeper", grandchild.Transform).AddComponent<TestTrigger>();
        var third = Engine.Scene.Create("third", doOnTrigger.Transform);
        var thirdFirst = third.AddComponent<TestTrigger>();
        third.AddComponent<TestTrigger>();
        // An unrelated trigger is listed first to show that GetFromChilds replaces the list
        // instead of adding to it.
        doOnTrigger.triggerables.Add(Triggers(1)[0]);

        doOnTrigger.GetFromChilds();

        Assert.Equal<Triggerable>([first, thirdFirst], doOnTrigger.Triggerables);
    }

    [Fact]
    public void EveryActivate_AddsItsOwnSubscriptionsAndCounter()
    {
        var trigger = Triggers(1)[0];
        var doOnTrigger = Add([trigger]);
        Engine.StepFrames(1);

        // The second activation on top of the one from the first frame leaves two live
        // subscriptions, so a single firing gives 2 runs.
        doOnTrigger.Activate();
        trigger.Fire();

        Assert.Equal(2, runs);
    }

    [Fact]
    public void DestroyingTheObject_EndsTheSubscriptions()
    {
        var trigger = Triggers(1)[0];
        var doOnTrigger = Add([trigger]);
        // Without a limit, a run count of zero can only come from the ended subscription.
        doOnTrigger.take = 0;
        Engine.StepFrames(1);

        Engine.Scene.Destroy(doOnTrigger.SceneObject);
        Engine.StepFrames(1);
        trigger.Fire();

        Assert.Equal(0, runs);
    }

    private DoOnTrigger Add(IEnumerable<Triggerable> triggers)
    {
        var doOnTrigger = Engine.Scene.Create("on trigger").AddComponent<DoOnTrigger>();
        // The list is filled before a frame is stepped, so the first activation finds the
        // triggers. The spread makes a new list, and later changes to it leave the caller's
        // sequence alone.
        doOnTrigger.triggerables = [.. triggers];
        doOnTrigger.onTriggered!.AddListener(() => runs++);
        return doOnTrigger;
    }

    private List<TestTrigger> Triggers(int count)
    {
        var triggers = new List<TestTrigger>();
        for (var i = 0; i < count; i++)
        {
            triggers.Add(Engine.Scene.Create($"trigger {i}").AddComponent<TestTrigger>());
        }

        return triggers;
    }
}
