using Vantorel.Content.Data;

namespace Vantorel.Content.Levels.Gates;

/// <summary>The fields of a charge gate.</summary>
public static class GateFields
{
    private static readonly GateData blank = new();

    /// <summary>Where the gate stands.</summary>
    public static NumberField<GateData> At { get; } = LevelFields.At<GateData>(g => g.At, (g, v) => g with { At = v });

    /// <summary>The change of charge; never 0.</summary>
    public static WholeField<GateData> Amount { get; } = new("amount", 10, -100, 100, g => g.Amount, (g, v) => g with { Amount = v }, "the change of charge, never 0; positive is a good gate, negative a bad one")
    {
        Required = true,
    };

    /// <summary>The lane the gate stands on.</summary>
    public static ChoiceField<GateData, Side> Side { get; } = new("side", blank.Side, g => g.Side, (g, v) => g with { Side = v }, "the lane the gate stands on")
    {
        Required = true,
    };

    /// <summary>The gate's opening; at most the track's width.</summary>
    public static NumberField<GateData> Width { get; } = new("width", blank.Width, 2f, 60f, g => g.Width, (g, v) => g with { Width = v }, "the gate's opening across the track, in units")
    {
        MaxNote = "the track's width",
    };

    /// <summary>The fields of a gate.</summary>
    public static ElementTable Table { get; } = new("gates[]", "A charge gate: walking through it changes the charge by its amount.", [At, Amount, Side, Width],
        "A gate stands before the finish and on the track: on its lane, its width must not stick out of the track.");
}
