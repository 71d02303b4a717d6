namespace Vantorel.Content.Data;

/// <summary>An obstacle across the whole track, cleared by bringing its percentage down to zero before the character reaches it.</summary>
public sealed record ObstacleData
{
    /// <summary>Distance from the start of the track, in units.</summary>
    public float At { get; init; }

    /// <summary>The obstacle's starting percentage, 1 to 100.</summary>
    public int Percent { get; init; } = 20;
}
