using System.Numerics;
using Vantorel.Engine.Cameras;
using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Tests.Game;

/// <summary>A box on the screen as fractions of the window from its top left, where the camera shows a billboard or a world label.</summary>
public readonly record struct ScreenBox(float X, float Y, float Width, float Height)
{
    // The label font's widest glyphs (digits, signs, the percent) take about this share of the font's size; a line is
    // 1.15 sizes high.
    private const float GlyphWidth = 0.7f;
    private const float LineHeight = 1.15f;

    /// <summary>Where <paramref name="brain"/>'s view draws a billboard of <paramref name="size"/> world units centred on <paramref name="at"/> in a window of <paramref name="width"/> by <paramref name="height"/>; none behind the camera.</summary>
    public static ScreenBox? Of(CameraBrain brain, Vector3 at, Vector2 size, float width, float height)
    {
        var clip = Vector4.Transform(new Vector4(at, 1f), brain.ViewMatrix * brain.GetProjectionMatrix(width / height));
        if (clip.W <= brain.NearClip)
        {
            return null;
        }

        var perUnit = 1f / (clip.W * 2f * MathF.Tan(brain.FieldOfView * MathF.PI / 360f));
        var (w, h) = (size.X * perUnit * height / width, size.Y * perUnit);
        var (x, y) = (0.5f + (clip.X / clip.W / 2f), 0.5f - (clip.Y / clip.W / 2f));
        return new ScreenBox(x - (w / 2f), y - (h / 2f), w, h);
    }

    /// <summary>Where <paramref name="brain"/>'s view draws <paramref name="label"/>'s text, a line of its widest glyphs.</summary>
    public static ScreenBox? Of(CameraBrain brain, Text3D label, float width, float height)
        => Of(brain, label.WorldPosition, new Vector2(label.Text.Length * GlyphWidth, LineHeight) * label.WorldFontSize, width, height);

    /// <summary>Whether this box and <paramref name="other"/> share any of the screen.</summary>
    public bool Overlaps(ScreenBox other)
        => MathF.Min(X + Width, other.X + other.Width) > MathF.Max(X, other.X) && MathF.Min(Y + Height, other.Y + other.Height) > MathF.Max(Y, other.Y);

    /// <summary>Whether the whole box lies inside the window.</summary>
    public bool IsInsideTheWindow => X >= 0f && Y >= 0f && X + Width <= 1f && Y + Height <= 1f;
}
