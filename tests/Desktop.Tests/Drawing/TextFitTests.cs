using System.Numerics;
using Vantorel.Desktop.Drawing;

namespace Vantorel.Desktop.Tests.Drawing;

public class TextFitTests
{
    // Letters as wide as six tenths of their height, lines broken between words as the window's font breaks them.
    private static readonly Func<(string Text, float Wrap), float, Vector2> measure = static (text, size) =>
    {
        var width = 0f;
        var lines = 1;
        var line = 0f;
        foreach (var word in text.Text.Split(' '))
        {
            var wordWidth = word.Length * size * 0.6f;
            var joined = line > 0f ? line + (size * 0.6f) + wordWidth : wordWidth;
            // A word wider than the wrap width still gets a line, since only a line that already
            // holds something is broken.
            if (text.Wrap > 0f && line > 0f && joined > text.Wrap)
            {
                lines++;
                line = wordWidth;
            }
            else
            {
                line = joined;
            }

            width = MathF.Max(width, line);
        }

        return new Vector2(width, lines * size * 1.15f);
    };

    [Theory]
    [InlineData("Great!", 900f, 160f, false, 130f)]
    [InlineData("Not enough charge: 15% of 20%", 900f, 160f, false, 51.7f)]
    [InlineData("Not enough charge: 15% of 20%", 860f, 130f, true, 56.5f)]
    [InlineData("You didn't let go!", 400f, 160f, true, 66.7f)]
    public void TextFit_ShrinksATextUntilItFitsItsBox(string text, float width, float height, bool wrap, float largestFitting)
    {
        var box = new Vector2(width, height);
        var state = (text, wrap ? width : 0f);

        var size = TextFit.Size(130f, box, state, measure);

        var block = measure(state, size);
        Assert.True(block.X <= width && block.Y <= height, $"{text} at {size} takes {block} in {box}");
        // Unwrapped, 29 characters take 17.4 times the size, so 900 allows 51.7. The result may
        // fall 3% short of that.
        Assert.InRange(size, largestFitting * 0.97f, largestFitting + 0.1f);
    }
}
