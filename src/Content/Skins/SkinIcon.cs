using System.Numerics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Skins;

/// <summary>Draws a skin's shop icon: its solid seen from the front, shaded in its main colour and trimmed in its second.</summary>
/// <remarks>
/// An outfit shows its head solid over a body; a device shows its body solid with a screen of bars. The picture is
/// drawn once, when the catalogue is made, into a small square of pixels; what is not the skin stays transparent.
/// </remarks>
internal static class SkinIcon
{
    /// <summary>The width and height of an icon, in pixels.</summary>
    public const int Size = 96;

    private static readonly Vector3 light = Vector3.Normalize(new Vector3(-0.5f, 0.7f, 0.6f));

    /// <summary>The icon of <paramref name="skin"/>, dressing <paramref name="part"/>.</summary>
    public static Sprite Draw(SkinItemData skin, SkinPart part)
    {
        ArgumentNullException.ThrowIfNull(skin);
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // -1..1 across, +1 at the top.
                var u = ((x + 0.5f) / Size * 2f) - 1f;
                var v = 1f - ((y + 0.5f) / Size * 2f);
                var color = part == SkinPart.Outfit ? Outfit(skin, u, v) : Device(skin, u, v);
                if (color is { } c)
                {
                    Put(pixels, x, y, c);
                }
            }
        }

        return new Sprite("icon " + skin.Name, SpriteShape.Rectangle) { Pixels = pixels, PixelWidth = Size, PixelHeight = Size };
    }

    /// <summary>A body in the main colour with a trim belt, under the head solid.</summary>
    private static Color? Outfit(SkinItemData skin, float u, float v)
    {
        if (Solid(skin.Shape, u / 0.42f, (v - 0.38f) / 0.42f) is { } head)
        {
            return Shade(skin.Primary, head);
        }

        if (Solid(PrimitiveShape.Capsule, u / 0.5f, (v + 0.45f) / 0.55f) is { } body)
        {
            var belt = MathF.Abs(v + 0.42f) < 0.07f;
            return Shade(belt ? skin.Secondary : skin.Primary, body);
        }

        return null;
    }

    /// <summary>The device body solid with a screen of bars in the second colour.</summary>
    private static Color? Device(SkinItemData skin, float u, float v)
    {
        if (Solid(skin.Shape, u / 0.62f, v / 0.88f) is not { } body)
        {
            return null;
        }

        var onScreen = MathF.Abs(u) < 0.3f && v > -0.5f && v < 0.5f;
        if (onScreen && MathF.Floor((v + 0.5f) * 10f) % 2f == 0f)
        {
            return skin.Secondary;
        }

        return onScreen ? Color.Lerp(skin.Primary, Color.Black, 0.55f) : Shade(skin.Primary, body);
    }

    /// <summary>The surface normal of a solid at a point of its unit square, or none outside it.</summary>
    private static Vector3? Solid(PrimitiveShape shape, float u, float v)
    {
        switch (shape)
        {
            case PrimitiveShape.Sphere:
                var r = (u * u) + (v * v);
                return r > 1f ? null : new Vector3(u, v, MathF.Sqrt(1f - r));
            case PrimitiveShape.Cylinder:
                return MathF.Abs(u) > 0.8f || MathF.Abs(v) > 0.9f ? null : new Vector3(u / 0.8f, 0f, MathF.Sqrt(MathF.Max(0f, 1f - (u * u / 0.64f))));
            case PrimitiveShape.Capsule:
                var w = 0.7f;
                var inner = MathF.Max(0f, MathF.Abs(v) - (1f - w));
                var d = (u * u / (w * w)) + (inner * inner / (w * w));
                return d > 1f ? null : Vector3.Normalize(new Vector3(u / w, MathF.Sign(v) * inner / w, MathF.Sqrt(1f - d)));
            default:
                if (MathF.Abs(u) > 0.85f || MathF.Abs(v) > 0.85f)
                {
                    return null;
                }

                // A cube seen from the front: the face, with bevelled edges catching the light.
                var nx = MathF.Abs(u) > 0.7f ? MathF.Sign(u) * 0.6f : 0f;
                var ny = MathF.Abs(v) > 0.7f ? MathF.Sign(v) * 0.6f : 0f;
                return Vector3.Normalize(new Vector3(nx, ny, 1f));
        }
    }

    private static Color Shade(Color color, Vector3 normal)
    {
        var lit = 0.45f + (0.55f * MathF.Max(0f, Vector3.Dot(normal, light)));
        var shine = MathF.Pow(MathF.Max(0f, Vector3.Dot(normal, Vector3.Normalize(light + Vector3.UnitZ))), 24f) * 0.5f;
        return new Color(Math.Min(1f, (color.R * lit) + shine), Math.Min(1f, (color.G * lit) + shine), Math.Min(1f, (color.B * lit) + shine), 1f);
    }

    private static void Put(byte[] pixels, int x, int y, Color color)
    {
        var at = ((y * Size) + x) * 4;
        pixels[at] = (byte)(Math.Clamp(color.R, 0f, 1f) * 255f);
        pixels[at + 1] = (byte)(Math.Clamp(color.G, 0f, 1f) * 255f);
        pixels[at + 2] = (byte)(Math.Clamp(color.B, 0f, 1f) * 255f);
        pixels[at + 3] = 255;
    }
}
