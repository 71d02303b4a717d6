using Vantorel.Content.Data;
using Vantorel.Content.Levels;
using Vantorel.Content.Levels.Coins;
using Vantorel.Content.Levels.Finish;
using Vantorel.Content.Levels.Gates;
using Vantorel.Content.Levels.Props;
using Vantorel.Content.Levels.Skies;
using Vantorel.Content.Levels.Walls;
using Vantorel.Editor.Editing;

namespace Vantorel.Editor.Fields;

/// <summary>The fields the editor tunes until the content layer's own field table plugs in: gates, coins and walls in full, and the distances of the rest.</summary>
/// <remarks>The ranges are the reader's; a value the reader would refuse is refused here before it is written.</remarks>
public sealed class EditorFieldTable : IFieldTable
{
    private const float MaxTrack = 10000f;

    private static readonly IElementField[] gates =
    [
        new NumberField<GateData>("at", "distance from the start of the track", 0f, MaxTrack, g => g.At, (g, v) => g with { At = v }),
        new NumberField<GateData>("amount", "the change of charge; positive is a good gate", -100f, 100f, g => g.Amount, (g, v) => g with { Amount = (int)v }, whole: true),
        new ChoiceField<GateData, Side>("side", "the lane the gate stands on", g => g.Side, (g, v) => g with { Side = v }),
        new NumberField<GateData>("width", "the gate's opening across the track", l => (2f, l.Track.Width), g => g.Width, (g, v) => g with { Width = v }),
    ];

    private static readonly IElementField[] coins =
    [
        new NumberField<CoinLineData>("at", "distance of the first coin", 0f, MaxTrack, c => c.At, (c, v) => c with { At = v }),
        new NumberField<CoinLineData>("count", "how many coins the line holds", 1f, 200f, c => c.Count, (c, v) => c with { Count = (int)v }, whole: true),
        new NumberField<CoinLineData>("spacing", "the distance between two coins", 1f, 20f, c => c.Spacing, (c, v) => c with { Spacing = v }),
        new ChoiceField<CoinLineData, Side>("side", "the lane the line runs on", c => c.Side, (c, v) => c with { Side = v }),
    ];

    private static readonly IElementField[] obstacles =
    [
        new NumberField<ObstacleData>("at", "distance from the start of the track", 0f, MaxTrack, o => o.At, (o, v) => o with { At = v }),
        new NumberField<ObstacleData>("percent", "the charge the wall takes to clear", 1f, 100f, o => o.Percent, (o, v) => o with { Percent = (int)v }, whole: true),
        new FlagField<ObstacleData>("slowMotion", "slows time when cleared close by", o => o.SlowMotion, (o, v) => o with { SlowMotion = v }),
        new NumberField<ObstacleData>("coins", "coins spilled beyond the wall when cleared", 0f, 30f, o => o.Coins, (o, v) => o with { Coins = (int)v }, whole: true),
    ];

    private static readonly IElementField[] props =
    [
        new NumberField<PropData>("at", "distance from the start of the track", 0f, MaxTrack, p => p.At, (p, v) => p with { At = v }),
        new NumberField<PropData>("x", "offset across the track; positive is right", -60f, 60f, p => p.X, (p, v) => p with { X = v }),
        new NumberField<PropData>("y", "height above the track", -20f, 60f, p => p.Y, (p, v) => p with { Y = v }),
    ];

    private static readonly IElementField[] skies =
    [
        new NumberField<SkyChangeData>("at", "where the sky changes", 0f, MaxTrack, s => s.At, (s, v) => s with { At = v }),
    ];

    private static readonly IElementField[] finish =
    [
        new NumberField<FinishData>("at", "the finish line", 1f, MaxTrack, f => f.At, (f, v) => f with { At = v }),
        new NumberField<FinishData>("length", "the fill zone after the line", 5f, 200f, f => f.Length, (f, v) => f with { Length = v }),
        new NumberField<FinishData>("reward", "coins for finishing, before the multiplier", 0f, 100000f, f => f.Reward, (f, v) => f with { Reward = (int)v }, whole: true),
    ];

    private static readonly IElementField[] level =
    [
        new NumberField<LevelData>("startCharge", "the charge the level starts with", 0f, 100f, l => l.StartCharge, (l, v) => l with { StartCharge = (int)v }, whole: true),
    ];

    /// <inheritdoc />
    public IReadOnlyList<IElementField> FieldsOf(ElementKind kind) => kind switch
    {
        ElementKind.Gate => gates,
        ElementKind.Coins => coins,
        ElementKind.Obstacle => obstacles,
        ElementKind.Prop => props,
        ElementKind.Sky => skies,
        ElementKind.Finish => finish,
        ElementKind.Level => level,
        _ => [],
    };
}
