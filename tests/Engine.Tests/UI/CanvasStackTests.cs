/*
 * Checks which of two overlapping canvases gets the pointer, and what becomes of a press when its
 * canvas is switched off. Both buttons lie under the same point, so the name that lands in the
 * click list tells which canvas was on top. A click takes a press and a release, sent as two
 * PointerAt calls.
 */
using System.Numerics;
using R3;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

/// <summary>Two screens stacked on the same sort order, the game's menu and a popup over it, each with a button in the middle.</summary>
public sealed class CanvasStackTests : IDisposable
{
    private readonly UITestScene ui = new();
    private readonly Canvas menu;
    private readonly Canvas popup;
    private readonly List<string> clicks = [];

    public CanvasStackTests()
    {
        // The scene's own canvas is switched off so that only the menu and the popup compete for
        // the pointer.
        ui.Canvas.Enabled = false;
        menu = ui.AddCanvas("menu");
        popup = ui.AddCanvas("popup");
        AddButton(menu, "play");
        AddButton(popup, "close");
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("", "close")] // the later of two equal orders is on top
    [InlineData("menu", "play")] // switched off and on again, the menu comes back on top
    [InlineData("popup", "close")]
    [InlineData("popup,menu", "play")]
    public void OfTwoCanvasesWithOneSortOrder_TheOneEnabledLastIsOnTop(string reEnabled, string top)
    {
        foreach (var name in reEnabled.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var canvas = name == "menu" ? menu : popup;
            // Switching off and on puts the canvas last among equal orders, so for "popup,menu"
            // the menu ends on top.
            canvas.Enabled = false;
            canvas.Enabled = true;
        }

        ui.PointerAt(540f, 960f, press: true);
        ui.PointerAt(540f, 960f, press: false);

        Assert.Equal([top], clicks);
        // The list runs from bottom to top, so its last canvas is the one that was clicked.
        Assert.Equal(top == "play" ? "menu" : "popup", ui.System.Canvases[^1].Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACanvasTakenAwayWhilePressed_LetsGoOfItsButton_SoNoLaterReleaseClicksIt(bool shownAgainBeforeTheRelease)
    {
        // With the popup gone, the press reaches the menu's button below it.
        popup.Enabled = false;
        ui.PointerAt(540f, 960f, press: true);
        var play = menu.Transform.GetChild(0).SceneObject.GetComponent<Button>()!;
        Assert.True(play.IsPressed);

        menu.Enabled = false;
        // The press is dropped as soon as the canvas is disabled, without waiting for a frame.
        Assert.Null(ui.System.PressedControl);
        Assert.False(play.IsPressed);
        if (shownAgainBeforeTheRelease)
        {
            menu.Enabled = true;
            // Puts the button back under the pointer before the release, which must still not
            // click, since the press did not survive.
            ui.Engine.StepFrames(1);
        }

        ui.PointerAt(540f, 960f, press: false);

        Assert.Empty(clicks);
    }

    private void AddButton(Canvas canvas, string name)
    {
        var button = ui.Image(name, canvas.Transform, new Vector2(300f, 120f)).SceneObject.AddComponent<Button>();
        button.Clicked.Subscribe(_ => clicks.Add(name));
    }
}
