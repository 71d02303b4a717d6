namespace Vantorel.Content.Levels.Coins;

/// <summary>A line of coins along one lane, starting at a distance and running forward.</summary>
public sealed record CoinLineData
{
    /// <summary>Distance of the first coin from the start of the track, in units.</summary>
    public float At { get; init; }

    /// <summary>How many coins the line holds.</summary>
    public int Count { get; init; } = 10;

    /// <summary>The distance between two neighbouring coins, in units.</summary>
    public float Spacing { get; init; } = 3.5f;

    /// <summary>The lane the line runs on.</summary>
    public Side Side { get; init; } = Side.Center;

    /// <summary>Distance of the last coin from the start of the track.</summary>
    public float End => At + ((Count - 1) * Spacing);

    /// <summary>Distance of the coin at <paramref name="index"/> (0 is the first).</summary>
    public float CoinAt(int index) => At + (index * Spacing);
}
