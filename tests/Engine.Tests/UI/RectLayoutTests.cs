/*
 * Checks where anchored rectangles end up as the window, their parent or their own transform
 * changes. Anchors and offsets count upwards from the bottom left, whereas the resulting UIRect
 * counts downwards from the top left, so an offset of -30 from the top edge becomes Y = 30.
 * Reference rectangles are in canvas units, and window rectangles are the same ones times the
 * scale factor. Tests resize the window through the engine's input and read the layout again.
 */
using System.Numerics;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

public sealed class RectLayoutTests : IDisposable
{
    private readonly UITestScene ui = new();

    public void Dispose() => ui.Dispose();

    [Theory]
    // window, scale factor (the height is matched), canvas width in reference units
    [InlineData(1080f, 1920f, 1f, 1080f)]
    [InlineData(540f, 960f, 0.5f, 1080f)]
    [InlineData(1920f, 1080f, 0.5625f, 3413.333f)]
    public void AnchoredElements_KeepToTheirAnchors_AsTheWindowChanges(float width, float height, float scale, float canvasWidth)
    {
        var root = ui.Canvas.Transform;
        var topLeft = RectLayout.Create("top-left", root, new Vector2(0f, 1f), new Vector2(200f, 100f), new Vector2(20f, -30f));
        var bottomRight = RectLayout.Create("bottom-right", root, new Vector2(1f, 0f), new Vector2(200f, 100f), new Vector2(-20f, 40f));
        var band = ui.Engine.Scene.Create("band", root).AddComponent<RectLayout>();
        band.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        // Along a stretched axis the size is added to the span between the anchors: 100 less than
        // the canvas width, 50 on each side. The height has a single anchor line, so 80 is the
        // height itself, centred on 960 from 920.
        band.SizeDelta = new Vector2(-100f, 80f);

        ui.Engine.Input.ScreenWidth = width;
        ui.Engine.Input.ScreenHeight = height;

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        AssertRect(new UIRect(20f, 30f, 200f, 100f), topLeft.GetReferenceRect());
        AssertRect(new UIRect(20f, 30f, 200f, 100f).Scaled(scale), topLeft.GetWindowRect());
        // The right edge is 20 from the canvas's, hence X = width - 20 - 200; the bottom is 40 up,
        // hence Y = 1920 - 40 - 100.
        AssertRect(new UIRect(canvasWidth - 220f, 1780f, 200f, 100f), bottomRight.GetReferenceRect());
        AssertRect(new UIRect(50f, 920f, canvasWidth - 100f, 80f), band.GetReferenceRect());
        AssertRect(new UIRect(50f, 920f, canvasWidth - 100f, 80f).Scaled(scale), band.GetWindowRect());
        AssertPoint(new Vector2(-20f, 40f), bottomRight.AnchoredPosition);
    }

    [Fact]
    public void LocalPosition_AndScale_MoveTheRectangleAboutItsPivot()
    {
        var layout = RectLayout.Create("panel", ui.Canvas.Transform, new Vector2(0f, 1f), new Vector2(200f, 100f), new Vector2(20f, -30f));

        layout.Transform.LocalPosition += new Vector3(10f, -5f, 0f);
        layout.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        AssertPoint(new Vector2(30f, -35f), layout.AnchoredPosition);
        // The pivot is the top left corner, so it stays at (30, 35) while the doubled size grows
        // to the right and down.
        AssertRect(new UIRect(30f, 35f, 400f, 200f), layout.GetReferenceRect());
    }

    [Fact]
    public void ChildOfAStretchedParent_FollowsTheParentsSize()
    {
        var panel = ui.Engine.Scene.Create("panel", ui.Canvas.Transform).AddComponent<RectLayout>().Stretch(inset: 40f);
        var corner = RectLayout.Create("corner", panel.Transform, new Vector2(1f, 1f), new Vector2(100f, 100f), Vector2.Zero);

        ui.Engine.Input.ScreenWidth = 1920f;
        ui.Engine.Input.ScreenHeight = 1080f;

        // Read after the resize, because the canvas width depends on the window's shape.
        var canvasWidth = ui.Canvas.Size.X;
        // The parent's right edge lies 40 inside the canvas and the corner is 100 wide, which
        // gives width - 140.
        AssertRect(new UIRect(canvasWidth - 140f, 40f, 100f, 100f), corner.GetReferenceRect());
    }

    public enum PositionTween
    {
        LocalPosition,
        LocalY,
        WorldPosition,
        Delayed,
    }

    [Theory]
    [InlineData(PositionTween.LocalPosition)]
    [InlineData(PositionTween.LocalY)]
    [InlineData(PositionTween.WorldPosition)]
    [InlineData(PositionTween.Delayed)]
    public void PositionTween_KeepsToTheAnchors_ThroughAWindowResize(PositionTween kind)
    {
        var panel = RectLayout.Create("panel", ui.Canvas.Transform, new Vector2(1f, 1f), new Vector2(200f, 100f), new Vector2(-100f, -100f));
        // The same target serves the world tween, which relies on local and world positions being
        // equal under the canvas.
        var to = panel.Transform.LocalPosition - new Vector3(0f, 500f, 0f);
        var tween = kind switch
        {
            PositionTween.LocalY => panel.Transform.TweenLocalY(to.Y, 1f),
            PositionTween.WorldPosition => panel.Transform.TweenPosition(to, 1f),
            PositionTween.Delayed => panel.Transform.TweenLocalPosition(to, 1f).SetDelay(0.75f),
            _ => panel.Transform.TweenLocalPosition(to, 1f),
        };
        // The running tweens are halfway now, while the delayed one has not started, so the resize
        // falls before its start.
        ui.Engine.StepSeconds(0.5f);

        // The window has to change its shape: 300 by 900 gives a canvas 300 / 0.46875 = 640 wide,
        // which moves the right-hand anchor. A mere change of size would leave the canvas width as
        // it was.
        ui.Engine.Input.ScreenWidth = 300f;
        ui.Engine.Input.ScreenHeight = 900f;
        ui.Engine.StepSeconds(2f);

        Assert.False(tween.IsActive);
        // The goal moves along with the anchor: the offset of -100 from the right is kept, and the
        // 500 down add up to -600.
        AssertPoint(new Vector2(-100f, -600f), panel.AnchoredPosition);
    }

    private static void AssertPoint(Vector2 expected, Vector2 actual)
    {
        // Two decimals, to allow for float rounding in the scaled values.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    private static void AssertRect(UIRect expected, UIRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
