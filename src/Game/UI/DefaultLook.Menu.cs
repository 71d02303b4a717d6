/*
 * Builds the main menu and the unlock popup as ready-made object trees. Each builder asks Window
 * for a detached root and its content, hangs labels, images and buttons on that content, and
 * stores those the window needs in its public fields. The level strip is filled by Marker, called
 * once per level marker. Order matters where a call relies on fields set before it, as at the end
 * of Marker.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;

namespace Vantorel.UI;

public static partial class DefaultLook
{
    /// <summary>The main menu: the level number, a strip of <paramref name="markers"/> level markers, the skins button and a tutorial hint, faded by one group.</summary>
    public static MenuUI Menu(int markers = 5)
    {
        var ui = Window<MenuUI>("MenuUI", out var content);
        ui.canvas = content.SceneObject.AddComponent<CanvasGroup>();
        // The menu is built fully transparent, so nothing on it is visible until the group's alpha
        // is raised.
        ui.canvas.Alpha = 0f;
        Label("Caption", content, top, new Vector2(600f, 80f), new Vector2(0f, -200f), "Level", 64f);
        ui.levelValueText = Label("Level", content, top, new Vector2(600f, 160f), new Vector2(0f, -270f), "1", 150f);

        // Zero or a negative number still gives one marker, which also keeps the division for the
        // step below away from zero.
        var count = Math.Max(markers, 1);
        // Each marker gets 130 units until the strip reaches 780, which is six markers. Beyond
        // that they share the 780: eight stand 97.5 apart, and from nine on the step is smaller
        // than a marker's own 90 units, so neighbours overlap.
        var strip = RectLayout.Create("Level strip", content, top, new Vector2(Math.Min(count * 130f, 780f), 110f), new Vector2(0f, -470f));
        ui.levelProgressBar = strip.SceneObject;
        var step = strip.SizeDelta.X / count;
        for (var i = 0; i < count; i++)
        {
            // Places the marker at the middle of its cell, left to right, so the list index
            // follows the order on screen. With five markers the strip is 650 wide and the step
            // 130, giving x = -260, -130, 0, 130 and 260.
            ui.levelProgresses.Add(Marker(strip.Transform, new Vector2((-strip.SizeDelta.X * 0.5f) + (step * (i + 0.5f)), 0f)));
        }

        var skins = Button("Skins", content, bottom, new Vector2(360f, 130f), new Vector2(0f, 420f), "Skins");
        ui.skinsButton = skins.SceneObject;
        var tutorial = Label("Tutorial", content, bottom, new Vector2(760f, 120f), new Vector2(0f, 220f), "Hold to charge, release to launch", 54f);
        ui.tutorial = tutorial.SceneObject;
        return ui;
    }

    /// <summary>The unlock popup: a panel with the unlock's picture and a continue button (wired by content); it starts hidden.</summary>
    public static PopupUI Popup()
    {
        var ui = Window<PopupUI>("PopupUI", out var content);
        var panel = Panel(content, new Vector2(780f, 820f), Vector2.Zero, "New skin!");
        ui.unlockObject = panel.SceneObject;
        ui.unlockImage = Image("Picture", panel, centre, new Vector2(360f, 360f), new Vector2(0f, 20f), SpriteShape.Star, Color.Gold);
        ui.unlockImage.RaycastTarget = false;
        ui.continueButton = Button("Continue", panel, bottom, new Vector2(420f, 130f), new Vector2(0f, 50f), "Continue");
        // Only the content is switched off; the root carrying PopupUI stays active.
        content.SceneObject.SetActive(false);
        return ui;
    }

    private static LevelProgress Marker(Transform strip, Vector2 position)
    {
        var marker = RectLayout.Create("Marker", strip, centre, new Vector2(90f, 90f), position).SceneObject.AddComponent<LevelProgress>();
        // The three looks lie on one another at the marker's centre, so the marker's state depends
        // on which of the objects is active.
        marker.completed = Image("Completed", marker.Transform, centre, new Vector2(80f, 80f), Vector2.Zero, SpriteShape.Circle, new Color(0.35f, 0.9f, 0.55f)).SceneObject;
        marker.current = Image("Current", marker.Transform, centre, new Vector2(90f, 90f), Vector2.Zero, SpriteShape.Circle, Color.White).SceneObject;
        marker.notCompleted = Image("Not completed", marker.Transform, centre, new Vector2(70f, 70f), Vector2.Zero, SpriteShape.Circle, new Color(1f, 1f, 1f, 0.3f)).SceneObject;
        // Comes after the three assignments, so the state is set with every look in place.
        marker.SeNotCompleted();
        return marker;
    }
}
