namespace Vantorel.Content.Levels.Track;

/// <summary>The shape of one piece of track.</summary>
public enum SegmentKind
{
    /// <summary>A flat straight piece of a given length.</summary>
    Straight,

    /// <summary>A flat arc of a given angle and radius.</summary>
    Turn,

    /// <summary>A straight piece that rises (or falls) by a given height over its length.</summary>
    Slope,
}
