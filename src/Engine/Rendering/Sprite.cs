namespace Vantorel.Engine.Rendering;

/// <summary>A named image: a generated shape, optionally with pixels of its own, drawn by images and sprite renderers.</summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite of a generated shape.</summary>
    public Sprite(string name, SpriteShape shape = SpriteShape.Rectangle, Color? tint = null)
    {
        Name = name;
        Shape = shape;
        Tint = tint ?? Color.White;
    }

    /// <summary>The sprite's name.</summary>
    public string Name { get; }

    /// <summary>The generated shape.</summary>
    public SpriteShape Shape { get; }

    /// <summary>A colour multiplied into the shape (the drawing colour of the image or renderer multiplies it again).</summary>
    public Color Tint { get; }

    /// <summary>The corner radius of a rounded rectangle as a share of its shorter side (0..0.5).</summary>
    public float CornerRadius { get; init; } = 0.2f;

    /// <summary>Optional RGBA pixels (row-major, top row first, 4 bytes a pixel); none draws the shape.</summary>
    public byte[]? Pixels { get; init; }

    /// <summary>The width of <see cref="Pixels"/>.</summary>
    public int PixelWidth { get; init; }

    /// <summary>The height of <see cref="Pixels"/>.</summary>
    public int PixelHeight { get; init; }

    /// <summary>An optional glyph or short text drawn on top of the shape (an icon's symbol).</summary>
    public string? Symbol { get; init; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
