/*
 * Tests components that hold rows of variables and run a row's action when one of them is
 * assigned. OnEqualBool and OnEqualFloat also require the assigned value to equal the row's, while
 * OnVariableChanged takes any value. The tests set the rows, step a frame so that the component
 * starts, then assign Value and count the runs. The variables are fresh for each test, because
 * xUnit makes a new instance of the class per test.
 */
using Vantorel.Engine;
using Vantorel.Variables;

namespace Vantorel.Tests.Variables;

public sealed class EqualConditionTests : EngineTest
{
    private readonly BoolVariable flag = new() { Name = "flag" };
    private readonly FloatVariable number = new() { Name = "number" };

    [Fact]
    public void OnEqualBool_RunsItsRowOnEveryAssignmentOfTheValue_EvenTheSameAgain()
    {
        var runs = 0;
        var component = Create<OnEqualBool>();
        component.list = [Row<EqualBool, BoolVariable, bool>(true, flag, () => runs++)];
        Engine.StepFrames(1);

        // Each assignment counts, not each change: true twice gives 2 runs, and false matches no
        // row.
        flag.Value = true;
        flag.Value = true;
        flag.Value = false;

        Assert.Equal(2, runs);
    }

    [Fact]
    public void ValuesHeldAtStart_RunNothing_AndPublishingRunsNothing()
    {
        // The values already match the rows before the components start, so a run at start would
        // show up in the count.
        flag.Value = true;
        number.Value = 3f;
        var runs = 0;
        Create<OnEqualBool>().list = [Row<EqualBool, BoolVariable, bool>(true, flag, () => runs++)];
        Create<OnEqualFloat>().list = [Row<EqualFloat, FloatVariable, float>(3f, number, () => runs++)];
        var changed = Create<OnVariableChanged>();
        changed.list = [new VariableAction { message = [flag] }];
        changed.list[0]!.action!.AddListener(() => runs++);
        Engine.StepFrames(1);

        // Publish does not count as an assignment, even while the values held match the rows.
        flag.Publish();
        number.Publish();

        Assert.Equal(0, runs);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void OnEqualFloat_ComparesExactly_OnlyWhileEnabledAndActive(bool enabled, bool active, int expected)
    {
        var runs = 0;
        var component = Create<OnEqualFloat>();
        component.list = [Row<EqualFloat, FloatVariable, float>(2f, number, () => runs++)];
        Engine.StepFrames(1);
        component.Enabled = enabled;
        component.SceneObject.SetActive(active);

        // Close is not equal: 2.0001 must not run the row, so the single run expected in the first
        // case comes from the exact 2.
        number.Value = 2.0001f;
        number.Value = 2f;

        Assert.Equal(expected, runs);
    }

    /// <summary>
    /// Unlike OnEqualFloat, this component ignores both its enabled state and its object's active
    /// state.
    /// </summary>
    [Fact]
    public void OnEqualBool_GoesOnWhileDisabledOrInactive()
    {
        var runs = 0;
        var component = Create<OnEqualBool>();
        component.list = [Row<EqualBool, BoolVariable, bool>(false, flag, () => runs++)];
        Engine.StepFrames(1);
        component.Enabled = false;
        component.SceneObject.SetActive(false);

        flag.Value = false;

        Assert.Equal(1, runs);
    }

    [Fact]
    public void OnVariableChanged_RunsEveryRowListingTheVariable_InRowOrder_WhateverTheValue()
    {
        var heard = new List<string>();
        var component = Create<OnVariableChanged>();
        // Rows one and three list the number and row two only the flag, so assigning the number
        // must skip the middle row. The component is also disabled before that, which must not
        // silence it.
        component.list = [new VariableAction { message = [number] }, new VariableAction { message = [flag] }, new VariableAction { message = [flag, number] }];
        component.list[0]!.action!.AddListener(() => heard.Add("first"));
        component.list[1]!.action!.AddListener(() => heard.Add("second"));
        component.list[2]!.action!.AddListener(() => heard.Add("third"));
        Engine.StepFrames(1);
        component.Enabled = false;

        number.Value = 7f;

        Assert.Equal(["first", "third"], heard);
    }

    [Fact]
    public void OnEqual_EndsWithItsObject()
    {
        var runs = 0;
        var component = Create<OnEqualBool>();
        component.list = [Row<EqualBool, BoolVariable, bool>(true, flag, () => runs++)];
        Engine.StepFrames(1);

        Engine.Scene.Destroy(component.SceneObject);
        // A frame passes between Destroy and the assignment, so the test says nothing about
        // assignments made in the same frame.
        Engine.StepFrames(1);
        flag.Value = true;

        Assert.Equal(0, runs);
    }

    /// <summary>
    /// Builds a row for one variable with its listener attached. Callers spell out all three type
    /// arguments because TRow appears in no parameter and C# cannot infer only some of them. The
    /// row must come with its action already made.
    /// </summary>
    private static TRow Row<TRow, T, V>(V value, T variable, Action run)
        where TRow : EqualVariable<T, V>, new()
        where T : VariableSO<V>
    {
        var row = new TRow { equalValue = value, variables = [variable] };
        row.action!.AddListener(run);
        return row;
    }

    private T Create<T>() where T : Component, new() => Engine.Scene.Create(typeof(T).Name).AddComponent<T>();
}
