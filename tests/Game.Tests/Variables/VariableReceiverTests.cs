/*
 * Checks the receivers that run a row's action when a variable listed in that row is published. A
 * VariableReceiver is a component that subscribes in its first frame, so most tests add one, step
 * a frame, publish and look at runs, to which each named row adds its name. VariableReceiverExt
 * holds the same kind of rows without a scene object and subscribes when Init is called. Assigning
 * a variable is not publishing it and runs nothing here.
 */
using Vantorel.Engine;
using Vantorel.Variables;

namespace Vantorel.Tests.Variables;

public sealed class VariableReceiverTests : EngineTest
{
    private readonly Variable levelCompleted = new() { Name = "levelCompleted" };
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the names collected here never
    /// carry over.
    /// </summary>
    private readonly List<string> runs = [];

    /// <summary>
    /// An inactive parent does not stop delivery, as the second row shows. What counts is the
    /// active switch of the receiver's own object, not whether it is active in the hierarchy,
    /// together with the component's Enabled.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(false, true, true, 1)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void Delivery_FollowsTheComponentAndItsOwnObjectOnly(bool parentActive, bool selfActive, bool enabled, int expectedRuns)
    {
        var parent = Engine.Scene.Create("panel");
        var receiver = AddReceiver(parent.Transform, Row("row", levelCompleted));
        Engine.StepFrames(1);

        parent.SetActive(parentActive);
        receiver.SceneObject.SetActive(selfActive);
        receiver.Enabled = enabled;
        levelCompleted.Publish();

        Assert.Equal(expectedRuns, runs.Count);
    }

    [Fact]
    public void MessageWhileDisabled_IsDroppedNotQueued()
    {
        var receiver = AddReceiver(null, Row("row", levelCompleted));
        Engine.StepFrames(1);

        receiver.Enabled = false;
        levelCompleted.Publish();
        receiver.Enabled = true;
        Engine.StepFrames(1);

        // Enabling the component again and stepping a frame brings nothing back. The next publish
        // runs the row once, so the subscription itself outlived the disabled spell.
        Assert.Empty(runs);
        levelCompleted.Publish();
        Assert.Equal(["row"], runs);
    }

    [Fact]
    public void Rows_SubscribeWhenTheComponentStarts()
    {
        AddReceiver(null, Row("row", levelCompleted));

        // This publish comes before the component's first frame, when nothing is subscribed yet,
        // so it is lost and only the later one counts.
        levelCompleted.Publish();
        Engine.StepFrames(1);
        levelCompleted.Publish();

        Assert.Equal(["row"], runs);
    }

    [Fact]
    public void MatchingRows_RunInRowOrderAndOncePerPublish()
    {
        var other = new Variable { Name = "other" };
        // The first row lists the variable twice and must still run once. The row without
        // variables never matches, and the last one matches through its second entry.
        AddReceiver(null, Row("first", levelCompleted, levelCompleted), Row("none"), Row("second", other, levelCompleted));
        Engine.StepFrames(1);

        levelCompleted.Publish();

        Assert.Equal(["first", "second"], runs);
    }

    [Fact]
    public void RowWithoutAction_DoesNothing()
    {
        // A null action must be skipped without stopping the rows after it, so a normal row
        // follows as the control.
        var silent = new VariableAction { action = null, message = [levelCompleted] };
        AddReceiver(null, silent, Row("row", levelCompleted));
        Engine.StepFrames(1);

        levelCompleted.Publish();

        Assert.Equal(["row"], runs);
    }

    /// <summary>
    /// Receivers listen for publishing alone; components such as OnVariableChanged are the ones
    /// that follow assignments.
    /// </summary>
    [Fact]
    public void AssigningWithoutPublishing_RunsNoRow()
    {
        var muted = new BoolVariable { Name = "muted" };
        AddReceiver(null, Row("row", muted));
        Engine.StepFrames(1);

        muted.Value = true;

        Assert.Empty(runs);
    }

    [Fact]
    public void DestroyingTheObject_EndsTheRows()
    {
        var receiver = AddReceiver(null, Row("row", levelCompleted));
        Engine.StepFrames(1);

        Engine.Scene.Destroy(receiver.SceneObject);
        Engine.StepFrames(1);
        levelCompleted.Publish();

        Assert.Empty(runs);
    }

    /// <summary>
    /// Init does not replace earlier subscriptions. The three publishes run the row 0, 1 and 2
    /// times, which makes three entries, so a second Init on the same table doubles its effect.
    /// </summary>
    [Fact]
    public void ManagerTable_RunsFromInitAndEveryInitAddsItsRowsAgain()
    {
        var table = new VariableReceiverExt { list = [Row("row", levelCompleted)] };

        levelCompleted.Publish();
        table.Init();
        levelCompleted.Publish();
        table.Init();
        levelCompleted.Publish();

        Assert.Equal(["row", "row", "row"], runs);
    }

    /// <summary>
    /// The rows are assigned after the component is added, which works because it reads them in its
    /// first frame. Callers must therefore step a frame before they publish.
    /// </summary>
    private VariableReceiver AddReceiver(Transform? parent, params VariableAction[] rows)
    {
        var receiver = Engine.Scene.Create("receiver", parent).AddComponent<VariableReceiver>();
        receiver.list = [.. rows];
        return receiver;
    }

    /// <summary>
    /// Makes a row whose action records its name. Called without variables it gives a row with an
    /// empty message list, which no publish can match.
    /// </summary>
    private VariableAction Row(string name, params Variable[] messages)
    {
        var action = new GameEvent();
        action.AddListener(() => runs.Add(name));
        return new VariableAction { Action = action, Message = [.. messages] };
    }
}
