using Easing = Vantorel.Engine.Tweening.Ease;

namespace Vantorel.Content.Levels.Gates;

/// <summary>The fields of a charge gate, of its slide and of its timer.</summary>
public static class GateFields
{
    /// <summary>The fastest a gate may slide across the track, in units a second: a player can still follow it and walk through.</summary>
    public const float MaxSlideSpeed = 10f;

    private static readonly GateData blank = new();
    private static readonly GateSlide blankSlide = new();
    private static readonly GateTimer blankTimer = new();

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

    /// <summary>A slide's far end across the track.</summary>
    public static NumberField<GateSlide> SlideBy { get; } = new("by", 4f, -60f, 60f, s => s.By, (s, v) => s with { By = v }, "the far end, in units across the track from the gate's lane (positive is right), not 0: to it and back for ever")
    {
        Required = true,
    };

    /// <summary>Seconds of one way of a slide.</summary>
    public static NumberField<GateSlide> SlideTime { get; } = new("time", blankSlide.Time, 0.3f, 30f, s => s.Time, (s, v) => s with { Time = v }, "seconds of one way");

    /// <summary>A slide's easing.</summary>
    public static ChoiceField<GateSlide, Easing> SlideEase { get; } = new("ease", blankSlide.Ease, s => s.Ease, (s, v) => s with { Ease = v }, "the easing of each way", Easing.Linear, Easing.InOutSine, Easing.InOutQuad, Easing.InOutCubic);

    /// <summary>Seconds before a slide starts.</summary>
    public static NumberField<GateSlide> SlideDelay { get; } = new("delay", blankSlide.Delay, 0f, 60f, s => s.Delay, (s, v) => s with { Delay = v }, "seconds the gate stands on its lane after the level appears before it starts sliding");

    /// <summary>Seconds a timed gate stays open.</summary>
    public static NumberField<GateTimer> Open { get; } = new("open", blankTimer.Open, 0.5f, 30f, t => t.Open, (t, v) => t with { Open = v }, "seconds the gate stays open each time");

    /// <summary>Seconds a timed gate stays shut.</summary>
    public static NumberField<GateTimer> Shut { get; } = new("shut", blankTimer.Shut, 0.5f, 30f, t => t.Shut, (t, v) => t with { Shut = v }, "seconds the gate stays shut each time; a shut gate changes nothing");

    /// <summary>Where in its cycle a timed gate starts.</summary>
    public static NumberField<GateTimer> Offset { get; } = new("offset", blankTimer.Offset, 0f, 60f, t => t.Offset, (t, v) => t with { Offset = v }, "where in its cycle the gate is when the level appears, in seconds: 0 has it just opened, its `open` just shut");

    /// <summary>The fields of a gate's slide.</summary>
    public static ElementTable SlideTable { get; } = new("gates[].slide", "The gate slides across the track to an offset and back, for ever, from the moment the level appears.", [SlideBy, SlideTime, SlideEase, SlideDelay],
        $"The gate stays on the track at both ends, and crosses it at most {FieldText.Show(MaxSlideSpeed)} units a second (an eased slide runs fastest midway: inOutSine at about 1.6 times its mean speed, inOutQuad 2, inOutCubic 3), so a player can follow it.");

    /// <summary>The fields of a gate's timer.</summary>
    public static ElementTable TimerTable { get; } = new("gates[].timer", "The gate opens and shuts by turns, for ever, from the moment the level appears; a shutter drops over it while it is shut.", [Open, Shut, Offset],
        "Every timed gate is open some of the time, so the level check counts it as a player who comes at the right moment finds it.");

    /// <summary>The fields of a gate.</summary>
    public static ElementTable Table { get; } = new("gates[]", "A charge gate: walking through it changes the charge by its amount.",
        [At, Amount, Side, Width, new NestedField("slide", SlideTable, "a slide across the track"), new NestedField("timer", TimerTable, "a timer that opens and shuts the gate")],
        "A gate stands before the finish and on the track: on its lane, its width must not stick out of the track. A gate slides or keeps a timer, not both; a sliding gate sweeps the whole stretch between its ends, where nothing else may stand.");
}
