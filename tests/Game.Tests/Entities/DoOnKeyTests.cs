/*
 * Checks the pair DoOnKey and DoOnKeyRelease, which react to a key going down and coming up.
 * AddBoth() creates both for the R key and lets them write to the shared runs list, whose content
 * or length the tests compare. A frame is stepped after creation and after each key change, so
 * that the components can start and react.
 */
using Vantorel.Engine;
using Vantorel.Engine.Input;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class DoOnKeyTests : EngineTest
{
    private readonly List<string> runs = [];

    [Fact]
    public void KeyGoingDown_RunsTheActionOnceAndReleaseOnGoingUp()
    {
        var parent = Engine.Scene.Create("level");
        AddBoth(parent.Transform);
        Engine.StepFrames(1);

        Engine.Input.KeyDown(Key.R);
        // The key stays down for three frames, yet the action may run only once.
        Engine.StepFrames(3);
        Assert.Equal(["down"], runs);
        Engine.Input.KeyUp(Key.R);
        Engine.StepFrames(3);

        Assert.Equal(["down", "up"], runs);
    }

    [Fact]
    public void OtherKeys_DoNothing()
    {
        AddBoth(null);
        Engine.StepFrames(1);

        Engine.Input.KeyDown(Key.T);
        Engine.StepFrames(1);
        Engine.Input.KeyUp(Key.T);
        Engine.StepFrames(1);

        Assert.Empty(runs);
    }

    /// <summary>
    /// An inactive parent still lets both actions run, hence 2; clearing the object's own active
    /// flag or the component's Enabled gives 0.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, 2)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void StartedKeyAction_FollowsItsOwnFlagsNotItsParents(bool parentActive, bool selfActive, bool enabled, int expectedRuns)
    {
        var parent = Engine.Scene.Create("level");
        var (down, up) = AddBoth(parent.Transform);
        // Both start before any flag changes, as the rule covers components that are already
        // started.
        Engine.StepFrames(1);

        parent.SetActive(parentActive);
        down.SceneObject.SetActive(selfActive);
        up.SceneObject.SetActive(selfActive);
        down.Enabled = enabled;
        up.Enabled = enabled;
        Engine.Input.KeyDown(Key.R);
        Engine.StepFrames(1);
        Engine.Input.KeyUp(Key.R);
        Engine.StepFrames(1);

        Assert.Equal(expectedRuns, runs.Count);
    }

    [Fact]
    public void MissingAction_IsSkipped()
    {
        var (down, up) = AddBoth(null);
        down.action = null;
        up.action = null;
        Engine.StepFrames(1);

        Engine.Input.KeyDown(Key.R);
        Engine.StepFrames(1);
        Engine.Input.KeyUp(Key.R);
        Engine.StepFrames(1);

        Assert.Empty(runs);
    }

    /// <summary>
    /// Listeners go on the event each new component already holds, so a test that nulls action must
    /// do so after this call.
    /// </summary>
    private (DoOnKey Down, DoOnKeyRelease Up) AddBoth(Transform? parent)
    {
        var down = Engine.Scene.Create("restart", parent).AddComponent<DoOnKey>();
        down.key = Key.R;
        down.action!.action!.AddListener(() => runs.Add("down"));
        var up = Engine.Scene.Create("restart released", parent).AddComponent<DoOnKeyRelease>();
        up.key = Key.R;
        up.action!.action!.AddListener(() => runs.Add("up"));
        return (down, up);
    }
}
