using Vantorel.Content.Assets;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Interface;

/// <summary>Builds the game's windows on one canvas (menu, HUD, finish, game over, skin shop, settings, unlock popup, coin display and the save notice) with the flow that shows each as the run's messages say.</summary>
/// <remarks>
/// Each window is built by a step that returns its parts. The windows keep to the canvas's actual size, from 1280
/// reference units high and 720 wide (the largest UI size on a portrait window) up; texts are at least 44 units high so
/// they read at 540 x 960.
/// </remarks>
internal static partial class GameWindows
{
    /// <summary>Builds the windows on a new canvas in <paramref name="scene"/>; each shows or hides itself when it starts, as its kind does.</summary>
    /// <remarks>Build them after the boot scene's start action, so the save is restored before the shop makes its tiles from the owned skins.</remarks>
    public static WindowParts Build(Scene scene, GameAssets assets, IReadOnlyList<UnlockData>? unlocks = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(assets);
        var canvas = scene.Create("windows").AddComponent<Canvas>();
        canvas.SceneObject.SurvivesSceneChange = true;
        // The flow is the canvas's first component, so it starts (and hears the run's messages) before every window.
        var flow = canvas.SceneObject.AddComponent<WindowFlow>();
        var table = unlocks ?? [];
        var counts = new LevelCounts();
        var menu = Menu(canvas.Transform, assets);
        var hud = Hud(canvas.Transform, assets, counts);
        var finish = Finish(canvas.Transform, assets, counts);
        var gameOver = GameOver(canvas.Transform, assets);
        var shop = Shop(canvas.Transform, assets, table);
        var popup = Popup(canvas.Transform, assets, counts, table);
        var currency = Currency(canvas.Transform, assets);
        // The settings panel is built after the coin display, so at a large UI size it covers the coins rather than the coins it.
        var settings = Settings(scene, canvas.Transform, assets);
        var saveNotice = SaveNotice(canvas.Transform, assets);
        ShrinkToFit[] fitted = [.. canvas.SceneObject.GetComponentsInChildren<ShrinkToFit>(includeInactive: true)];
        canvas.SceneObject.AddComponent<ContrastPalette>().assets = assets;
        var parts = new WindowParts(canvas, flow, menu, hud, finish, gameOver, shop, settings, popup, currency, saveNotice, counts, fitted);
        flow.Bind(assets, parts);
        return parts;
    }
}
