using System.Numerics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Drawing;

/// <summary>Paints a sprite's generated shape into RGBA pixels, with soft edges, so every shape draws as one textured quad.</summary>
public static class SpriteRaster
{
    /// <summary>The side of a generated shape's image in pixels.</summary>
    public const int Size = 128;

    /// <summary>The pixels of <paramref name="sprite"/>: its own when it has them, else its shape; both times its tint (rows top first).</summary>
    public static byte[] Paint(Sprite sprite, out int width, out int height)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var tint = sprite.Tint;
        if (sprite.Pixels is { } own && sprite.PixelWidth > 0 && sprite.PixelHeight > 0 && own.Length >= sprite.PixelWidth * sprite.PixelHeight * 4)
        {
            width = sprite.PixelWidth;
            height = sprite.PixelHeight;
            var copy = new byte[width * height * 4];
            for (var i = 0; i < copy.Length; i += 4)
            {
                copy[i] = Scale(own[i], tint.R);
                copy[i + 1] = Scale(own[i + 1], tint.G);
                copy[i + 2] = Scale(own[i + 2], tint.B);
                copy[i + 3] = Scale(own[i + 3], tint.A);
            }

            return copy;
        }

        width = Size;
        height = Size;
        var pixels = new byte[Size * Size * 4];
        var pixel = 1f / Size;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Centred coordinates from -0.5 to 0.5, y up.
                var p = new Vector2(((x + 0.5f) * pixel) - 0.5f, 0.5f - ((y + 0.5f) * pixel));
                var distance = Distance(sprite.Shape, p, sprite.CornerRadius);
                var coverage = Math.Clamp(0.5f - (distance / pixel), 0f, 1f);
                var at = ((y * Size) + x) * 4;
                pixels[at] = Scale(255, tint.R);
                pixels[at + 1] = Scale(255, tint.G);
                pixels[at + 2] = Scale(255, tint.B);
                pixels[at + 3] = Scale(255, tint.A * coverage);
            }
        }

        return pixels;
    }

    /// <summary>The signed distance from <paramref name="p"/> to the shape's edge in a unit square (negative inside).</summary>
    public static float Distance(SpriteShape shape, Vector2 p, float cornerRadius) => shape switch
    {
        SpriteShape.RoundedRectangle => RoundedBox(p, new Vector2(0.5f), Math.Clamp(cornerRadius, 0f, 0.5f)),
        SpriteShape.Circle => p.Length() - 0.5f,
        SpriteShape.Ring => MathF.Abs(p.Length() - 0.4f) - 0.1f,
        SpriteShape.Diamond => (MathF.Abs(p.X) + MathF.Abs(p.Y) - 0.5f) * 0.7071f,
        SpriteShape.Star => Star(p),
        SpriteShape.Triangle => Triangle(p),
        _ => RoundedBox(p, new Vector2(0.5f), 0f),
    };

    private static byte Scale(byte value, float factor) => (byte)Math.Clamp((int)MathF.Round(value * factor), 0, 255);

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>An upward triangle filling the square's width: the largest distance to its three edge lines.</summary>
    private static float Triangle(Vector2 p)
    {
        var bottom = -0.5f - p.Y;
        // The two slanted edges run from the bottom corners to the top middle.
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        var right = Vector2.Dot(p - new Vector2(0f, 0.5f), slope);
        var left = Vector2.Dot(p - new Vector2(0f, 0.5f), new Vector2(-slope.X, slope.Y));
        return MathF.Max(bottom, MathF.Max(right, left));
    }

    /// <summary>A five-pointed star, one point up: inside when the point lies within the star polygon, measured roughly.</summary>
    private static float Star(Vector2 p)
    {
        const float outer = 0.5f;
        const float inner = 0.2f;
        var angle = MathF.Atan2(p.X, p.Y);
        var sector = MathF.PI / 5f;
        // Fold the angle into one half point, from a tip (0) to the notch between tips (sector).
        var folded = MathF.Abs(((angle % (2f * sector)) + (2f * sector)) % (2f * sector) - sector);
        folded = sector - folded;
        var tip = new Vector2(0f, outer);
        var notch = new Vector2(MathF.Sin(sector), MathF.Cos(sector)) * inner;
        var q = new Vector2(MathF.Sin(folded), MathF.Cos(folded)) * p.Length();
        var edge = notch - tip;
        var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
        if (Vector2.Dot(normal, -tip) > 0f)
        {
            normal = -normal;
        }

        return Vector2.Dot(q - tip, normal);
    }
}
