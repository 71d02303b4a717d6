using System.Numerics;

namespace Vantorel.Editor.Viewing;

/// <summary>A place on a track that a ray from the camera meets: how far along it and how far right of the centre line.</summary>
/// <param name="Distance">Distance from the start of the track, in units.</param>
/// <param name="X">Offset to the right of the centre line, in units.</param>
public readonly record struct TrackPick(float Distance, float X)
{
    /// <summary>How far past the track's edges a ray still counts as on the track, in units.</summary>
    public const float EdgeMargin = 3f;

    /// <summary>The place on <paramref name="layout"/> the ray meets nearest the eye; none when it passes beside the track.</summary>
    /// <remarks>The track is sampled every unit; at each sample the ray meets the level plane through the centre line there, and the nearest meeting within the sample's own stretch of road wins.</remarks>
    public static TrackPick? Of(TrackLayout layout, Vector3 origin, Vector3 direction)
    {
        ArgumentNullException.ThrowIfNull(layout);
        TrackPick? best = null;
        var bestDepth = float.MaxValue;
        var half = (layout.Width * 0.5f) + EdgeMargin;
        var steps = (int)MathF.Ceiling(layout.Length);
        for (var i = 0; i <= steps; i++)
        {
            var pose = layout.PoseAt(Math.Min(i, layout.Length));
            if (MathF.Abs(direction.Y) < 1e-5f)
            {
                continue;
            }

            var depth = (pose.Position.Y - origin.Y) / direction.Y;
            if (depth <= 0f || depth >= bestDepth)
            {
                continue;
            }

            var offset = origin + (direction * depth) - pose.Position;
            var forward = pose.Forward with { Y = 0f };
            var along = Vector3.Dot(offset, forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ);
            var across = Vector3.Dot(offset, pose.Right);
            if (MathF.Abs(along) <= 0.5f && MathF.Abs(across) <= half)
            {
                bestDepth = depth;
                best = new TrackPick(Math.Clamp(pose.Distance + along, 0f, layout.Length), across);
            }
        }

        return best;
    }
}
