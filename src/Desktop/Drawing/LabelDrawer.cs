using System.Numerics;
using Raylib_cs;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Drawing;

/// <summary>Draws world labels onto the window: projected from their anchor, sized as they would be at that depth, far ones first.</summary>
/// <remarks>
/// Labels behind the camera, or too small to read, are not drawn; labels are drawn over the world, not hidden by it.
/// A label is held below a share of the window and fades as the camera comes nearer (<see cref="LabelFit"/>); one that
/// faces the view is kept whole inside the window's width.
/// </remarks>
public sealed class LabelDrawer
{
    /// <summary>The smallest size in pixels a label is drawn at.</summary>
    public const float MinPixelSize = 3f;

    /// <summary>The room on either side of the text inside its plate, as a share of the letter height.</summary>
    public const float PlatePadding = 0.3f;

    private static readonly Comparison<(float Depth, Text3D Label)> farFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    private readonly List<(float Depth, Text3D Label)> labels = [];

    /// <summary>Draws the frame's visible labels.</summary>
    public void Draw(RenderWorld world, ViewCamera view, TextFont font, int width, int height)
    {
        labels.Clear();
        var eye = view.Eye;
        var forward = view.Forward;
        foreach (var label in world.Texts)
        {
            if (!label.Visible || !label.IsActiveAndEnabled || label.Text.Length == 0 || label.Color.A <= 0f)
            {
                continue;
            }

            var depth = Vector3.Dot(label.WorldPosition - eye, forward);
            if (depth > view.NearClip)
            {
                labels.Add((depth, label));
            }
        }

        labels.Sort(farFirst);
        var pixelsPerUnitAtOne = height / (2f * MathF.Tan(view.FieldOfView * MathF.PI / 360f));
        foreach (var (depth, label) in labels)
        {
            if (view.ToScreen(label.WorldPosition, width, height) is not { } anchor)
            {
                continue;
            }

            var size = label.WorldFontSize * pixelsPerUnitAtOne / depth;
            if (size < MinPixelSize)
            {
                continue;
            }

            var fit = LabelFit.Of(size, font.Measure(label.Text, size).X, width, height);
            if (fit.Alpha <= 0f)
            {
                continue;
            }

            var angle = label.Billboard ? 0f : ScreenAngle(label, view, anchor, width, height);
            var block = font.Measure(label.Text, fit.Size);
            if (label.Billboard && anchor.X >= 0f && anchor.X <= width)
            {
                anchor.X = LabelFit.Inside(anchor.X, block.X, width);
            }

            DrawLabel(label, font, anchor, fit.Size, block, angle, fit.Alpha);
        }
    }

    private static float ScreenAngle(Text3D label, ViewCamera view, Vector2 anchor, int width, int height)
    {
        var along = view.ToScreen(label.WorldPosition + (label.Transform.Right * label.WorldFontSize), width, height);
        if (along is not { } end || Vector2.DistanceSquared(end, anchor) < 1e-4f)
        {
            return 0f;
        }

        // A label is read from behind its object, so its right runs the other way on screen when it is seen from the front.
        var angle = MathF.Atan2(end.Y - anchor.Y, end.X - anchor.X) * (180f / MathF.PI);
        return Vector3.Dot(label.Transform.Forward, label.WorldPosition - view.Eye) >= 0f ? angle : angle + 180f;
    }

    private static void DrawLabel(Text3D label, TextFont font, Vector2 anchor, float size, Vector2 block, float angle, float alpha)
    {
        var align = label.Alignment switch
        {
            LabelAlignment.Left => 0f,
            LabelAlignment.Right => 1f,
            _ => 0.5f,
        };
        Rlgl.PushMatrix();
        Rlgl.Translatef(anchor.X, anchor.Y, 0f);
        Rlgl.Rotatef(angle, 0f, 0f, 1f);
        Rlgl.Translatef(-block.X * align, -block.Y * 0.5f, 0f);
        if (label.PlateColor.A > 0f)
        {
            var padding = size * PlatePadding;
            var plate = new Rectangle(-padding, 0f, block.X + (2f * padding), block.Y);
            Raylib.DrawRectangleRounded(plate, 0.45f, 8, WorldSpace.ToRaylib(label.PlateColor, label.PlateColor.A * alpha));
        }

        if (label.OutlineColor.A > 0f)
        {
            var outline = WorldSpace.ToRaylib(label.OutlineColor, label.Color.A * alpha);
            var offset = Math.Max(1f, size * 0.06f);
            for (var i = 0; i < 4; i++)
            {
                var dx = (i & 1) == 0 ? -offset : offset;
                var dy = (i & 2) == 0 ? -offset : offset;
                Rlgl.Translatef(dx, dy, 0f);
                font.DrawInBox(label.Text, block, size, align, 0f, outline);
                Rlgl.Translatef(-dx, -dy, 0f);
            }
        }

        font.DrawInBox(label.Text, block, size, align, 0f, WorldSpace.ToRaylib(label.Color with { A = label.Color.A * alpha }));
        Rlgl.PopMatrix();
    }
}
