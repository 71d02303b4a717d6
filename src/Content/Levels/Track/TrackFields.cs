namespace Vantorel.Content.Levels.Track;

/// <summary>The fields of a level's track.</summary>
public static class TrackFields
{
    private static readonly TrackData blank = new();

    /// <summary>The track's full width.</summary>
    public static NumberField<TrackData> Width { get; } = new("width", blank.Width, 6f, 60f, t => t.Width, (t, v) => t with { Width = v }, "the full width of the track, in units");

    /// <summary>How far the side lanes lie from the centre line; at most half the width.</summary>
    public static NumberField<TrackData> Lane { get; } = new("lane", blank.Lane, 0.5f, 30f, t => t.Lane, (t, v) => t with { Lane = v }, "how far the left and right lanes lie from the centre line")
    {
        MaxNote = "half the width",
    };

    /// <summary>The fields of the track.</summary>
    public static ElementTable Table { get; } = new("track", "The track: its width, where its lanes lie, and its pieces in walking order.",
    [
        Width,
        Lane,
        new NestedField("segments", SegmentFields.Table, "the pieces, laid end to end from the start", list: true) { Required = true },
    ],
    $"The whole track runs 100 to {LevelFields.Show(LevelFields.MaxDistance)} units and needs at least one segment.");
}
