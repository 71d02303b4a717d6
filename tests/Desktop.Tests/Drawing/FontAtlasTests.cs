/*
 * Compares the label width estimated by GlyphAdvanceMeasure with the width the window's font
 * really takes, summed character by character. An estimate that is too narrow would let drawn text
 * outgrow the room planned for it.
 */
using Vantorel.Desktop.Drawing;
using Vantorel.Engine.UI;

namespace Vantorel.Desktop.Tests.Drawing;

public sealed class FontAtlasTests
{
    [SystemFontTheory]
    [InlineData("Not enough charge: 15% of 20%")]
    [InlineData("You didn't let go!")]
    [InlineData("Perfect! Great! Awesome! Oops! Too weak! x5!")]
    public void TheLabelsEstimate_IsNoNarrowerThanTheWindowsFont(string text)
    {
        var path = TextFont.FindSystemFont()!;
        var atlas = FontAtlas.Rasterise(path, TextFont.AtlasSize, TextFont.Codepoints());
        Assert.NotNull(atlas);

        var drawn = 0f;
        var estimated = 0f;
        foreach (var c in text)
        {
            // Advances are in pixels at the atlas size; dividing gives widths for a font size of
            // 1, the scale of the estimate.
            drawn += atlas.Advance(c) / (float)TextFont.AtlasSize;
            estimated += GlyphAdvanceMeasure.Advance(c);
        }

        // The estimate is taken from the first font the window looks for, and the others set text narrower.
        Assert.True(estimated >= drawn * 0.99f, $"'{text}' is estimated {estimated} wide, the window's font sets it {drawn}");
        // With this font the two must match both ways, not just within the one percent allowed
        // above.
        if (path.Contains("DejaVuSans", StringComparison.Ordinal))
        {
            Assert.Equal(drawn, estimated, 0.001f);
        }
    }
}
