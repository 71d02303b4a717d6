using System.Numerics;
using Raylib_cs;
using Vantorel.Desktop.Drawing;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using EngineColor = Vantorel.Engine.Color;

namespace Vantorel.Desktop.Interface;

using Engine = Vantorel.Engine.Engine;

/// <summary>Draws the UI canvases over the world: images and shapes, labels, slider parts and buttons, each turned, scaled and faded as its transform and groups say.</summary>
/// <remarks>
/// The canvases lay their elements out from the reference resolution onto the window; each element arrives with its four
/// window corners, so it is drawn in its own box under a matrix that carries its turn and scale.
/// </remarks>
public sealed unsafe class CanvasDrawer
{
    private const int RadialSteps = 64;

    private static readonly Func<(TextFont Font, string Text, float Wrap), float, Vector2> measure = static (text, size) => text.Font.Measure(text.Text, size, text.Wrap);

    private readonly List<UIDrawItem> items = [];
    private readonly Dictionary<SpriteShape, Sprite> shapeSprites = [];
    private readonly TextFont font;
    private readonly SpriteTextures textures;

    /// <summary>Creates the drawer over the window's font and sprite textures.</summary>
    public CanvasDrawer(TextFont font, SpriteTextures textures)
    {
        this.font = font;
        this.textures = textures;
    }

    /// <summary>Draws every enabled canvas of <paramref name="engine"/>, back to front.</summary>
    public void Draw(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        items.Clear();
        engine.UI.CollectDrawItems(items);
        // Flat shapes are drawn whichever way their corners turn.
        Rlgl.DisableBackfaceCulling();
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var item in items)
        {
            var color = item.Color;
            if (color.A <= 0.002f)
            {
                continue;
            }

            switch (item.Drawable)
            {
                case UIImage image:
                    DrawImage(item, image, color, corners);
                    break;
                case TextLabel label when label.Text.Length > 0:
                    item.GetWindowCorners(corners);
                    DrawLabel(item, label, color, corners);
                    break;
            }
        }

