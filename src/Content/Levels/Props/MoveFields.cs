using System.Numerics;
using Easing = Vantorel.Engine.Tweening.Ease;

namespace Vantorel.Content.Levels.Props;

/// <summary>The fields of a prop's timed motion: those every kind has, then those of each kind, and a sequence's steps.</summary>
public static class MoveFields
{
    private static readonly PropMove blank = new();
    private static readonly PropStep blankStep = new();
    private static readonly Easing[] eases = [Easing.Linear, Easing.InOutSine, Easing.InOutQuad, Easing.InOutCubic, Easing.OutBack, Easing.OutBounce, Easing.OutElastic];

    /// <summary>The kind of motion.</summary>
    public static ChoiceField<PropMove, PropMoveKind> Kind { get; } = new("kind", PropMoveKind.Slide, m => m.Kind, (m, v) => m with { Kind = v }, "the kind of motion")
    {
        Required = true,
    };

    /// <summary>Seconds of one way, or of one turn of a spin.</summary>
    public static NumberField<PropMove> Time { get; } = new("time", blank.Time, 0.1f, 30f, m => m.Time, (m, v) => m with { Time = v }, "seconds of one way, or of one turn of a spin");

    /// <summary>The easing of each way; linear for a spin unless given.</summary>
    public static ChoiceField<PropMove, Easing> Ease { get; } = new("ease", blank.Ease, m => m.Ease, (m, v) => m with { Ease = v }, "the easing of each way", eases)
    {
        DefaultNote = "inOutSine; linear for a spin",
    };

    /// <summary>Seconds before it starts.</summary>
    public static NumberField<PropMove> Delay { get; } = new("delay", blank.Delay, 0f, 60f, m => m.Delay, (m, v) => m with { Delay = v }, "seconds to wait before moving: after the level appears, or for a sequence after the character comes near");

    /// <summary>A slide's far end.</summary>
    public static VectorField<PropMove> SlideBy { get; } = new("by", Vector3.UnitY, -60f, 60f, m => m.By, (m, v) => m with { By = v }, "the far end as [across, up, along], not all 0: to it and back for ever")
    {
        Required = true,
    };

    /// <summary>A bob's far end.</summary>
    public static VectorField<PropMove> BobBy { get; } = new("by", blank.By, -60f, 60f, m => m.By, (m, v) => m with { By = v }, "the far end as [across, up, along], not all 0: to it and back for ever");

    /// <summary>A spin's turn each time.</summary>
    public static VectorField<PropMove> Turn { get; } = new("turn", blank.Turn, -3600f, 3600f, m => m.Turn, (m, v) => m with { Turn = v }, "degrees about the across, up and along axes each time, not all 0");

    /// <summary>The point a spin or swing turns about.</summary>
    public static VectorField<PropMove> Pivot { get; } = new("pivot", blank.Pivot, -60f, 60f, m => m.Pivot, (m, v) => m with { Pivot = v }, "the point it turns about, from the shape's centre, in units");

    /// <summary>A swing's angles at one end.</summary>
    public static VectorField<PropMove> From { get; } = new("from", blank.From, -180f, 180f, m => m.From, (m, v) => m with { From = v }, "the angles at one end, in degrees")
    {
        Required = true,
    };

    /// <summary>A swing's angles at the other end.</summary>
    public static VectorField<PropMove> To { get; } = new("to", blank.To, -180f, 180f, m => m.To, (m, v) => m with { To = v }, "the angles at the other end, in degrees; at least 1 and at most 170 from the first about any axis")
    {
        Required = true,
    };

    /// <summary>How near the character comes before a sequence starts.</summary>
    public static NumberField<PropMove> Near { get; } = new("near", blank.Near, 0f, 500f, m => m.Near, (m, v) => m with { Near = v }, "the sequence starts when the character is this many units before the prop, after the delay");

    /// <summary>How many times a sequence plays through.</summary>
    public static WholeField<PropMove> Repeat { get; } = new("repeat", blank.Repeat, 1, 20, m => m.Repeat, (m, v) => m with { Repeat = v }, "how many times the sequence plays its steps through");

    /// <summary>A step's slide.</summary>
    public static VectorField<PropStep> StepBy { get; } = new("by", blankStep.By, -60f, 60f, s => s.By, (s, v) => s with { By = v }, "the slide as [across, up, along], from where the step before left the prop")
    {
        Required = true,
    };

    /// <summary>Seconds a step's slide takes.</summary>
    public static NumberField<PropStep> StepTime { get; } = new("time", blankStep.Time, 0.05f, 30f, s => s.Time, (s, v) => s with { Time = v }, "seconds the slide takes");

    /// <summary>A step's easing.</summary>
    public static ChoiceField<PropStep, Easing> StepEase { get; } = new("ease", blankStep.Ease, s => s.Ease, (s, v) => s with { Ease = v }, "the easing of the slide", eases);

    /// <summary>Seconds after a step.</summary>
    public static NumberField<PropStep> Pause { get; } = new("pause", blankStep.Pause, 0f, 60f, s => s.Pause, (s, v) => s with { Pause = v }, "seconds to wait before the next step");

    /// <summary>The fields of a sequence's step.</summary>
    public static ElementTable Step { get; } = new("props[].move.steps[]", "One step of a sequence: a slide from where the step before left the prop, then a pause.", [StepBy, StepTime, StepEase, Pause]);

    /// <summary>The fields every kind of motion has.</summary>
    public static ElementTable Table { get; } = new("props[].move", "A prop's timed motion, built from the game's motion components; the fields of its kind follow.", [Kind, Time, Ease, Delay]);

    /// <summary>The fields of a slide.</summary>
    public static ElementTable Slide { get; } = new("props[].move, kind slide", "It slides to an offset and back, for ever.", [SlideBy]);

    /// <summary>The fields of a bob.</summary>
    public static ElementTable Bob { get; } = new("props[].move, kind bob", "It rises and sinks, for ever: a slide that goes up by default.", [BobBy]);

    /// <summary>The fields of a spin.</summary>
    public static ElementTable Spin { get; } = new("props[].move, kind spin", "It turns about its pivot, on and on.", [Turn, Pivot]);

    /// <summary>The fields of a swing.</summary>
    public static ElementTable Swing { get; } = new("props[].move, kind swing", "It swings about its pivot between two sets of angles, for ever, the short way round.", [From, To, Pivot]);

    /// <summary>The fields of a sequence.</summary>
    public static ElementTable Sequence { get; } = new("props[].move, kind sequence", "It slides through its steps, each followed by its pause, when the character comes near.",
        [Near, Repeat, new NestedField("steps", Step, "the steps in playing order, at least one", list: true) { Required = true }]);

    /// <summary>The fields of a motion of <paramref name="kind"/> beyond those every kind has.</summary>
    public static ElementTable For(PropMoveKind kind) => kind switch
    {
        PropMoveKind.Slide => Slide,
        PropMoveKind.Bob => Bob,
        PropMoveKind.Spin => Spin,
        PropMoveKind.Swing => Swing,
        _ => Sequence,
    };
}
