/*
 * Checks when DoOnLevel runs the actions whose Level equals the completedLevels count: at
 * start-up, and later when the count changes. Add() hands the component this class's count
 * variable, and Action() makes an entry that writes its name to runs. Tests change the count and
 * then step a frame, because the component sees only the value left when the frame runs.
 */
using Vantorel.Engine.Logging;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Tests.Entities;

public sealed class DoOnLevelTests : EngineTest
{
    private readonly FloatVariable completedLevels = new() { Name = "completedLevels" };
    private readonly List<string> runs = [];

    [Fact]
    public void ActionOfTheCurrentCount_RunsOnceAtStart()
    {
        completedLevels.Value = 3f;
        Add(Action("three", 3));

        Engine.StepFrames(1);
        completedLevels.Value = 4f;
        Engine.StepFrames(1);
        // The count returns to 3 after a frame at 4, but an action already matched at start-up is
        // not run again.
        completedLevels.Value = 3f;
        Engine.StepFrames(1);

        Assert.Equal(["three"], runs);
    }

    [Fact]
    public void ActionOfALaterCount_RunsEachTimeTheCountChangesToIt()
    {
        completedLevels.Value = 3f;
        Add(Action("four", 4), Action("five", 5));
        Engine.StepFrames(1);

        completedLevels.Value = 4f;
        Engine.StepFrames(1);
        completedLevels.Value = 5f;
        Engine.StepFrames(1);
        // Going back from 5 to 4 counts as a new change, so four runs a second time.
        completedLevels.Value = 4f;
        Engine.StepFrames(1);

        Assert.Equal(["four", "five", "four"], runs);
    }

    [Fact]
    public void ChangesWithinOneFrame_AreSeenAsTheLastValue()
    {
        Add(Action("one", 1));
        Engine.StepFrames(1);

        completedLevels.Value = 1f;
        // Overwrites the 1 before a frame can see it, so its action is passed over.
        completedLevels.Value = 2f;
        Engine.StepFrames(1);

        Assert.Empty(runs);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ReachingTheCount_WhileDisabledOrInactive_DoesNotRun(bool enabled, bool active)
    {
        var doOnLevel = Add(Action("one", 1));
        Engine.StepFrames(1);

        doOnLevel.Enabled = enabled;
        doOnLevel.SceneObject.SetActive(active);
        completedLevels.Value = 1f;
        Engine.StepFrames(1);

        Assert.Empty(runs);
    }

    [Fact]
    public void LevelActionDelay_HoldsTheRun()
    {
        // Level 0 matches at start-up because the count has not been set.
        var late = Action("late", 0);
        late.delay = 1f;
        Add(late);

        // Start-up is in frame 1 and the delay is 60 frames, so the run is due in frame 61, one
        // past this step.
        Engine.StepFrames(60);
        Assert.Empty(runs);
        Engine.StepFrames(1);

        Assert.Equal(["late"], runs);
    }

    [Fact]
    public void WithoutTheCountVariable_WarnsAndRunsNothing()
    {
        using var log = Log.Capture();
        var doOnLevel = Add(Action("zero", 0));
        // Cleared before the first frame, so start-up already meets the missing variable.
        doOnLevel.completedLevels = null;

        Engine.StepFrames(2);

        Assert.Empty(runs);
        Assert.True(log.Contains(LogLevel.Warning, "completedLevels"));
    }

    private DoOnLevel Add(params LevelAction[] actions)
    {
        var doOnLevel = Engine.Scene.Create("on level").AddComponent<DoOnLevel>();
        doOnLevel.completedLevels = completedLevels;
        doOnLevel.list = [.. actions];
        return doOnLevel;
    }

    private LevelAction Action(string name, int level)
    {
        var action = new LevelAction { Level = level };
        action.action!.AddListener(() => runs.Add(name));
        return action;
    }
}
