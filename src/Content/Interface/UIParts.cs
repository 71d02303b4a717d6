using System.Numerics;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

/// <summary>Small builders for the windows' parts: a placed rectangle, one that shrinks to fit, a panel, a text, a button and a window shell.</summary>
internal static class UIParts
{
    public static Vector2 Top => new(0.5f, 1f);
    public static Vector2 Middle => new(0.5f, 0.5f);
    public static Vector2 Bottom => new(0.5f, 0f);
    public static Color Shade => new(0.05f, 0.08f, 0.16f, 0.82f);
    public static Color Solid => new(0.07f, 0.1f, 0.19f);
    public static Color Green => new(0.35f, 0.9f, 0.55f);
    public static Color Blue => new(0.25f, 0.55f, 0.95f);
    public static Color Red => new(0.92f, 0.4f, 0.32f);

    /// <summary>A placed rectangle that shrinks evenly when its parent has too little room for it (see <see cref="ShrinkToFit"/>).</summary>
    public static RectLayout Fitted(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var layout = RectLayout.Create(name, parent, anchor, size, position);
        layout.SceneObject.AddComponent<ShrinkToFit>();
        return layout;
    }

    public static UIImage Panel(RectLayout rect, Color color, float corner = 0.2f)
    {
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Shape = SpriteShape.RoundedRectangle;
        image.CornerRadius = corner;
        image.Color = color;
        return image;
    }

    public static UIImage Shape(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, SpriteShape shape, Color color)
    {
        var image = RectLayout.Create(name, parent, anchor, size, position).SceneObject.AddComponent<UIImage>();
        image.Shape = shape;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static TextLabel Text(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string text, float fontSize, Color color)
    {
        var label = RectLayout.Create(name, parent, anchor, size, position).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string text, Color color)
    {
        var rect = RectLayout.Create(name, parent, anchor, size, position);
        Panel(rect, color, 0.4f);
        var button = rect.SceneObject.AddComponent<Button>();
        var label = Text("label", rect.Transform, new Vector2(0.5f, 0.5f), size, Vector2.Zero, text, MathF.Min(size.Y * 0.5f, 64f), Color.White);
        label.WordWrap = false;
        return button;
    }

    /// <summary>The shell of a window: a root filling the canvas and its first child, the content, filling the root.</summary>
    /// <remarks>The window component is added by the caller once the content exists, because a window takes its first child as its content when it is created.</remarks>
    public static (SceneObject Root, Transform Content) Shell(string name, Transform canvas)
    {
        var root = RectLayout.CreateStretched(name, canvas);
        var content = RectLayout.CreateStretched("content", root.Transform);
        return (root.SceneObject, content.Transform);
    }

    /// <summary>A dim layer over the whole screen that takes every touch, so nothing under an open panel reacts.</summary>
    public static UIImage Blocker(Transform content)
    {
        var image = RectLayout.CreateStretched("blocker", content).SceneObject.AddComponent<UIImage>();
        image.Color = new Color(0f, 0f, 0f, 0.7f);
        return image;
    }
}
