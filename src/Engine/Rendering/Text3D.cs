using System.Numerics;
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Rendering;

/// <summary>A label in the world (an obstacle's percentage, the charge on the device): text, size in world units, colour.</summary>
/// <remarks>The text is centred vertically on the object's position; the backend draws it at the size it would have at that depth.</remarks>
public sealed class Text3D : Drawable, IColorTarget
{
    private string text = "";

    /// <summary>The text shown; lines split at '\n'.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>The height of a line in world units (the object's scale applies on top).</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>The colour of the letters (alpha fades them).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Where the lines sit against the position.</summary>
    public LabelAlignment Alignment { get; set; } = LabelAlignment.Center;

    /// <summary>True turns the label to face the view; false keeps it in the object's xy plane, read from behind (-z).</summary>
    public bool Billboard { get; set; } = true;

    /// <summary>An optional outline colour drawn around the letters (alpha 0: none).</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>An optional plate drawn behind the letters, with rounded corners (alpha 0: none).</summary>
    /// <remarks>The plate is drawn with the text, so it keeps the text's size and fades with it wherever the backend holds labels to the screen.</remarks>
    public Color PlateColor { get; set; } = Color.Clear;

    /// <summary>The line height in world units with the object's scale applied.</summary>
    public float WorldFontSize => FontSize * MathF.Abs(Transform.LossyScale.Y);

    /// <summary>The label's anchor point in world space.</summary>
    public Vector3 WorldPosition => Transform.Position;

    private protected override void Join(RenderWorld world, bool present) => world.Texts.Set(this, present);
}
