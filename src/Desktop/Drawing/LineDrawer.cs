/*
 * Turns line renderers into view-facing strips in two steps. Collect filters the frame's lines and
 * queues each with its distance and its index in a shared list; Draw later takes that index and
 * joins cross-sections into a strip. An index holds only until the next Collect clears the list.
 */
using System.Numerics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Drawing;

/// <summary>Draws line renderers as bands facing the view, with widths and colours running from start to end.</summary>
public sealed class LineDrawer
{
    private readonly List<LineRenderer> lines = [];

    /// <summary>Queues the frame's visible lines for the blended pass.</summary>
    public void Collect(RenderWorld world, Vector3 viewPosition, List<TransparentItem> queue)
    {
        lines.Clear();
        foreach (var line in world.LineRenderers)
        {
            if (!line.Visible || !line.IsActiveAndEnabled || line.PositionCount < 2)
            {
                continue;
            }

            var middle = line.GetWorldPosition(line.PositionCount / 2);
            // The count is read before the line is added, so it equals the index the line is about
            // to get.
            queue.Add(new TransparentItem(Vector3.Distance(middle, viewPosition), line.SortingOrder, TransparentKind.Line, lines.Count));
            lines.Add(line);
        }
    }

    /// <summary>Draws a queued line.</summary>
    public void Draw(int index, Vector3 viewPosition)
    {
        var line = lines[index];
        var count = line.PositionCount;
        // Four points make three segments, or four when looped, the last returning to the first
        // point.
        var segments = line.Loop ? count : count - 1;
        StripBuilder.Begin();
        var previous = Section(line, 0, count, segments, viewPosition, out var previousColor);
        for (var i = 1; i <= segments; i++)
        {
            var section = Section(line, i, count, segments, viewPosition, out var color);
            StripBuilder.Segment(previous, section, previousColor, color);
            (previous, previousColor) = (section, color);
        }

        StripBuilder.End();
    }

    private static (Vector3 Left, Vector3 Right) Section(LineRenderer line, int i, int count, int segments, Vector3 viewPosition, out Raylib_cs.Color color)
    {
        var t = segments == 0 ? 0f : i / (float)segments;
        // In a loop of four, section 4 wraps to point 0 but keeps t = 1, the end's width and
        // colour.
        var point = line.GetWorldPosition(i % count);
        // An open end stands in for its missing neighbour; adding count keeps the index from going
        // negative at i = 0.
        var before = line.Loop || i > 0 ? line.GetWorldPosition((i - 1 + count) % count) : point;
        var after = line.Loop || i < count - 1 ? line.GetWorldPosition((i + 1) % count) : point;
        color = WorldSpace.ToRaylib(line.ColorAt(t));
        return StripBuilder.Edges(point, StripBuilder.Along(before, after), line.WidthAt(t), viewPosition);
    }
}
