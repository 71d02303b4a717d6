/*
 * Checks when a Button counts a click. The constructor centres a 400 x 200 button in the 1080 x
 * 1920 window, so it covers x 340 to 740 and y 860 to 1060, and the tests press, move and release
 * the pointer in window coordinates. Clicks are counted through both Clicked and onClick, which
 * must agree.
 */
using System.Numerics;
using R3;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly UITestScene ui = new();
    private readonly Button button;
    private int clicks;
    private int editorClicks;

    public ButtonTests()
    {
        var image = ui.Image("button", ui.Canvas.Transform, new Vector2(400f, 200f));
        button = image.SceneObject.AddComponent<Button>();
        // An icon inside the button takes the pointer for it.
        ui.Image("icon", image.Transform, new Vector2(80f, 80f), new Vector2(-140f, 0f));
        button.Clicked.Subscribe(_ => clicks++).AddTo(button);
        button.onClick.AddListener(() => editorClicks++);
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(540f, 960f, 560f, 970f, 1)] // down and up on the button
    [InlineData(400f, 960f, 540f, 960f, 1)] // down on the icon, up on the button
    [InlineData(540f, 960f, 100f, 100f, 0)] // released elsewhere
    [InlineData(100f, 100f, 540f, 960f, 0)] // pressed elsewhere
    public void PressAndRelease_ClickOnlyWhenBothAreOverTheButton(float downX, float downY, float upX, float upY, int expected)
    {
        ui.PointerAt(downX, downY, press: true);
        ui.PointerAt(upX, upY, press: false);
        // Further frames with the pointer up must not add a second click.
        ui.Engine.StepFrames(3);

        Assert.Equal(expected, clicks);
        Assert.Equal(expected, editorClicks);
    }

    [Theory]
    [InlineData(540f, 960f, 560f, 970f, 1)] // a quick tap on the button
    [InlineData(540f, 960f, 100f, 100f, 0)] // pressed on the button, slid off and released
    [InlineData(100f, 100f, 540f, 960f, 0)] // pressed elsewhere, released on the button
    public void PressAndReleaseWithinOneFrame_LandWhereEachHappened(float downX, float downY, float upX, float upY, int expected)
    {
        // Press and release both arrive before a frame is stepped, so the UI has to use the
        // position of each event and not just the last one.
        ui.Engine.Input.Press(downX, downY);
        ui.Engine.Input.Release(upX, upY);
        ui.Engine.StepFrames(3);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Pressed_LastsWhileHeldOverTheButton()
    {
        ui.PointerAt(540f, 960f, press: true);
        ui.Engine.StepFrames(2);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedTint, button.CurrentTint);

        // Moves the pointer without releasing it; leaving the button is enough to end the pressed
        // state.
        ui.PointerAt(100f, 100f);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void NotInteractable_TakesThePressButDoesNotClick()
    {
        button.Interactable = false;

        ui.PointerAt(540f, 960f, press: true);
        ui.PointerAt(540f, 960f, press: false);

        Assert.Equal(0, clicks);
        // The disabled button still takes the pointer, so the press does not fall through to
        // whatever lies behind the UI.
        Assert.True(ui.Engine.Input.IsPointerOverUI);
        // A click made from code is refused too, and the return value says so.
        Assert.False(button.Click());
        Assert.Equal(button.DisabledTint, button.CurrentTint);
    }
}
