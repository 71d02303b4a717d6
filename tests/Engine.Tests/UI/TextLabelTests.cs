/*
 * Checks how a TextLabel fits text into its box, and the sizes GlyphAdvanceMeasure gives for text.
 * The label tests build theirs through Label, which turns on ShrinkThenWrap, and read Fitted
 * straight away: it follows a change of text or fit mode without a frame being stepped. The last
 * test asks the shared measure directly, with no label involved.
 */
using System.Numerics;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

public sealed class TextLabelTests : IDisposable
{
    private readonly UITestScene ui = new();

    public void Dispose() => ui.Dispose();

    [Theory]
    // text, box width, box height, lines it is set on, true when it keeps its font size
    [InlineData("Great!", 900f, 160f, 1, true)]
    [InlineData("You didn't let go!", 900f, 160f, 1, false)]
    [InlineData("Not enough charge: 15% of 20%", 900f, 160f, 2, false)]
    [InlineData("Not enough charge: 15% of 20%", 900f, 80f, 1, false)]
    [InlineData("Unbreakable", 200f, 160f, 1, false)]
    public void ShrinkThenWrap_KeepsTheTextInsideItsBox(string text, float width, float height, int lines, bool wholeSize)
    {
        var label = Label(text, new Vector2(width, height), 130f);

        var fitted = label.Fitted;

        Assert.True(fitted.Size.X <= width + 0.1f && fitted.Size.Y <= height + 0.1f, $"'{text}' is set {fitted.Size} in a box of {width} x {height}");
        // The line count is worked back from the height: fitted height over the height of one line
        // at the fitted font size, rounded to absorb float error. At size 100 a line is 115 high,
        // so a height of 230 reads as 2.
        Assert.Equal(lines, (int)MathF.Round(fitted.Size.Y / (fitted.FontSize * GlyphAdvanceMeasure.LineSpacing)));
        Assert.Equal(lines > 1, fitted.Wrap);
        Assert.Equal(wholeSize, fitted.FontSize == 130f);
        if (lines > 1)
        {
            // It shrank as far as it could on one line before it broke.
            Assert.True(fitted.FontSize >= label.MinFontSize, $"'{text}' is set at {fitted.FontSize}, below {label.MinFontSize}");
        }
    }

    [Fact]
    public void ShrinkThenWrap_FollowsTheText_AsItChanges()
    {
        var label = Label("Not enough charge: 15% of 20%", new Vector2(900f, 160f), 130f);
        Assert.True(label.Fitted.Wrap);

        label.Text = "Great!";

        // The full 130 is back, so the fit starts again from FontSize and not from the size the
        // longer text had been shrunk to.
        Assert.Equal(new FittedText(130f, false, ui.System.TextMeasure.Measure("Great!", 130f)), label.Fitted);
    }

    [Fact]
    public void WithoutAFitMode_ALongLine_RunsPastItsBox()
    {
        var label = Label("Not enough charge: 15% of 20%", new Vector2(900f, 160f), 130f);
        // Label turned fitting on. Wrapping has to go off too, or the text could still break into
        // lines instead of running past 900.
        label.Fit = TextFitMode.None;
        label.WordWrap = false;

        Assert.Equal(130f, label.Fitted.FontSize);
        Assert.True(label.Fitted.Size.X > 900f);
    }

    [Theory]
    // text, wrap width at a letter height of 100, widest line, lines
    [InlineData("Great!", 0f, 291.1f, 1)]
    [InlineData("Great!\nGreat!", 0f, 291.1f, 2)]
    [InlineData("Not enough charge", 600f, 528.1f, 2)]
    public void GlyphAdvanceMeasure_SetsTextAsTheWindowsFontDoes(string text, float wrap, float width, int lines)
    {
        var size = GlyphAdvanceMeasure.Shared.Measure(text, 100f, wrap);

        Assert.Equal(width, size.X, 0.5f);
        Assert.Equal(lines * 115f, size.Y, 0.01f);
        // Half the letter height with half the wrap width must give half the size, with the line
        // breaks in the same places. A wrap of 0 stays 0, which the first two rows use for text
        // that breaks at its own line ends alone.
        Assert.Equal(size * 0.5f, GlyphAdvanceMeasure.Shared.Measure(text, 50f, wrap * 0.5f));
    }

    private TextLabel Label(string text, Vector2 box, float size)
    {
        var layout = RectLayout.Create("label", ui.Canvas.Transform, new Vector2(0.5f, 0.5f), box, Vector2.Zero);
        var label = layout.SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Fit = TextFitMode.ShrinkThenWrap;
        return label;
    }
}
