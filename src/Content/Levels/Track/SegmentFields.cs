namespace Vantorel.Content.Levels.Track;

/// <summary>The fields of one piece of track: those every piece has, then those of each kind.</summary>
public static class SegmentFields
{
    /// <summary>The piece's shape.</summary>
    public static ChoiceField<TrackSegmentData, SegmentKind> Kind { get; } = new("kind", SegmentKind.Straight, s => s.Kind, (s, v) => s with { Kind = v }, "the piece's shape")
    {
        Required = true,
    };

    /// <summary>Whether the piece is a bridge.</summary>
    public static FlagField<TrackSegmentData> Bridge { get; } = new("bridge", false, s => s.Bridge, (s, v) => s with { Bridge = v }, "true makes the piece a bridge, where the steering narrows to the lane the character is on");

    /// <summary>A straight piece's length.</summary>
    public static NumberField<TrackSegmentData> StraightLength { get; } = new("length", 100f, 1f, LevelFields.MaxDistance, s => s.Length, (s, v) => s with { Length = v }, "the piece's length, in units")
    {
        Required = true,
    };

    /// <summary>A turn's angle.</summary>
    public static NumberField<TrackSegmentData> Angle { get; } = new("angle", 90f, -180f, 180f, s => s.Angle, (s, v) => s with { Angle = v }, "the turn's angle in degrees, at least 1 either way; positive turns right")
    {
        Required = true,
    };

    /// <summary>A turn's radius.</summary>
    public static NumberField<TrackSegmentData> Radius { get; } = new("radius", 40f, 1f, 2000f, s => s.Radius, (s, v) => s with { Radius = v }, "the turn's radius at the centre line, in units; at least half the track's width");

    /// <summary>A slope's length.</summary>
    public static NumberField<TrackSegmentData> SlopeLength { get; } = new("length", 50f, 1f, LevelFields.MaxDistance, s => s.Length, (s, v) => s with { Length = v }, "the slope's length along the track, in units")
    {
        Required = true,
    };

    /// <summary>How much a slope climbs; within half its length either way.</summary>
    public static NumberField<TrackSegmentData> Rise { get; } = new("rise", 0f, -LevelFields.MaxDistance / 2f, LevelFields.MaxDistance / 2f, s => s.Rise, (s, v) => s with { Rise = v }, "how much the slope climbs over its length, in units; negative falls")
    {
        Required = true,
        MinNote = "minus half the length",
        MaxNote = "half the length",
    };

    /// <summary>The fields every piece has.</summary>
    public static ElementTable Table { get; } = new("track.segments[]", "One piece of track, laid on from where the one before ends; the fields of its kind follow.", [Kind, Bridge]);

    /// <summary>The fields of a straight piece.</summary>
    public static ElementTable Straight { get; } = new("track.segments[], kind straight", "A flat straight piece.", [StraightLength]);

    /// <summary>The fields of a turn.</summary>
    public static ElementTable Turn { get; } = new("track.segments[], kind turn", "A flat arc.", [Angle, Radius]);

    /// <summary>The fields of a slope.</summary>
    public static ElementTable Slope { get; } = new("track.segments[], kind slope", "A straight piece that climbs or falls.", [SlopeLength, Rise]);

    /// <summary>The fields of a piece of <paramref name="kind"/> beyond those every piece has.</summary>
    public static ElementTable For(SegmentKind kind) => kind switch
    {
        SegmentKind.Turn => Turn,
        SegmentKind.Slope => Slope,
        _ => Straight,
    };
}
