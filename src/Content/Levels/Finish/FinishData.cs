namespace Vantorel.Content.Levels.Finish;

/// <summary>A level's finish: where it stands, its fill zone, its base reward and its marked multiplier points.</summary>
public sealed record FinishData
{
    /// <summary>The marked points a finish has when the file names none: 20, 40, 60, 80 and 100 paying x1 to x5.</summary>
    public static IReadOnlyList<MultiplierPointData> DefaultPoints { get; } =
    [
        new(20f, 1f),
        new(40f, 2f),
        new(60f, 3f),
        new(80f, 4f),
        new(100f, 5f),
    ];

    /// <summary>Distance of the finish line from the start of the track, in units.</summary>
    public float At { get; init; }

    /// <summary>How much track after the finish line the fill zone with the marked points takes, in units.</summary>
    public float Length { get; init; } = 30f;

    /// <summary>The coins granted for finishing, before the multiplier.</summary>
    public int Reward { get; init; } = 50;

    /// <summary>The marked points in the order the fill passes them; percentages rise to 100.</summary>
    public IReadOnlyList<MultiplierPointData> Points { get; init; } = DefaultPoints;
}
