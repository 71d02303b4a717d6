/*
 * Builds the strip at the foot of the canvas that tells of a problem with saving. The SaveNotice
 * component sits on the root and gets the registry's saveProblem, the strip and its empty label.
 */
using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Engine.UI;
using static Vantorel.Content.Interface.UIParts;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

// The notice over every window that the progress is not saved.
internal static partial class GameWindows
{
    private static SaveNotice SaveNotice(Transform canvas, GameAssets assets)
    {
        var root = RectLayout.CreateStretched("save notice", canvas);
        var strip = RectLayout.Create("strip", root.Transform, Bottom, new Vector2(1000f, 130f), new Vector2(0f, 40f));
        Panel(strip, new Color(0.45f, 0.08f, 0.06f, 0.9f), 0.3f).RaycastTarget = false;
        var label = Text("text", strip.Transform, Middle, new Vector2(960f, 120f), Vector2.Zero, "", 40f, Color.White);
        var saveNotice = root.SceneObject.AddComponent<SaveNotice>();
        saveNotice.saveProblem = assets.saveProblem;
        saveNotice.strip = strip.SceneObject;
        saveNotice.label = label;
        // Only the strip is hidden; the root stays active, so the component on it can still bring
        // the strip up.
        strip.SceneObject.SetActive(false);
        return saveNotice;
    }
}
