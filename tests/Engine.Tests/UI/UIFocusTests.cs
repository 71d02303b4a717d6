/*
 * Checks moving the UI focus by arrows and D-pad, and pressing the focused control by key or pad.
 * The constructor lays out the menu and files its buttons by name, with their clicks recorded in
 * clicks. Tests then send input through Move, PressKey and Pad, which step the engine themselves,
 * and read ui.System.FocusedControl or the recorded clicks.
 */
using System.Numerics;
using R3;
using Vantorel.Engine.Input;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

/// <summary>A small menu: a title label, three buttons in a column (play, shop, quit) and a sound button right of shop.</summary>
public sealed class UIFocusTests : IDisposable
{
    private readonly UITestScene ui = new();
    /// <summary>
    /// Lets a test reach a button by name, to switch it off or read its state.
    /// </summary>
    private readonly Dictionary<string, Button> buttons = [];
    private readonly List<string> clicks = [];

    public UIFocusTests()
    {
        var title = ui.Engine.Scene.Create("title", ui.Canvas.Transform).AddComponent<TextLabel>();
        title.Text = "Vantorel";
        AddButton("play", new Vector2(0f, 400f));
        AddButton("shop", new Vector2(0f, 0f));
        AddButton("quit", new Vector2(0f, -400f));
        // Sits 40 above shop's centre, so it is not exactly level with it, yet still counts as
        // lying to its right.
        AddButton("sound", new Vector2(400f, 40f));
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("", "")]
    [InlineData("down", "play")]
    [InlineData("right", "play")] // the first move focuses the top control, whichever way it goes
    [InlineData("down,down", "shop")]
    [InlineData("down,down,down", "quit")]
    [InlineData("down,down,down,down", "quit")] // nothing further down: the focus stays
    [InlineData("down,down,up", "play")]
    [InlineData("down,down,right", "sound")]
    [InlineData("down,down,right,left", "shop")]
    [InlineData("down,right", "sound")] // the nearest to the right, though a little lower
    public void ArrowsMoveTheFocus_ToTheNearestControlThatWay(string moves, string expected)
    {
        Move(moves);

        Assert.Equal(expected, ui.System.FocusedControl?.Name ?? "");
    }

    [Fact]
    public void TheDPadMovesTheFocus_AsTheArrowsDo()
    {
        Pad(PadButton.DPadDown);
        Pad(PadButton.DPadDown);
        Pad(PadButton.DPadRight);

        Assert.Equal("sound", ui.System.FocusedControl?.Name);
    }

    /// <summary>
    /// The ways a control can become impossible to press; SwitchOff carries them out.
    /// </summary>
    public enum Off
    {
        NotInteractable,
        Inactive,
        GroupNotInteractable,
        Invisible,
        Covered,
    }

    [Theory]
    [InlineData(Off.NotInteractable)]
    [InlineData(Off.Inactive)]
    [InlineData(Off.GroupNotInteractable)]
    [InlineData(Off.Invisible)]
    [InlineData(Off.Covered)]
    public void AControlThatCannotBePressed_IsPassedOver_AndLosesTheFocus(Off off)
    {
        Move("down,down");
        Assert.Equal("shop", ui.System.FocusedControl?.Name);

        SwitchOff(buttons["shop"], off);
        // The focus is dropped when a frame runs, so one is needed before the check.
        ui.Engine.StepFrames(1);
        Assert.Null(ui.System.FocusedControl);

        // With no focus, the first move takes play again. The second must skip shop and reach
        // quit, even though sound is nearer to play in a straight line.
        Move("down,down");
        Assert.Equal("quit", ui.System.FocusedControl?.Name);
    }

    [Fact]
    public void Enter_ClicksTheFocusedControl_ThroughThePointer()
    {
        Move("down,down,down");

        PressKey(Key.Enter);
        // The click travels as a press and a release of the pointer, so one frame more than
        // PressKey's two is allowed for it.
        ui.Engine.StepFrames(1);

        Assert.Equal(["quit"], clicks);
        Assert.Equal("quit", ui.System.FocusedControl?.Name);
    }

    [Fact]
    public void Enter_WithNothingFocused_TapsTheCentreOfTheWindow()
    {
        PressKey(Key.Enter);
        ui.Engine.StepFrames(1);

        // Shop has no offset and so lies at the centre of the window.
        Assert.Equal(["shop"], clicks);
    }

