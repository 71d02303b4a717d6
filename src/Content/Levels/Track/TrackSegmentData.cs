namespace Vantorel.Content.Levels.Track;

/// <summary>One piece of a level's track, laid on from where the previous piece ends.</summary>
public sealed record TrackSegmentData
{
    /// <summary>The piece's shape.</summary>
    public SegmentKind Kind { get; init; } = SegmentKind.Straight;

    /// <summary>The length along the track of a straight piece or slope, in units; a turn's length follows from its arc.</summary>
    public float Length { get; init; }

    /// <summary>A turn's angle in degrees: positive turns right, negative turns left.</summary>
    public float Angle { get; init; }

    /// <summary>A turn's radius in units, measured at the track's centre line.</summary>
    public float Radius { get; init; } = 40f;

    /// <summary>How much a slope climbs over its length, in units; negative falls.</summary>
    public float Rise { get; init; }

    /// <summary>True when the piece is a bridge, on which the steering is narrowed to the lane the character is on.</summary>
    public bool Bridge { get; init; }

    /// <summary>The distance this piece covers along the track.</summary>
    public float PathLength => Kind == SegmentKind.Turn ? Radius * MathF.Abs(Angle) * MathF.PI / 180f : Length;

    /// <summary>A straight piece.</summary>
    public static TrackSegmentData Straight(float length) => new() { Kind = SegmentKind.Straight, Length = length };

    /// <summary>A turn; positive angles turn right.</summary>
    public static TrackSegmentData Turn(float angle, float radius) => new() { Kind = SegmentKind.Turn, Angle = angle, Radius = radius };

    /// <summary>A slope climbing <paramref name="rise"/> over <paramref name="length"/>.</summary>
    public static TrackSegmentData Slope(float length, float rise) => new() { Kind = SegmentKind.Slope, Length = length, Rise = rise };
}
