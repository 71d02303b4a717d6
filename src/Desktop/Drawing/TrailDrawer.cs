/*
 * Collect must run before Draw in each frame: it keeps the drawable trails and the current time,
 * and queues one item per trail whose index is the trail's place in that list. Draw then walks one
 * kept trail from its first point to its last, gets a left and right edge for each point from
 * Section, and joins neighbouring edges into a strip through StripBuilder.
 */
using System.Numerics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Drawing;

/// <summary>Draws trail renderers as bands facing the view, from their oldest point to their object, fading with age.</summary>
public sealed class TrailDrawer
{
    private readonly List<TrailRenderer> trails = [];
    private float now;

    /// <summary>Queues the frame's visible trails for the blended pass.</summary>
    public void Collect(RenderWorld world, float gameTime, Vector3 viewPosition, List<TransparentItem> queue)
    {
        trails.Clear();
        now = gameTime;
        foreach (var trail in world.TrailRenderers)
        {
            if (!trail.Visible || !trail.IsActiveAndEnabled || trail.PointCount < 2 || trail.WidthMultiplier <= 0f)
            {
                continue;
            }

            // One point stands for the whole trail in the depth sort: with 5 points it is point 2.
            var middle = trail.GetPoint(trail.PointCount / 2).Position;
            // The count is read before the trail is added, so it equals the index the trail is
            // about to take.
            queue.Add(new TransparentItem(Vector3.Distance(middle, viewPosition), trail.SortingOrder, TransparentKind.Trail, trails.Count));
            trails.Add(trail);
        }
    }

    /// <summary>Draws a queued trail.</summary>
    public void Draw(int index, Vector3 viewPosition)
    {
        var trail = trails[index];
        var count = trail.PointCount;
        StripBuilder.Begin();
        var previous = Section(trail, 0, count, viewPosition, out var previousColor);
        for (var i = 1; i < count; i++)
        {
            var section = Section(trail, i, count, viewPosition, out var color);
            StripBuilder.Segment(previous, section, previousColor, color);
            (previous, previousColor) = (section, color);
        }

        StripBuilder.End();
    }

    private (Vector3 Left, Vector3 Right) Section(TrailRenderer trail, int i, int count, Vector3 viewPosition, out Raylib_cs.Color color)
    {
        var point = trail.GetPoint(i);
        // The direction runs between the two neighbours, clamped at the ends: of 4 points, point 0
        // uses 0 and 1, and point 3 uses 2 and 3.
        var before = trail.GetPoint(Math.Max(i - 1, 0)).Position;
        var after = trail.GetPoint(Math.Min(i + 1, count - 1)).Position;
        var age = now - point.Time;
        color = WorldSpace.ToRaylib(trail.ColorAt(age));
        return StripBuilder.Edges(point.Position, StripBuilder.Along(before, after), trail.WidthAt(age), viewPosition);
    }
}