    [Fact]
    public void PadA_PressesTheFocusedControl_AndClicksItWhenLetGo()
    {
        Move("down");
        ui.Engine.Input.PadDown(PadButton.A);
        // Holding the button for several frames keeps the control pressed and must not click it
        // yet.
        ui.Engine.StepFrames(3);
        Assert.True(buttons["play"].IsPressed);
        Assert.Empty(clicks);

        ui.Engine.Input.PadUp(PadButton.A);
        ui.Engine.StepFrames(1);

        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void WhileAFingerIsDown_TheArrowsSteerAndTheFocusStays()
    {
        Move("down");
        // Space stays down for the rest of the test and acts as the finger. Without it, the two
        // moves would take the focus from play to shop and on to sound.
        ui.Engine.Input.KeyDown(Key.Space);
        ui.Engine.StepFrames(1);

        Move("down,right");

        Assert.Equal("play", ui.System.FocusedControl?.Name);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, false, "right,right,left", 0.6f)]
    [InlineData(SliderDirection.RightToLeft, false, "right", 0.4f)]
    [InlineData(SliderDirection.BottomToTop, false, "up,up", 0.7f)]
    [InlineData(SliderDirection.LeftToRight, true, "right,right", 7f)]
    public void AFocusedSlider_TakesMovesAlongItsAxisAsSteps(SliderDirection direction, bool wholeNumbers, string moves, float expected)
    {
        // With the buttons gone, the slider is the one control left for the first move to focus.
        foreach (var button in buttons.Values)
        {
            button.SceneObject.SetActive(false);
        }

        var slider = ui.Image("volume", ui.Canvas.Transform, new Vector2(600f, 100f)).SceneObject.AddComponent<Slider>();
        slider.Direction = direction;
        // Set before Value, because 5 would otherwise be clamped to the default maximum of 1.
        slider.MaxValue = wholeNumbers ? 10f : 1f;
        slider.WholeNumbers = wholeNumbers;
        slider.Value = wholeNumbers ? 5f : 0.5f;
        Move("down");
        Assert.Same(slider, ui.System.FocusedControl);

        // A step is a tenth of the range here: right, right, left from 0.5 gives 0.6, and two
        // steps from 5 on a range of 10 give 7. From right to left, a move right lowers the value.
        Move(moves);

        Assert.Equal(expected, slider.Value, 4);
    }

    private void AddButton(string name, Vector2 offset)
    {
        var button = ui.Image(name, ui.Canvas.Transform, new Vector2(300f, 120f), offset).SceneObject.AddComponent<Button>();
        button.Clicked.Subscribe(_ => clicks.Add(name));
        buttons.Add(name, button);
    }

    private void SwitchOff(Button button, Off off)
    {
        switch (off)
        {
            case Off.NotInteractable:
                button.Interactable = false;
                break;
            case Off.Inactive:
                button.SceneObject.SetActive(false);
                break;
            case Off.GroupNotInteractable:
                button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case Off.Invisible:
                button.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
                break;
            case Off.Covered:
                // The popup on a higher canvas is 500 x 200 and hides the 300 x 120 shop button
                // completely, but leaves play and quit clear.
                var popup = ui.AddCanvas("popup canvas", 1);
                ui.Image("popup", popup.Transform, new Vector2(500f, 200f));
                break;
        }
    }

    /// <summary>
    /// Presses the comma-separated arrows in order. An empty list presses nothing, and a word other
    /// than up, down or left counts as right, so a misspelt move goes unnoticed.
    /// </summary>
    private void Move(string moves)
    {
        foreach (var move in moves.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            PressKey(move switch
            {
                "up" => Key.Up,
                "down" => Key.Down,
                "left" => Key.Left,
                _ => Key.Right,
            });
        }
    }

    /// <summary>
    /// Key down and key up get a frame each, so that a repeated key, as in "down,down", is seen as
    /// two separate presses.
    /// </summary>
    private void PressKey(Key key)
    {
        ui.Engine.Input.KeyDown(key);
        ui.Engine.StepFrames(1);
        ui.Engine.Input.KeyUp(key);
        ui.Engine.StepFrames(1);
    }

    /// <summary>
    /// The pad's counterpart of PressKey, with the same frame after each change.
    /// </summary>
    private void Pad(PadButton button)
    {
        ui.Engine.Input.PadDown(button);
        ui.Engine.StepFrames(1);
        ui.Engine.Input.PadUp(button);
        ui.Engine.StepFrames(1);
    }
}
