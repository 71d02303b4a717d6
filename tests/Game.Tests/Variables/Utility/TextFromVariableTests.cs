/*
 * Tests a component that writes a float variable's value, between two fixed texts, to a flat label
 * and a 3D text. Shower wires both outputs and the shared variable; a stepped frame starts the
 * component, and each later assignment to Value rewrites the texts.
 */
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using Vantorel.Variables;
using Vantorel.Variables.Utility;

namespace Vantorel.Tests.Variables.Utility;

public sealed class TextFromVariableTests : EngineTest
{
    private readonly FloatVariable number = new() { Name = "number" };

    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. Zero never
    /// shows a minus sign, whether it comes from rounding or is assigned as -0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true, "", "", "2")]
    [InlineData(3.5f, true, "", "", "4")]
    [InlineData(-2.5f, true, "", "", "-2")]
    [InlineData(2.5f, false, "", "", "2.5")]
    [InlineData(-0.4f, true, "", "%", "0%")] // rounds to minus zero
    [InlineData(-0f, false, "", "", "0")]
    [InlineData(12f, false, "x", " coins", "x12 coins")]
    public void ShowsTheNumberBetweenItsTexts_OnBothLabels(float value, bool round, string before, string after, string expected)
    {
        var (shower, label, world) = Shower();
        shower.round = round;
        shower.before = before;
        shower.after = after;
        Engine.StepFrames(1);

        number.Value = value;

        Assert.Equal(expected, label.Text);
        Assert.Equal(expected, world.Text);
    }

    [Fact]
    public void ShowsNothingNew_UntilTheVariableIsAssignedAfterItStarted()
    {
        // Neither this earlier value, nor the frames, nor Publish may replace the old text.
        // Assigning 5 again does, although the value is unchanged.
        number.Value = 5f;
        var (_, label, _) = Shower();
        label.Text = "old";
        Engine.StepFrames(3);
        number.Publish();

        Assert.Equal("old", label.Text);
        number.Value = 5f;
        Assert.Equal("5", label.Text);
    }

    [Fact]
    public void TextFromVariable_WritesOnlyTheLabelsItHas()
    {
        // The flat label is left unset here, and the assignment must still reach the 3D text.
        var shower = Engine.Scene.Create("shower").AddComponent<TextFromVariable>();
        var world = shower.SceneObject.AddComponent<Text3D>();
        shower.text3D = world;
        shower.floatVariable = number;
        Engine.StepFrames(1);

        number.Value = 1f;

        Assert.Equal("1", world.Text);
    }

    /// <summary>
    /// Wires everything before any frame is stepped; callers set rounding and the surrounding
    /// texts, then step one themselves.
    /// </summary>
    private (TextFromVariable Shower, TextLabel Label, Text3D World) Shower()
    {
        var obj = Engine.Scene.Create("shower");
        var shower = obj.AddComponent<TextFromVariable>();
        shower.text = Engine.Scene.Create("label").AddComponent<TextLabel>();
        shower.text3D = obj.AddComponent<Text3D>();
        shower.floatVariable = number;
        return (shower, shower.text, shower.text3D);
    }
}
