using System.Numerics;

namespace Vantorel.Content.Levels.Track;

/// <summary>A level's track laid out piece after piece from the origin, so a distance from the start gives a place and a heading.</summary>
/// <remarks>The track starts at the origin running along +z; each piece begins where the one before it ends, turned the same way.</remarks>
public sealed class TrackLayout
{
    private readonly TrackSegmentLayout[] segments;

    private TrackLayout(TrackSegmentLayout[] segments, float width)
    {
        this.segments = segments;
        Width = width;
        Length = segments.Length > 0 ? segments[^1].End : 0f;
    }

    /// <summary>The laid-out pieces in walking order.</summary>
    public IReadOnlyList<TrackSegmentLayout> Segments => segments;

    /// <summary>The length of the centre line from start to end.</summary>
    public float Length { get; }

    /// <summary>The track's full width.</summary>
    public float Width { get; }

    /// <summary>The place where the track ends.</summary>
    public TrackPose EndPose => segments.Length > 0 ? segments[^1].EndPose : default;

    /// <summary>Lays out <paramref name="track"/>'s pieces.</summary>
    public static TrackLayout Build(TrackData track)
    {
        ArgumentNullException.ThrowIfNull(track);
        var laid = new TrackSegmentLayout[track.Segments.Count];
        var pose = default(TrackPose);
        for (var i = 0; i < laid.Length; i++)
        {
            laid[i] = new TrackSegmentLayout(i, track.Segments[i], pose);
            pose = laid[i].EndPose;
        }

        return new TrackLayout(laid, track.Width);
    }

    /// <summary>The place at <paramref name="distance"/> from the start; distances before the start or past the end are held to them.</summary>
    public TrackPose PoseAt(float distance) => SegmentAt(distance)?.PoseAt(distance) ?? default;

    /// <summary>The point at <paramref name="distance"/> along the track and <paramref name="x"/> to the right of its centre line.</summary>
    public Vector3 PositionAt(float distance, float x = 0f) => PoseAt(distance).Across(x);

    /// <summary>The piece that holds <paramref name="distance"/> (the later one at a joint), or null for an empty track.</summary>
    public TrackSegmentLayout? SegmentAt(float distance)
    {
        if (segments.Length == 0)
        {
            return null;
        }

        // Few pieces per level: a binary search would buy nothing.
        for (var i = 0; i < segments.Length - 1; i++)
        {
            if (distance < segments[i].End)
            {
                return segments[i];
            }
        }

        return segments[^1];
    }

    /// <summary>Places along the whole track, from its start to its end, every joint between pieces included once.</summary>
    public IReadOnlyList<TrackPose> Sample(float maxSpacing = 5f)
    {
        var poses = new List<TrackPose>();
        foreach (var segment in segments)
        {
            var part = segment.Sample(maxSpacing);
            for (var i = poses.Count == 0 ? 0 : 1; i < part.Count; i++)
            {
                poses.Add(part[i]);
            }
        }

        return poses;
    }
}
