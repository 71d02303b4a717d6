namespace Vantorel.Content.Levels.Finish;

/// <summary>The fields of a level's finish and of its marked points.</summary>
public static class FinishFields
{
    private static readonly FinishData blank = new();

    /// <summary>The fill zone's length.</summary>
    public static NumberField<FinishData> Length { get; } = new("length", blank.Length, 5f, 200f, f => f.Length, (f, v) => f with { Length = v }, "the fill zone after the line, along which the marked points stand, in units");

    /// <summary>Where the finish line stands.</summary>
    public static NumberField<FinishData> At { get; } = new("at", 0f, 1f, LevelFields.MaxDistance, f => f.At, (f, v) => f with { At = v }, "distance of the finish line from the start of the track; it and its fill zone must fit on the track")
    {
        DefaultNote = "the track's length minus the fill zone's",
    };

    /// <summary>The coins for finishing.</summary>
    public static WholeField<FinishData> Reward { get; } = new("reward", blank.Reward, 0, 100000, f => f.Reward, (f, v) => f with { Reward = v }, "the coins granted for finishing, before the multiplier")
    {
        DefaultNote = "finishReward of game.yaml",
    };

    /// <summary>The charge a point stands for.</summary>
    public static NumberField<MultiplierPointData> Percent { get; } = new("percent", 100f, 0f, 100f, p => p.Percent, (p, v) => p with { Percent = v }, "the charge the point stands for; strictly rising, the last one 100")
    {
        Required = true,
    };

    /// <summary>The multiplier a point pays.</summary>
    public static NumberField<MultiplierPointData> Multiplier { get; } = new("multiplier", 1f, 1f, 10f, p => p.Multiplier, (p, v) => p with { Multiplier = v }, "the multiplier the point pays; never falling")
    {
        Required = true,
    };

    /// <summary>The fields of a marked point.</summary>
    public static ElementTable Point { get; } = new("finish.points[]", "One marked point of the finish: the charge it stands for and the multiplier it pays.", [Percent, Multiplier]);

    /// <summary>The fields of the finish.</summary>
    public static ElementTable Table { get; } = new("finish", "The finish: where it stands, its fill zone, its reward and its marked points.",
        [Length, At, Reward, new NestedField("points", Point, "the marked points, in the order the fill passes them", list: true) { DefaultNote = "20, 40, 60, 80, 100 paying x1 to x5" }],
        "Gates, coin lines and walls stand before the finish line; a finish needs at least one point.");
}
