namespace Vantorel.Content.Levels;

/// <summary>Where across the track a thing stands: on the left lane, in the middle, or on the right lane.</summary>
/// <remarks>Seen in the walking direction; right is the track's +x.</remarks>
public enum Side
{
    /// <summary>The left lane, at minus the track's lane offset.</summary>
    Left,

    /// <summary>The middle of the track.</summary>
    Center,

    /// <summary>The right lane, at plus the track's lane offset.</summary>
    Right,
}
