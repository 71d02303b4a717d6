/*
 * Builds editor UI objects under a given parent and returns the component the caller goes on to
 * use. Panel is the base: Button and Field each start from one, add their own component to the
 * same scene object and hang a Label inside it. The class keeps no state, so placing, wiring and
 * later recolouring stay with the caller.
 */
using System.Numerics;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using Color = Vantorel.Engine.Color;

namespace Vantorel.Editor.Screen;

/// <summary>The editor's small UI parts: panels, lines of text, buttons and text fields, placed from a corner of their parent.</summary>
internal static class Widgets
{
    /// <summary>
    /// Anchors are fractions of the parent with y running upwards, so the top edge is 1 and the
    /// bottom 0.
    /// </summary>
    public static Vector2 TopLeft => new(0f, 1f);
    public static Vector2 TopRight => new(1f, 1f);
    public static Vector2 BottomLeft => new(0f, 0f);
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Color Shade => new(0.06f, 0.08f, 0.13f, 0.86f);
    public static Color ButtonColor => new(0.2f, 0.3f, 0.5f);
    public static Color ArmedColor => new(0.85f, 0.55f, 0.15f);
    public static Color FieldColor => new(0.12f, 0.14f, 0.2f);
    public static Color Fault => new(0.95f, 0.3f, 0.25f);
    public static Color Warn => new(0.95f, 0.7f, 0.25f);
    public static Color Text => new(0.93f, 0.94f, 0.96f);

    /// <summary>
    /// Buttons and fields rely on the default takesPointer, since this image is their only raycast
    /// target.
    /// </summary>
    public static RectLayout Panel(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Color color, bool takesPointer = true)
    {
        var rect = RectLayout.Create(name, parent, anchor, size, position);
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Shape = SpriteShape.RoundedRectangle;
        image.CornerRadius = 0.08f;
        image.Color = color;
        image.RaycastTarget = takesPointer;
        return rect;
    }

    public static TextLabel Label(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string text, float fontSize = 16f, TextAlignment alignment = TextAlignment.Left)
    {
        var label = RectLayout.Create(name, parent, anchor, size, position).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Text;
        label.Alignment = alignment;
        label.WordWrap = false;
        // Text is no raycast target, so a label lying over a button does not get in the way of the
        // press.
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string text, float fontSize = 16f)
    {
        var rect = Panel(name, parent, anchor, size, position, ButtonColor);
        var button = rect.SceneObject.AddComponent<Button>();
        // The centred label is 12 narrower than the button, leaving 6 free at each side: a width
        // of 100 gives 88 for text.
        Label("label", rect.Transform, Centre, size - new Vector2(12f, 0f), Vector2.Zero, text, fontSize, TextAlignment.Center);
        return button;
    }

    public static TextField Field(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string text)
    {
        var rect = Panel(name, parent, anchor, size, position, FieldColor);
        var field = rect.SceneObject.AddComponent<TextField>();
        field.Label = Label("text", rect.Transform, Centre, size - new Vector2(12f, 0f), Vector2.Zero, text);
        field.Text = text;
        return field;
    }

    /// <summary>
    /// Recolours the image Panel put beside the button; the colour stays until the next call, and a
    /// button without an image is left alone.
    /// </summary>
    public static void Tint(Button button, Color color)
    {
        if (button.SceneObject.GetComponent<UIImage>() is { } image)
        {
            image.Color = color;
        }
    }
}
