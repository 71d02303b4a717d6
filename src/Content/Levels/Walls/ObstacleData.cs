namespace Vantorel.Content.Levels.Walls;

/// <summary>An obstacle across the whole track, cleared by bringing its percentage down to zero before the character reaches it.</summary>
public sealed record ObstacleData
{
    /// <summary>Distance from the start of the track, in units.</summary>
    public float At { get; init; }

    /// <summary>The obstacle's starting percentage, 1 to 100.</summary>
    public int Percent { get; init; } = 20;

    /// <summary>True slows the game for a moment when the wall is cleared with the character close to it.</summary>
    public bool SlowMotion { get; init; }

    /// <summary>Coins that spill out over the road beyond the wall when it is cleared, 0 to 30.</summary>
    public int Coins { get; init; }
}
