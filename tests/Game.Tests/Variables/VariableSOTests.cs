/*
 * Checks the rules that all variable kinds share. Assigning Value stores it, emits on Changed and
 * then, with debug on, writes a log line. Publish sends the variable itself through MessageBroker
 * and leaves Changed alone, and SetValueAndPublish does both in that order. Conversions let a
 * missing variable read as a default, and editing an object held as the value goes unnoticed,
 * because no assignment takes place.
 */
using System.Numerics;
using R3;
using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Variables;

namespace Vantorel.Tests.Variables;

public sealed class VariableSOTests : EngineTest
{
    /// <summary>
    /// Equal values are not filtered out, so a subscriber may be called when nothing differs, and
    /// code can assign the same value to trigger it again.
    /// </summary>
    [Fact]
    public void AssigningTheSameValue_EmitsAgain()
    {
        var level = new FloatVariable { Name = "level", value = 2f };
        var seen = new List<float>();
        level.Changed.Subscribe(_ => seen.Add(level.Value));

        level.Value = 2f;
        level.Value = 2f;

        Assert.Equal([2f, 2f], seen);
    }

    [Fact]
    public void SetValueAndPublish_RunsChangeSubscribersBeforeReceivers()
    {
        var flag = new BoolVariable { Name = "muted" };
        var order = new List<string>();
        // Reading the value in both handlers shows that it is already stored when the first of
        // them runs.
        MessageBroker.Receive<Variable>().Subscribe(v => order.Add($"broker {((BoolVariable)v).Value}"));
        flag.Changed.Subscribe(_ => order.Add($"changed {flag.Value}"));

        flag.SetValueAndPublish(true);

        Assert.Equal(["changed True", "broker True"], order);
    }

    [Fact]
    public void Publish_LeavesTheValueAndEmitsNothingOnChanged()
    {
        var coins = new FloatVariable { Name = "coins", value = 7f };
        var changes = 0;
        var published = new List<Variable>();
        coins.Changed.Subscribe(_ => changes++);
        MessageBroker.Receive<Variable>().Subscribe(published.Add);

        coins.Publish();

        Assert.Equal(7f, coins.Value);
        Assert.Equal(0, changes);
        Assert.Same(coins, Assert.Single(published));
    }

    /// <summary>
    /// The handler runs inside the outer assignment, before that one logs. Assigning 9 calls it, it
    /// assigns 5, and that inner assignment emits and logs first. The outer line comes last and
    /// still names 9, so the last log line need not match the value held.
    /// </summary>
    [Fact]
    public void NestedAssignment_IsDeliveredBeforeTheOuterLogLine()
    {
        var index = new FloatVariable { Name = "index", debug = true };
        index.Changed.Subscribe(_ =>
        {
            // The strict comparison ends the recursion: the nested assignment of 5 calls this
            // handler again, and 5 > 5 is false.
            if (index.Value > 5f)
            {
                index.Value = 5f;
            }
        });
        using var log = Log.Capture();

        index.Value = 9f;

        Assert.Equal(["index changed to 5", "index changed to 9"], log.Of(LogLevel.Info).Select(e => e.Message));
        Assert.Equal(5f, index.Value);
    }

    [Fact]
    public void Debug_LogsAssignmentThenPublishWithTheAssetAsContext()
    {
        var volume = new FloatVariable { Name = "volume", debug = true };
        using var log = Log.Capture();

        volume.SetValueAndPublish(0.5f);

        Assert.Equal(["volume changed to 0.5", "volume published"], log.Entries.Select(e => e.Message));
        // The variable is passed as the context of each entry, so a log line can be traced back to
        // its asset.
        Assert.All(log.Entries, e => Assert.Same(volume, e.Context));
    }

    [Fact]
    public void WithoutDebug_NothingIsLogged()
    {
        var volume = new FloatVariable { Name = "volume" };
        using var log = Log.Capture();

        volume.SetValueAndPublish(0.5f);
        volume.IncreaseBy(1f);

        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The conversions are called on null references and must cope with them. Each kind gives its
    /// empty value: zero, false, the zero vector, a color with all four parts at 0, and null for a
    /// scene object.
    /// </summary>
    [Fact]
    public void MissingAssets_ReadAsTheDefault()
    {
        FloatVariable? number = null;
        BoolVariable? flag = null;
        Vector3Variable? vector = null;
        ColorVariable? color = null;
        SceneObjectVariable? target = null;

        Assert.Equal(0f, (float)number);
        Assert.False(flag);
        Assert.Equal(Vector3.Zero, (Vector3)vector);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), (Color)color);
        Assert.Null((SceneObject?)target);
    }

    [Fact]
    public void PresentAsset_ReadsItsValue()
    {
        var levelIndex = new FloatVariable { value = 2.7f };

        // The inner cast uses the variable's own conversion, and the outer one cuts off the
        // fraction, so 2.7 gives 2 and not 3.
        int position = (int)(float)levelIndex;

        Assert.Equal(2, position);
    }

    /// <summary>
    /// Two ways to make subscribers read a variable again without assigning it. The text names the
    /// case in the test output.
    /// </summary>
    public static TheoryData<string, Action<Variable>> Rereads => new()
    {
        { "fake change", v => v.FakeChanged() },
        { "edit while running", v => v.NotifyEdited() },
    };

    [Theory]
    [MemberData(nameof(Rereads))]
    public void FakeChangeAndEdit_EmitZeroWithoutTouchingTheValue(string why, Action<Variable> reread)
    {
        // The name serves the test report alone; the discard marks the parameter as used.
        _ = why;
        var speed = new FloatVariable { value = 3f };
        var seen = new List<int>();
        speed.Changed.Subscribe(seen.Add);

        reread(speed);

        // Changed carries an int, here 0, and not the variable's value, so subscribers have to
        // read Value themselves.
        Assert.Equal([0], seen);
        Assert.Equal(3f, speed.Value);
    }

    [Fact]
    public void ChangingAFieldOfTheHeldScore_EmitsNothing()
    {
        var score = new PlayerScoreVariable { value = new PlayerScore() };
        var changes = 0;
        score.Changed.Subscribe(_ => changes++);

        // This reads Value and then writes to a field of the object it returns, so the setter,
        // which does the emitting, never runs. Code that needs subscribers to react has to assign
        // or signal the change itself.
        score.Value!.coins += 10f;

        Assert.Equal(0, changes);
    }
}
