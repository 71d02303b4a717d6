namespace Vantorel.Content.Levels.Walls;

/// <summary>What the player did that left a wall standing when the character reached it.</summary>
public enum WallMissKind
{
    /// <summary>The finger was still down with enough charge on the device: the charge was never released.</summary>
    HeldOn,

    /// <summary>A charge hit the wall but was smaller than the wall's percentage.</summary>
    LaunchedTooLittle,

    /// <summary>No charge hit the wall, and the device never held as much as the wall takes.</summary>
    NeverEnough,

    /// <summary>The device held enough, but no charge reached the wall: it was let go too early, or not at all.</summary>
    NotLaunched,
}