        if (engine.UI.TryGetFocusBounds(out var focus))
        {
            DrawFocusRing(focus);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The ring round the control the keys or the gamepad have focused: white over a dark edge, so it shows on any colour.</summary>
    private static void DrawFocusRing(UIRect bounds)
    {
        var margin = Math.Clamp(MathF.Min(bounds.Width, bounds.Height) * 0.08f, 3f, 10f);
        var ring = new Rectangle(bounds.X - margin, bounds.Y - margin, bounds.Width + (2f * margin), bounds.Height + (2f * margin));
        var thickness = Math.Max(2f, margin * 0.6f);
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.3f, 8, thickness + 2f, new Raylib_cs.Color(20, 30, 60, 200));
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.3f, 8, thickness, Raylib_cs.Color.White);
    }

    private static (float Horizontal, float Vertical) Align(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.Top => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.Bottom => (0.5f, 1f),
        TextAlignment.BottomRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };

    /// <summary>Pushes a matrix that maps a box of the element's pixel size, top-left at 0, onto its window corners; gives the box size.</summary>
    private static Vector2 PushBox(ReadOnlySpan<Vector2> corners)
    {
        // Corners come bottom-left, top-left, top-right, bottom-right; the window's y runs down.
        var topLeft = corners[1];
        var across = corners[2] - topLeft;
        var down = corners[0] - topLeft;
        var size = new Vector2(across.Length(), down.Length());
        var x = size.X > 1e-6f ? across / size.X : Vector2.UnitX;
        var y = size.Y > 1e-6f ? down / size.Y : Vector2.UnitY;
        var box = new Matrix4x4(
            x.X, x.Y, 0f, 0f,
            y.X, y.Y, 0f, 0f,
            0f, 0f, 1f, 0f,
            topLeft.X, topLeft.Y, 0f, 1f);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(box));
        return size;
    }

    private void DrawLabel(in UIDrawItem item, TextLabel label, EngineColor color, ReadOnlySpan<Vector2> corners)
    {
        var size = PushBox(corners);
        var (horizontal, vertical) = Align(label.Alignment);
        // A text too long for its box shrinks rather than spilling over its neighbours or off the window.
        var fitted = label.FitIn(item.Size, font);
        var letters = TextFit.Size(fitted.FontSize * item.WindowScale, size, (font, label.Text, fitted.Wrap ? size.X : 0f), measure);
        font.DrawInBox(label.Text, size, letters, horizontal, vertical, WorldSpace.ToRaylib(color), fitted.Wrap);
        Rlgl.PopMatrix();
    }

    private void DrawImage(in UIDrawItem item, UIImage image, EngineColor color, Span<Vector2> corners)
    {
        var tint = WorldSpace.ToRaylib(color);
        var sprite = image.Sprite;
        var shape = image.DrawnShape;
        if (image.FillDirection == FillDirection.Radial && image.FillAmount < 1f)
        {
            if (image.FillAmount > 0f)
            {
                item.GetWindowCorners(corners);
                DrawRadial(corners, TextureOf(sprite, shape), image.FillAmount, tint);
            }

            return;
        }

        item.GetFilledWindowCorners(corners);
        var size = PushBox(corners);
        if (size.X >= 0.5f && size.Y >= 0.5f)
        {
            if (sprite?.Pixels is null && shape is SpriteShape.Rectangle or SpriteShape.RoundedRectangle)
            {
                DrawPlainShape(shape, image.CornerRadius, size, tint);
            }
            else
            {
                DrawTextured(TextureOf(sprite, shape), size, FillCrop(image), tint);
            }
        }

        Rlgl.PopMatrix();
        if (sprite?.Symbol is { Length: > 0 } symbol)
        {
            item.GetWindowCorners(corners);
            var box = PushBox(corners);
            font.DrawInBox(symbol, box, box.Y * 0.6f, 0.5f, 0.5f, tint);
            Rlgl.PopMatrix();
        }
    }

    private static void DrawPlainShape(SpriteShape shape, float cornerRadius, Vector2 size, Raylib_cs.Color tint)
    {
        var rectangle = new Rectangle(0f, 0f, size.X, size.Y);
        if (shape == SpriteShape.RoundedRectangle && cornerRadius > 0f)
        {
            // raylib's roundness is the corner radius over half the shorter side.
            Raylib.DrawRectangleRounded(rectangle, Math.Clamp(cornerRadius * 2f, 0f, 1f), 12, tint);
        }
        else
        {
            Raylib.DrawRectangleRec(rectangle, tint);
        }
    }

    /// <summary>The share of the texture a linear fill shows (u0, v0, u1, v1; v down).</summary>
    private static Vector4 FillCrop(UIImage image)
    {
        var amount = image.FillAmount;
        return image.FillDirection switch
        {
            FillDirection.LeftToRight => new Vector4(0f, 0f, amount, 1f),
            FillDirection.RightToLeft => new Vector4(1f - amount, 0f, 1f, 1f),
            FillDirection.BottomToTop => new Vector4(0f, 1f - amount, 1f, 1f),
            FillDirection.TopToBottom => new Vector4(0f, 0f, 1f, amount),
            _ => new Vector4(0f, 0f, 1f, 1f),
        };
    }

    private static void DrawTextured(Texture2D texture, Vector2 size, Vector4 uv, Raylib_cs.Color tint)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(0f, 0f);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(0f, size.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(size.X, size.Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(size.X, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A pie opening clockwise from twelve o'clock, cut from the element's box.</summary>
    private static void DrawRadial(ReadOnlySpan<Vector2> corners, Texture2D texture, float amount, Raylib_cs.Color tint)
    {
        var size = PushBox(corners);
        var half = size * 0.5f;
        var steps = Math.Max(2, (int)MathF.Ceiling(RadialSteps * amount));
        Rlgl.SetTexture(texture.Id);
        // Each slice is a quad with two corners at the same place, which keeps raylib's batch in one drawing mode.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = EdgePoint(0f, half);
        for (var i = 1; i <= steps; i++)
        {
            var next = EdgePoint(amount * i / steps, half);
            Corner(half, size);
            Corner(previous, size);
            Corner(next, size);
            Corner(next, size);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
    }

    /// <summary>Where a ray from the box's centre, a share of a turn clockwise from straight up, meets the box's edge.</summary>
    private static Vector2 EdgePoint(float turn, Vector2 half)
    {
        var angle = turn * MathF.Tau;
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var reachX = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        var reachY = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return half + (direction * MathF.Min(reachX, reachY));
    }

    private static void Corner(Vector2 point, Vector2 size)
    {
        Rlgl.TexCoord2f(size.X > 0f ? point.X / size.X : 0f, size.Y > 0f ? point.Y / size.Y : 0f);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private Texture2D TextureOf(Sprite? sprite, SpriteShape shape)
    {
        if (sprite is not null)
        {
            return textures.Get(sprite);
        }

        if (!shapeSprites.TryGetValue(shape, out var generated))
        {
            generated = new Sprite(shape.ToString(), shape);
            shapeSprites.Add(shape, generated);
        }

        return textures.Get(generated);
    }
}
