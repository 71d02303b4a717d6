using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

/// <summary>Small builders for the windows' parts: a placed rectangle, a panel, a text and a button.</summary>
internal static class UIParts
{
    public static RectLayout Rect(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var layout = scene.Create(name, parent).AddComponent<RectLayout>();
        layout.SetAnchors(anchor, anchor);
        layout.Pivot = anchor;
        layout.SizeDelta = size;
        layout.AnchoredPosition = position;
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

    public static TextLabel Text(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string text, float fontSize, Color color)
    {
        var label = Rect(scene, parent, name, anchor, size, position).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string text, Color color)
    {
        var rect = Rect(scene, parent, name, anchor, size, position);
        Panel(rect, color, 0.4f);
        var button = rect.SceneObject.AddComponent<Button>();
        Text(scene, rect.Transform, "label", new Vector2(0.5f, 0.5f), size, Vector2.Zero, text, size.Y * 0.5f, Color.White);
        return button;
    }
}
