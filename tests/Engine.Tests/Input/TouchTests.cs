/*
 * Checks the finger stream that engine touch builds from a simulated pointer: event order,
 * movement per frame, scaling to the reference screen, UI flags, and telling taps from swipes. The
 * constructor subscribes to the finger events before a test body runs, and its handlers write into
 * one list. Tests queue pointer input through Engine.Input and then step frames. Input shows up in
 * events and in Engine.Touch.Fingers only once a frame has been stepped, so the order of input
 * calls and steps is what each test is about.
 */
using System.Numerics;
using R3;
using Vantorel.Engine.Input;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.Input;

public sealed class TouchTests : EngineFixture
{
    /// <summary>
    /// Filled by the constructor's handlers in the order events fire. xUnit builds a new instance
    /// for each test case, so it starts empty.
    /// </summary>
    private readonly List<string> events = [];

    public TouchTests()
    {
        var touch = Engine.Touch;
        touch.FingerDown.Subscribe(f => events.Add($"down {f.ScreenDelta.X}"));
        touch.FingerUpdate.Subscribe(f => events.Add($"update {f.ScreenDelta.X}"));
        touch.FingerUp.Subscribe(f => events.Add($"up {f.ScreenDelta.X}"));
        touch.FingerExpired.Subscribe(_ => events.Add("expired"));
    }

    /// <summary>
    /// Each movement is reported with the frame that consumes it: 10 with an update, and the last 5
    /// with the up event itself, so no movement is lost when the finger lifts in the same frame it
    /// moved.
    /// </summary>
    [Fact]
    public void PressMoveRelease_GivesDownUpdatesUpThenExpired()
    {
        Engine.Input.MoveTo(100, 100);
        Engine.StepFrames(1);
        // The pointer moved before the press: that is not the finger's movement.
        Engine.Input.MoveBy(30, 0);
        Engine.Input.Press();
        Engine.StepFrames(1);
        Engine.Input.MoveBy(10, 0);
        Engine.StepFrames(1);
        Engine.Input.MoveBy(5, 0);
        Engine.Input.Release();
        // One frame delivers the up, the next the expiry, after which the finger has left the
        // list.
        Engine.StepFrames(2);

        Assert.Equal(["down 0", "update 0", "update 10", "up 5", "expired"], events);
        Assert.Empty(Engine.Touch.Fingers);
    }

    /// <summary>
    /// A release that arrives in the same frame as its press is held over to the next frame, so a
    /// very quick touch still gives a down and an update before its up.
    /// </summary>
    [Fact]
    public void PressAndRelease_WithinOneFrameGiveDownThenUp()
    {
        Engine.Input.Press();
        Engine.Input.Release();

        Engine.StepFrames(1);
        Assert.Equal(["down 0", "update 0"], events);
        Engine.StepFrames(1);
        Assert.Equal(["down 0", "update 0", "up 0"], events);
    }

