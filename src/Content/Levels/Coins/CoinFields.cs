namespace Vantorel.Content.Levels.Coins;

/// <summary>The fields of a line of coins.</summary>
public static class CoinFields
{
    private static readonly CoinLineData blank = new();

    /// <summary>Where the first coin lies.</summary>
    public static NumberField<CoinLineData> At { get; } = LevelFields.At<CoinLineData>(c => c.At, (c, v) => c with { At = v }, "distance of the first coin from the start of the track, in units");

    /// <summary>How many coins the line holds.</summary>
    public static WholeField<CoinLineData> Count { get; } = new("count", blank.Count, 1, 200, c => c.Count, (c, v) => c with { Count = v }, "how many coins the line holds");

    /// <summary>The distance between neighbouring coins.</summary>
    public static NumberField<CoinLineData> Spacing { get; } = new("spacing", blank.Spacing, 1f, 20f, c => c.Spacing, (c, v) => c with { Spacing = v }, "the distance between two neighbouring coins, in units");

    /// <summary>The lane the line runs on.</summary>
    public static ChoiceField<CoinLineData, Side> Side { get; } = new("side", blank.Side, c => c.Side, (c, v) => c with { Side = v }, "the lane the line runs on");

    /// <summary>How far the line bows sideways.</summary>
    public static NumberField<CoinLineData> Arc { get; } = new("arc", blank.Arc, -30f, 30f, c => c.Arc, (c, v) => c with { Arc = v }, "how far the line bows sideways at its middle, in units (positive right): the coins stand on half a sine from their lane and back; 0 is a straight line");

    /// <summary>The fields of a coin line.</summary>
    public static ElementTable Table { get; } = new("coins[]", "A line of coins along one lane, from its first coin forward, straight or bowed into an arc.", [At, Count, Spacing, Side, Arc],
        "The whole line, to its last coin, stands before the finish, and every coin of an arc stands on the track. A straight line takes its whole stretch of its lane; an arc takes only the places of its coins, so it may curve past a gate.");
}
