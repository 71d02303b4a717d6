using System.Numerics;
using Vantorel.Engine.Splines;

namespace Vantorel.Content.Levels.Track;

/// <summary>Places along the walk itself: the chunks as they were snapped together are what the character follows, so everything on the road is placed on them rather than on the ideal layout they were made from.</summary>
internal sealed class TrackWalk
{
    private readonly IReadOnlyList<SplinePath> chunks;
    private readonly TrackLayout layout;

    /// <summary>The walk over <paramref name="chunks"/>, falling back on <paramref name="layout"/> past their end.</summary>
    public TrackWalk(IReadOnlyList<SplinePath> chunks, TrackLayout layout)
    {
        this.chunks = chunks;
        this.layout = layout;
    }

    /// <summary>The length of the walk over every chunk.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            foreach (var chunk in chunks)
            {
                length += chunk.Length;
            }

            return length;
        }
    }

    /// <summary>The place on the walk at <paramref name="distance"/> from its start, held to the walk's ends.</summary>
    public TrackPose PoseAt(float distance)
    {
        var left = Math.Max(distance, 0f);
        for (var i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            if (left <= chunk.Length || i == chunks.Count - 1)
            {
                var sample = chunk.EvaluateDistance(Math.Min(left, chunk.Length));
                var forward = sample.Forward;
                var heading = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
                var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * MathUtil.Rad2Deg;
                return new TrackPose(distance, sample.Position, heading, pitch);
            }

            left -= chunk.Length;
        }

        return layout.PoseAt(distance);
    }

    /// <summary>Places along the whole walk, at most <paramref name="spacing"/> apart.</summary>
    public List<TrackPose> Sample(float spacing)
    {
        var length = Length;
        var count = Math.Max(2, (int)MathF.Ceiling(length / spacing) + 1);
        var poses = new List<TrackPose>(count);
        for (var i = 0; i < count; i++)
        {
            poses.Add(PoseAt(length * i / (count - 1)));
        }

        return poses;
    }

    /// <summary>The point <paramref name="x"/> right of the walk's centre at <paramref name="distance"/> from its start.</summary>
    public Vector3 PositionAt(float distance, float x = 0f) => PoseAt(distance).Across(x);
}
