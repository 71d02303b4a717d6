using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;

namespace Vantorel.UI;

/// <summary>Plain looks for every window, built in code, so a test scene or a screenshot shows the windows working before the authored screens exist.</summary>
/// <remarks>
/// Each builder returns a detached window: set its variables and managers, then add its object under a canvas with
/// <see cref="Scene.Add"/>, which creates it. Everything is laid out on the 1080 x 1920 reference screen by anchors, and
/// kept within the middle 800 units (or stretched across the width), so it stays on screen on any portrait phone shape
/// and on a landscape window.
/// </remarks>
public static partial class DefaultLook
{
    /// <summary>The colour of panels behind text.</summary>
    public static Color PanelColor => new(0.07f, 0.1f, 0.18f, 0.86f);

    /// <summary>The colour of buttons.</summary>
    public static Color ButtonColor => new(0.25f, 0.55f, 0.95f);

    private static readonly Vector2 top = new(0.5f, 1f);
    private static readonly Vector2 centre = new(0.5f, 0.5f);
    private static readonly Vector2 bottom = new(0.5f, 0f);

    /// <summary>A text label.</summary>
    public static TextLabel Label(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string text, float fontSize, Color? color = null)
    {
        var label = RectLayout.Create(name, parent, anchor, size, position).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>An image of a generated shape.</summary>
    public static UIImage Image(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, SpriteShape shape, Color color)
    {
        var image = RectLayout.Create(name, parent, anchor, size, position).SceneObject.AddComponent<UIImage>();
        image.Shape = shape;
        image.Color = color;
        image.CornerRadius = 0.3f;
        return image;
    }

    /// <summary>A rounded button with a caption.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string caption)
    {
        var image = Image(name, parent, anchor, size, position, SpriteShape.RoundedRectangle, ButtonColor);
        var button = image.SceneObject.AddComponent<Button>();
        var label = Label("Caption", image.Transform, centre, size, Vector2.Zero, caption, MathF.Min(64f, size.Y * 0.55f));
        label.WordWrap = false;
        return button;
    }

    /// <summary>A window of type <typeparamref name="T"/>: a root filling its parent with one child, the content, filling the root.</summary>
    private static T Window<T>(string name, out Transform content) where T : UIWindow, new()
    {
        var root = RectLayout.CreateStretched(name, null);
        content = RectLayout.CreateStretched("Content", root.Transform).Transform;
        return root.SceneObject.AddComponent<T>();
    }

    /// <summary>A panel with a title at its top.</summary>
    private static Transform Panel(Transform parent, Vector2 size, Vector2 position, string title)
    {
        var panel = Image("Panel", parent, centre, size, position, SpriteShape.RoundedRectangle, PanelColor);
        panel.CornerRadius = 0.12f;
        Label("Title", panel.Transform, top, new Vector2(size.X - 60f, 120f), new Vector2(0f, -40f), title, 84f);
        return panel.Transform;
    }
}
