namespace Vantorel.Content.Levels.Track;

/// <summary>A level's track: its width, where its lanes lie, and its pieces in walking order.</summary>
public sealed record TrackData
{
    /// <summary>The full width of the track in units.</summary>
    public float Width { get; init; } = 18f;

    /// <summary>How far the left and right lanes lie from the centre line, in units.</summary>
    public float Lane { get; init; } = 4f;

    /// <summary>The pieces, from the start.</summary>
    public IReadOnlyList<TrackSegmentData> Segments { get; init; } = [];

    /// <summary>The length of the whole track along its centre line.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            foreach (var segment in Segments)
            {
                length += segment.PathLength;
            }

            return length;
        }
    }

    /// <summary>The sideways offset of a side's lane: minus <see cref="Lane"/>, 0 or plus <see cref="Lane"/>.</summary>
    public float LaneX(Side side) => side switch
    {
        Side.Left => -Lane,
        Side.Right => Lane,
        _ => 0f,
    };
}
