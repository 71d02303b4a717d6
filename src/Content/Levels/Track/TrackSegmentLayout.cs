using System.Numerics;

namespace Vantorel.Content.Levels.Track;

/// <summary>One piece of a laid-out track: where it starts, where it ends, and every place in between.</summary>
public sealed class TrackSegmentLayout
{
    /// <summary>The finest turn a sampled arc takes between two neighbouring points, in degrees.</summary>
    public const float MaxTurnStep = 10f;

    internal TrackSegmentLayout(int index, TrackSegmentData segment, TrackPose start)
    {
        Index = index;
        Segment = segment;
        StartPose = start with { Pitch = segment.Kind == SegmentKind.Slope ? SlopePitch(segment) : 0f };
        EndPose = PoseAt(End);
    }

    /// <summary>The piece's position in the track, from 0.</summary>
    public int Index { get; }

    /// <summary>The piece as the level file describes it.</summary>
    public TrackSegmentData Segment { get; }

    /// <summary>The place where the piece begins (its pitch is the piece's own: level, or the slope's).</summary>
    public TrackPose StartPose { get; }

    /// <summary>The place where the piece ends, where the next one begins.</summary>
    public TrackPose EndPose { get; }

    /// <summary>Distance of the piece's start from the start of the track.</summary>
    public float Start => StartPose.Distance;

    /// <summary>The distance the piece covers.</summary>
    public float Length => Segment.PathLength;

    /// <summary>Distance of the piece's end from the start of the track.</summary>
    public float End => Start + Length;

    /// <summary>The place at <paramref name="distance"/> from the start of the track, held to this piece.</summary>
    public TrackPose PoseAt(float distance)
    {
        var s = Math.Clamp(distance - Start, 0f, Length);
        var start = StartPose;
        if (Segment.Kind != SegmentKind.Turn)
        {
            return start with { Distance = Start + s, Position = start.Position + (start.Forward * s) };
        }

        var sign = MathF.Sign(Segment.Angle);
        var swept = s / Segment.Radius;
        var (sin, cos) = MathF.SinCos(swept);
        var level = start with { Pitch = 0f };
        var offset = (level.Right * (sign * Segment.Radius * (1f - cos))) + (level.Forward * (Segment.Radius * sin));
        return new TrackPose(Start + s, start.Position + offset, start.Heading + (sign * swept * MathUtil.Rad2Deg), 0f);
    }

    /// <summary>Places along the piece from its start to its end, evenly spaced at most <paramref name="maxSpacing"/> apart (and at most <see cref="MaxTurnStep"/> degrees apart on a turn).</summary>
    /// <remarks>A straight piece or slope is a line whatever the spacing, so a large spacing gives just its two ends.</remarks>
    public IReadOnlyList<TrackPose> Sample(float maxSpacing = 5f)
    {
        var count = (int)MathF.Ceiling(Length / Math.Max(maxSpacing, 0.01f));
        if (Segment.Kind == SegmentKind.Turn)
        {
            count = Math.Max(count, (int)MathF.Ceiling(MathF.Abs(Segment.Angle) / MaxTurnStep));
        }

        count = Math.Max(count, 1);
        var poses = new TrackPose[count + 1];
        for (var i = 0; i <= count; i++)
        {
            poses[i] = PoseAt(Start + (Length * i / count));
        }

        return poses;
    }

    /// <summary>The sampled points in the piece's own space: its start at the origin, running along +z.</summary>
    /// <remarks>For a chunk of its own that is later moved onto the end of the chunk before it.</remarks>
    public IReadOnlyList<Vector3> LocalPoints(float maxSpacing = 5f)
    {
        var alone = new TrackSegmentLayout(Index, Segment, default);
        var poses = alone.Sample(maxSpacing);
        var points = new Vector3[poses.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = poses[i].Position;
        }

        return points;
    }

    private static float SlopePitch(TrackSegmentData slope)
        => slope.Length > 0f ? MathF.Asin(Math.Clamp(slope.Rise / slope.Length, -1f, 1f)) * MathUtil.Rad2Deg : 0f;
}
