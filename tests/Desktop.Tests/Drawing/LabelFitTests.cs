using Vantorel.Desktop.Drawing;

namespace Vantorel.Desktop.Tests.Drawing;

public class LabelFitTests
{
    private const float Precision = 0.01f;

    [Theory]
    // A far label is drawn as it is.
    [InlineData(30f, 60f, 540, 960, 30f, 1f)]
    // Held at an eighth of the window's shorter side (64.8 px on 540 x 960), then fading out by twice that.
    [InlineData(64.8f, 120f, 540, 960, 64.8f, 1f)]
    [InlineData(97.2f, 180f, 540, 960, 64.8f, 0.5f)]
    [InlineData(400f, 700f, 540, 960, 64.8f, 0f)]
    // A landscape window holds labels to its height.
    [InlineData(129.6f, 200f, 1280, 720, 86.4f, 0.5f)]
    // A text wider than the window shrinks until it fits inside its edges.
    [InlineData(45f, 800f, 540, 960, 28.55f, 1f)]
    [InlineData(40f, 800f, 360, 640, 16.92f, 1f)]
    public void LabelFit_HoldsLabelsBelowAShareOfTheWindowAndInsideItsWidth(float size, float width, int windowWidth, int windowHeight, float drawn, float alpha)
    {
        var fit = LabelFit.Of(size, width, windowWidth, windowHeight);

        Assert.Equal(drawn, fit.Size, Precision);
        Assert.Equal(alpha, fit.Alpha, Precision);
        Assert.True(width * fit.Size / size <= windowWidth * (1f - (2f * LabelFit.EdgeShare)) + Precision);
    }

    [Theory]
    [InlineData(10f, 200f, 540, 116.2f)]
    [InlineData(270f, 200f, 540, 270f)]
    [InlineData(530f, 200f, 540, 423.8f)]
    [InlineData(100f, 600f, 540, 270f)]
    public void LabelFit_MovesABlockNoFurtherThanKeepsItInsideTheWindow(float x, float width, int windowWidth, float middle)
        => Assert.Equal(middle, LabelFit.Inside(x, width, windowWidth), Precision);
}
