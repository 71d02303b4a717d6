/*
 * Measures the game's windows in a portrait and a landscape screen at each UI scale the settings
 * offer. Both tests set the screen size before booting, put the scale into the booted game's
 * assets, step some frames, then show several windows together and step one more second before
 * measuring. The first test holds the layouts to the canvas and the parts of a window apart from
 * each other; the second holds the coin display apart from the panels drawn beneath it. Parts are
 * looked up by object name, so these tests depend on the names the windows give their children.
 */
using Vantorel.Content.Tests.Game;
using Vantorel.Engine;
using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Content.Tests.Interface;

public sealed class GameWindowsLayoutTests : GameRun
{
    /// <summary>
    /// Crosses the two screen sizes with the scale steps, so three steps, for example, would give 2
    /// × 3 = 6 cases. Reading the steps from SettingsUI brings a newly added step under test
    /// without a change here.
    /// </summary>
    public static TheoryData<float, float, float> WindowsAndSizes()
    {
        var data = new TheoryData<float, float, float>();
        foreach (var (width, height) in ((float, float)[])[(540f, 960f), (1280f, 720f)])
        {
            foreach (var size in Content.Interface.SettingsUI.uiScaleSteps)
            {
                data.Add(width, height, size);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(WindowsAndSizes))]
    public void EveryWindow_StaysOnTheCanvas_AndItsPartsDoNotOverlap(float width, float height, float uiSize)
    {
        Engine.Input.ScreenWidth = width;
        Engine.Input.ScreenHeight = height;
        var game = Boot();
        game.Assets.uiScale.Value = uiSize;
        Engine.StepFrames(30);
        var windows = game.Windows;
        UIWindow[] every = [windows.Menu.Window, windows.Hud, windows.Finish.Window, windows.GameOver.Window, windows.Shop.Window, windows.Settings, windows.Popup, windows.Currency];
        // Windows that take turns in play are all opened at once. A part under a closed window is
        // not active, so PartsOf would leave it out and the overlap checks would pass with nothing
        // compared.
        foreach (var window in every)
        {
            window.Show();
        }

        Engine.StepSeconds(1f);
        var canvas = windows.Canvas;
        // Compared to three decimals, this proves the scale reached the canvas before its size is
        // taken as the limit for the layouts.
        Assert.Equal(uiSize, canvas.UserScale, 3);
        var screen = canvas.Size;

        var layouts = windows.Canvas.SceneObject.GetComponentsInChildren<RectLayout>();
        // Assert.All passes on an empty list, so the list has to be shown to hold something first.
        Assert.NotEmpty(layouts);
        Assert.All(layouts, layout =>
        {
            // Rectangle and canvas size are both in canvas units, with half a unit of slack on
            // each side: a left edge at -0.4 passes and one at -0.6 fails.
            var rect = layout.GetReferenceRect();
            Assert.True(
                rect.X >= -0.5f && rect.Y >= -0.5f && rect.Right <= screen.X + 0.5f && rect.Bottom <= screen.Y + 0.5f,
                $"{layout.Name} lies at {rect} on a canvas of {screen}");
        });

        // The pill belongs to a window of its own, so it is added by hand to the lists of the
        // menu's and the HUD's parts, which share the canvas with it.
        var coins = Part(windows.Currency, "pill");
        AssertApart([Part(windows.Menu.Window, "title card"), Part(windows.Menu.Window, "tap to play"), Part(windows.Menu.Window, "skins"), Part(windows.Menu.Window, "how to play"), windows.Menu.Settings.SceneObject.GetComponent<RectLayout>()!, coins]);
        AssertApart([Part(windows.Hud, "top bar"), Part(windows.Hud, "callouts"), coins]);
        // From here each list holds the children of one parent. A parent must not join its own
        // children in a list, since it would overlap them.
        AssertApart(PartsOf(Part(windows.Hud, "top bar")));
        AssertApart(PartsOf(Part(windows.Finish.Window, "panel")));
        AssertApart(PartsOf(Part(windows.GameOver.Window, "panel")));
        AssertApart(PartsOf(Part(windows.Shop.Window, "panel")));
        AssertApart(PartsOf(Part(windows.Settings, "panel")));
        // The picture sits on its glow by design.
        AssertApart(PartsOf(Part(Part(windows.Popup, "frame"), "panel"), except: "glow"));
    }

    [Theory]
    [MemberData(nameof(WindowsAndSizes))]
    public void TheCoinDisplay_NeverLiesOverAPanel(float width, float height, float uiSize)
    {
        Engine.Input.ScreenWidth = width;
        Engine.Input.ScreenHeight = height;
        var game = Boot();
        game.Assets.uiScale.Value = uiSize;
        Engine.StepFrames(30);
        var windows = game.Windows;
        UIWindow[] panels = [windows.Finish.Window, windows.GameOver.Window, windows.Shop.Window, windows.Settings, windows.Popup];
        foreach (var window in panels)
        {
            window.Show();
        }

        windows.Currency.Show();
        Engine.StepSeconds(1f);

        // The canvas draws its windows in order, so a panel drawn after the coin display covers it, dim layer and all.
        var coins = Part(windows.Currency, "pill");
        // A higher sibling index means drawn later. With the coins at 5, a panel at 3 is checked
        // against them and a panel at 7 is passed over.
        var coinsDrawnAt = windows.Currency.Transform.SiblingIndex;
        foreach (var window in panels)
        {
            var content = window.Transform.Children[0].SceneObject.GetComponent<RectLayout>()!;
            // The popup keeps its panel one level deeper, inside a frame, so the frame is what
            // gets measured there.
            var panel = window == windows.Popup ? Part(content, "frame") : Part(content, "panel");
            if (window.Transform.SiblingIndex < coinsDrawnAt)
            {
                AssertApart([panel, coins]);
            }
        }
    }

    // A window's parts sit on its content, the first child of its root.
    private static RectLayout Part(UIWindow window, string name) => Part(window.Transform.Children[0].SceneObject.GetComponent<RectLayout>()!, name);

    /// <summary>
    /// Searches direct children only and returns the first one that has both the name and a
    /// RectLayout, active or not. It throws instead of returning null, so a renamed part fails the
    /// test with the names of the parent and the missing part.
    /// </summary>
    private static RectLayout Part(RectLayout parent, string name)
    {
        foreach (var child in parent.Transform.Children)
        {
            if (child.SceneObject.Name == name && child.SceneObject.GetComponent<RectLayout>() is { } part)
            {
                return part;
            }
        }

        throw new InvalidOperationException($"{parent.Name} has no part called {name}");
    }

    /// <summary>
    /// Gathers the direct children that are active and have a RectLayout, leaving out those named
    /// by except. Grandchildren are not included, so overlaps inside a child need a call of their
    /// own.
    /// </summary>
    private static List<RectLayout> PartsOf(RectLayout panel, string except = "")
    {
        var parts = new List<RectLayout>();
        foreach (var child in panel.Transform.Children)
        {
            if (child.SceneObject.ActiveInHierarchy && child.SceneObject.Name != except && child.SceneObject.GetComponent<RectLayout>() is { } part)
            {
                parts.Add(part);
            }
        }

        return parts;
    }

    /// <summary>
    /// Compares each pair once, as j starts after i; a list of none or one passes. Two parts
    /// collide only if they overlap by more than half a unit on both axes. Spans of 0 to 100 and 90
    /// to 200 across overlap by 10, but if they run 0 to 50 and 60 to 90 down, overlapY is 50 - 60
    /// = -10, a gap, and the pair passes.
    /// </summary>
    private static void AssertApart(List<RectLayout> parts)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                var a = parts[i].GetReferenceRect();
                var b = parts[j].GetReferenceRect();
                var overlapX = MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X);
                var overlapY = MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y);
                Assert.False(overlapX > 0.5f && overlapY > 0.5f, $"{parts[i].Name} at {a} overlaps {parts[j].Name} at {b}");
            }
        }
    }
}
