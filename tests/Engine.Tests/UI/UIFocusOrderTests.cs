/*
 * Lays out buttons from short strings, moves the focus by a key press or by a call to the UI
 * system, and compares the name of the control that ends up with it. Lay creates the buttons,
 * files them by name for the tests to look up, and steps a frame before any focus moves. PressKey
 * then plays one key over two frames.
 */
using System.Numerics;
using Vantorel.Engine.Input;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

/// <summary>Where the keys' focus lands first on a screen of buttons, and focusing a button from code.</summary>
public sealed class UIFocusOrderTests : IDisposable
{
    private readonly UITestScene ui = new();
    private readonly Dictionary<string, Button> buttons = [];

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The buttons are 120 high, so one that sits 40 lower still overlaps its neighbour in height,
    /// while one 300 lower does not.
    /// </summary>
    [Theory]
    // name@x:y, offsets from the centre of the window, up positive
    [InlineData("left@-300:0 right@300:0", "left")] // one row: from the left
    [InlineData("low@0:-300 high@0:300", "high")] // one column: the top one
    [InlineData("left@-400:-40 right@400:0", "left")] // a little lower still reads as the same row
    [InlineData("left@-400:-300 right@400:0", "right")] // a row lower comes after the row above
    public void TheFirstMove_FocusesTheControlFirstInReadingOrder(string layout, string first)
    {
        Lay(layout);

        // Nothing has the focus yet, so Down does not step from one button to the next: with high
        // above low it lands on high.
        PressKey(Key.Down);

        Assert.Equal(first, ui.System.FocusedControl?.Name);
    }

    /// <summary>
    /// The state the shop button is in when it is asked to take the focus; Nothing passes null in
    /// its place.
    /// </summary>
    public enum Target
    {
        Shown,
        NotInteractable,
        Hidden,
        Covered,
        Nothing,
    }

    [Theory]
    [InlineData(Target.Shown, true, "shop")]
    [InlineData(Target.NotInteractable, false, "play")]
    [InlineData(Target.Hidden, false, "play")]
    [InlineData(Target.Covered, false, "play")]
    [InlineData(Target.Nothing, true, "")]
    public void Focus_TakesAControlThatCouldBePressed_AndOtherwiseKeepsTheFocusWhereItWas(Target target, bool taken, string focused)
    {
        Lay("play@0:300 shop@0:-300");
        // The focus starts on play, so a refused request shows as "play" and a cleared focus as an
        // empty name.
        Assert.True(ui.System.Focus(buttons["play"]));
        var shop = buttons["shop"];
        switch (target)
        {
            case Target.NotInteractable:
                shop.Interactable = false;
                break;
            case Target.Hidden:
                shop.SceneObject.SetActive(false);
                break;
            case Target.Covered:
                // The popup lies on a canvas sorted above the first one, at the shop button's own
                // offset, and its 500 by 200 covers the button's 200 by 120.
                ui.Image("popup", ui.AddCanvas("popup canvas", 1).Transform, new Vector2(500f, 200f), new Vector2(0f, -300f));
                break;
        }

        // Null is a valid request that clears the focus, so it returns true.
        Assert.Equal(taken, ui.System.Focus(target == Target.Nothing ? null : shop));
        ui.Engine.StepFrames(1);

        Assert.Equal(focused, ui.System.FocusedControl?.Name ?? "");
    }

    [Fact]
    public void AControlFocusedFromCode_IsWhereTheNextMoveStarts()
    {
        Lay("play@0:300 shop@0:0 quit@0:-300");

        ui.System.Focus(buttons["quit"]);
        // Up from quit reaches shop, the next one above. Had the move started without a focus, it
        // would have landed on play, the topmost.
        PressKey(Key.Up);

        Assert.Equal("shop", ui.System.FocusedControl?.Name);
    }

    /// <summary>
    /// Takes entries of the form name@x:y parted by single spaces. Names must differ within a test,
    /// since Add throws on a repeated key, and the invariant culture makes the numbers parse alike
    /// on every machine.
    /// </summary>
    private void Lay(string layout)
    {
        foreach (var entry in layout.Split(' '))
        {
            var (name, place) = (entry[..entry.IndexOf('@')], entry[(entry.IndexOf('@') + 1)..].Split(':'));
            var offset = new Vector2(float.Parse(place[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(place[1], System.Globalization.CultureInfo.InvariantCulture));
            buttons.Add(name, ui.Image(name, ui.Canvas.Transform, new Vector2(200f, 120f), offset).SceneObject.AddComponent<Button>());
        }

        ui.Engine.StepFrames(1);
    }

    private void PressKey(Key key)
    {
        ui.Engine.Input.KeyDown(key);
        ui.Engine.StepFrames(1);
        ui.Engine.Input.KeyUp(key);
        ui.Engine.StepFrames(1);
    }
}
