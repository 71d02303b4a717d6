/*
 * Paints sprites into byte arrays with SpriteRaster.Paint and reads single pixels back. Outlines
 * are also probed through SpriteRaster.Distance, which is negative inside a shape and positive
 * outside. A sprite with pixels of its own keeps its own size instead of SpriteRaster.Size.
 */
using System.Numerics;
using Vantorel.Desktop.Drawing;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Tests.Drawing;

public sealed class SpriteRasterTests
{
    [Theory]
    [InlineData(SpriteShape.Rectangle, true)]
    [InlineData(SpriteShape.RoundedRectangle, false)]
    [InlineData(SpriteShape.Circle, false)]
    [InlineData(SpriteShape.Diamond, false)]
    [InlineData(SpriteShape.Star, false)]
    [InlineData(SpriteShape.Triangle, false)]
    public void Shapes_FillTheirMiddle_AndOnlyTheRectangleFillsItsCorner(SpriteShape shape, bool cornerFilled)
    {
        var pixels = SpriteRaster.Paint(new Sprite("s", shape, new Color(1f, 0.5f, 0f)), out var width, out var height);

        Assert.Equal((SpriteRaster.Size, SpriteRaster.Size), (width, height));
        // Four bytes per pixel, row after row, with alpha last; pixels[3] below is therefore the
        // alpha of the first corner.
        var middle = ((height / 2 * width) + (width / 2)) * 4;
        Assert.Equal(255, pixels[middle + 3]);
        Assert.Equal(128, pixels[middle + 1]);
        Assert.Equal(cornerFilled, pixels[3] > 0);
    }

    [Fact]
    public void Ring_IsOpenInTheMiddle()
    {
        Assert.True(SpriteRaster.Distance(SpriteShape.Ring, Vector2.Zero, 0f) > 0f);
        Assert.True(SpriteRaster.Distance(SpriteShape.Ring, new Vector2(0.4f, 0f), 0f) < 0f);
    }

    [Fact]
    public void OwnPixels_AreKeptAndTinted()
    {
        // The tint halves red only, so 200 becomes 100, and the fully transparent second pixel
        // stays zero.
        var sprite = new Sprite("own", tint: new Color(0.5f, 1f, 1f)) { Pixels = [200, 100, 50, 255, 0, 0, 0, 0], PixelWidth = 2, PixelHeight = 1 };

        var pixels = SpriteRaster.Paint(sprite, out var width, out var height);

        Assert.Equal((2, 1), (width, height));
        Assert.Equal([100, 100, 50, 255, 0, 0, 0, 0], pixels);
    }
}