    /// <summary>
    /// The factor is the larger of 1080 / width and 1920 / height. For 300 x 900 that is max(3.6,
    /// 2.13) = 3.6, and for 1920 x 1080 it is max(0.56, 1.78) = 1.78.
    /// </summary>
    [Theory]
    // window, reference pixels per window pixel: the 1080 x 1920 reference screen fitted inside the window
    [InlineData(1080f, 960f, 2f)]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(2160f, 3840f, 0.5f)]
    [InlineData(300f, 900f, 3.6f)]
    [InlineData(1920f, 1080f, 1.7777778f)]
    public void ScaledDeltaFitsTheReferenceScreenInsideTheWindow(float screenWidth, float screenHeight, float factor)
    {
        Engine.Input.ScreenWidth = screenWidth;
        Engine.Input.ScreenHeight = screenHeight;
        Engine.Input.Press();
        Engine.StepFrames(1);
        Engine.Input.MoveBy(10, -4);
        Engine.StepFrames(1);

        var finger = Assert.Single(Engine.Touch.Fingers);
        Assert.Equal(new Vector3(10, -4, 0), finger.ScreenDelta);
        Assert.Equal(10 * factor, finger.ScaledDelta.X, 3);
        Assert.Equal(-4 * factor, finger.ScaledDelta.Y, 3);
    }

    /// <summary>
    /// With a canvas in the scene its scale mode sets the factor. A 300 x 900 window gives 300 x
    /// 3.6 = 1080 when fitted inside, but 300 x 1920 / 900 = 640 when matched by height.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.FitInside, 1080f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 640f)]
    public void ScaledDeltaUsesTheCanvasScale_SoADragAcrossTheWindowSpansTheCanvas(CanvasScaleMode mode, float canvasWidth)
    {
        Engine.Input.ScreenWidth = 300f;
        Engine.Input.ScreenHeight = 900f;
        var canvas = Engine.Scene.Create("canvas").AddComponent<Canvas>();
        canvas.ScaleMode = mode;
        Engine.Input.MoveTo(0, 450);
        Engine.Input.Press();
        Engine.StepFrames(1);

        // Drags across the full window width, so the scaled delta must equal the canvas width.
        Engine.Input.MoveBy(300, 0);
        Engine.StepFrames(1);

        var finger = Assert.Single(Engine.Touch.Fingers);
        Assert.Equal(canvasWidth, canvas.Size.X, 1);
        Assert.Equal(canvasWidth, finger.ScaledDelta.X, 1);
    }

    [Theory]
    [InlineData(50f, true)]
    [InlineData(200f, false)]
    public void OverUIFlags_FollowTheHitTester(float pressX, bool startsOverUI)
    {
        Engine.Input.UIHitTester = new LeftStripHitTester();
        Engine.Input.MoveTo(pressX, 500);
        Engine.Input.Press();
        Engine.StepFrames(1);
        var finger = Assert.Single(Engine.Touch.Fingers);
        Assert.Equal(startsOverUI, finger.StartedOverUI);
        Assert.Equal(startsOverUI, finger.IsOverUI);

        // Crosses the strip's edge at 100 in either direction. StartedOverUI keeps the answer from
        // the press, while IsOverUI follows the finger.
        Engine.Input.MoveTo(pressX < 100 ? 300 : 20, 500);
        Engine.StepFrames(1);

        Assert.Equal(startsOverUI, finger.StartedOverUI);
        Assert.Equal(!startsOverUI, finger.IsOverUI);
    }

    /// <summary>
    /// Held for 5 frames, the finger's age is 6 / 60 = 0.1 s and travel alone decides between tap
    /// and swipe. Held for 60 frames it is about 1.02 s old, too long for a tap and without the
    /// travel for a swipe.
    /// </summary>
    [Theory]
    [InlineData(5, 0f, true, false)]
    [InlineData(5, 200f, false, true)]
    [InlineData(60, 0f, false, false)]
    public void Release_TellsTapsAndSwipesApart(int framesHeld, float travel, bool tap, bool swipe)
    {
        Finger? lifted = null;
        using var subscription = Engine.Touch.FingerUp.Subscribe(f => lifted = f);
        Engine.Input.Press();
        Engine.StepFrames(1);
        Engine.Input.MoveBy(travel, 0);
        Engine.StepFrames(framesHeld);
        Engine.Input.Release();
        Engine.StepFrames(1);

        Assert.NotNull(lifted);
        Assert.Equal(tap, lifted.IsTap);
        Assert.Equal(swipe, lifted.IsSwipe);
        // Down frame, held frames, up frame.
        Assert.Equal((framesHeld + 1) / 60f, lifted.Age, 3);
    }

    /// <summary>
    /// Press and release carry their own positions. The start must stay at 100 although the pointer
    /// has already moved on before the first frame reads any input; otherwise a quick swipe would
    /// look like a tap.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(200f, false, true)]
    public void PressMoveAndRelease_BetweenTwoFramesKeepWhereEachHappened(float travel, bool tap, bool swipe)
    {
        Finger? lifted = null;
        using var subscription = Engine.Touch.FingerUp.Subscribe(f => lifted = f);
        Engine.Input.Press(100f, 500f);
        Engine.Input.Release(100f + travel, 500f);
        Engine.Input.MoveTo(100f + travel, 500f);
        // The first frame handles the press, the second the held-over release.
        Engine.StepFrames(2);

        Assert.NotNull(lifted);
        Assert.Equal(new Vector3(100f, 500f, 0f), lifted.StartScreenPosition);
        Assert.Equal(new Vector3(100f + travel, 500f, 0f), lifted.ScreenPosition);
        Assert.Equal(tap, lifted.IsTap);
        Assert.Equal(swipe, lifted.IsSwipe);
    }

    private sealed class LeftStripHitTester : IUIHitTester
    {
        /// <summary>
        /// Only x counts, and x = 100 itself is outside the strip.
        /// </summary>
        public bool IsOverUI(Vector3 windowPosition) => windowPosition.X < 100;
    }
}
