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

    /// <summary>How far the line bows sideways at its middle, in units (positive right): its coins stand on half a sine from its lane and back; 0 is straight.</summary>
    public float Arc { get; init; }

    /// <summary>Distance of the last coin from the start of the track.</summary>
    public float End => At + ((Count - 1) * Spacing);

    /// <summary>Distance of the coin at <paramref name="index"/> (0 is the first).</summary>
    public float CoinAt(int index) => At + (index * Spacing);

    /// <summary>Sideways offset of the coin at <paramref name="index"/> from the lane at <paramref name="laneX"/>'s line: on the arc, the lane itself at both ends.</summary>
    public float CoinX(float laneX, int index) => Count < 2 || Arc == 0f ? laneX : laneX + (Arc * MathF.Sin(MathF.PI * index / (Count - 1)));
}
