/*
 * Checks how the canvas turns a window size into a scale and a size in reference units. The tests
 * set the window size on Engine.Input and read the canvas straight away, without stepping a frame.
 */
using System.Numerics;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

public sealed class CanvasTests : IDisposable
{
    private readonly UITestScene ui = new();

    public void Dispose() => ui.Dispose();

    [Theory]
    // window, canvas size in reference units: the whole 1080 x 1920 area always fits, one side gains room
    [InlineData(300f, 900f, 1080f, 3240f)]
    [InlineData(540f, 960f, 1080f, 1920f)]
    [InlineData(1920f, 1080f, 3413.333f, 1920f)]
    public void ByDefault_TheWholeReferenceAreaStaysVisible(float width, float height, float canvasWidth, float canvasHeight)
    {
        var panel = ui.Image("panel", ui.Canvas.Transform, new Vector2(1000f, 400f));

        ui.Engine.Input.ScreenWidth = width;
        ui.Engine.Input.ScreenHeight = height;

        // The smaller of the two ratios wins. For 300 x 900 that is 300 / 1080, giving a height of
        // 900 x 1080 / 300 = 3240.
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 1);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 1);
        var onWindow = panel.GetComponent<RectLayout>()!.GetWindowRect();
        Assert.InRange(onWindow.X, 0f, width);
        Assert.InRange(onWindow.X + onWindow.Width, 0f, width);
    }

    [Fact]
    public void MatchingTheHeight_CutsANarrowWindowsSides()
    {
        ui.Canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        ui.Canvas.MatchHeight = 1f;

        ui.Engine.Input.ScreenWidth = 300f;
        ui.Engine.Input.ScreenHeight = 900f;

        // The scale is 900 / 1920 = 0.46875, so 300 pixels hold just 640 of the 1080 reference
        // units.
        Assert.Equal(640f, ui.Canvas.Size.X, 1);
        Assert.Equal(1920f, ui.Canvas.Size.Y, 1);
    }

    [Theory]
    // user scale asked, user scale kept, panel width on a 540 x 960 window
    [InlineData(1f, 1f, 500f)]
    [InlineData(1.5f, 1.5f, 750f)]
    [InlineData(0.9f, 0.9f, 450f)]
    [InlineData(9f, Canvas.MaxUserScale, 1000f)]
    [InlineData(float.NaN, 1f, 500f)]
    public void TheUserScale_GrowsTheUI_ButNotTheDrag(float asked, float kept, float panelWidth)
    {
        var panel = ui.Image("panel", ui.Canvas.Transform, new Vector2(1000f, 400f));
        ui.Engine.Input.ScreenWidth = 540f;
        ui.Engine.Input.ScreenHeight = 960f;

        ui.Canvas.UserScale = asked;

        // Asking for 9 is cut to the maximum, and NaN falls back to 1 instead of spreading into
        // the layout.
        Assert.Equal(kept, ui.Canvas.UserScale, 3);
        Assert.Equal(0.5f * kept, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(panelWidth, panel.GetComponent<RectLayout>()!.GetWindowRect().Width, 1);
        // 1080 / 540 = 2 reference units per pixel, whatever the user scale.
        Assert.Equal(2f, ui.Engine.Touch.Scale, 4);
    }
}
