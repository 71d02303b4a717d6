namespace Vantorel.Content.Levels.Walls;

/// <summary>The fields of an obstacle (a wall across the whole track).</summary>
public static class WallFields
{
    private static readonly ObstacleData blank = new();

    /// <summary>Where the wall stands.</summary>
    public static NumberField<ObstacleData> At { get; } = LevelFields.At<ObstacleData>(o => o.At, (o, v) => o with { At = v });

    /// <summary>The wall's starting percentage.</summary>
    public static WholeField<ObstacleData> Percent { get; } = new("percent", blank.Percent, 1, 100, o => o.Percent, (o, v) => o with { Percent = v }, "the charge it takes to clear the wall; walls over 40 are drawn purple");

    /// <summary>Whether clearing it close slows the game.</summary>
    public static FlagField<ObstacleData> SlowMotion { get; } = new("slowMotion", blank.SlowMotion, o => o.SlowMotion, (o, v) => o with { SlowMotion = v }, "true slows time for a moment when the wall is cleared with the character less than 45 units away");

    /// <summary>The coins it spills when cleared.</summary>
    public static WholeField<ObstacleData> Coins { get; } = new("coins", blank.Coins, 0, 30, o => o.Coins, (o, v) => o with { Coins = v }, "coins spilled on the road beyond the wall when it is cleared");

    /// <summary>The fields of an obstacle.</summary>
    public static ElementTable Table { get; } = new("obstacles[]", "A wall across the whole track, cleared by bringing its percentage down to zero before the character reaches it.",
        [At, Percent, SlowMotion, Coins],
        "A wall stands before the finish. Walls closer than 60 units are a warning. Every wall must be clearable: taking the better of gates that stand side by side and skipping the bad ones must gather at least its percentage (each cleared wall uses up its percentage of the charge).");
}
