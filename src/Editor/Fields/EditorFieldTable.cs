using Vantorel.Editor.Editing;

namespace Vantorel.Editor.Fields;

/// <summary>The inspector's fields of every element, taken from the content layer's field tables, so the ranges and the refusals are the reader's.</summary>
/// <remarks>
/// Each table's fields come in the table's order; a mapping inside an element (the level's track and look, a prop's
/// motion and its steps) is listed with its path. The reader holds three numbers tighter than their own range, by the
/// level around them: a gate's width within the track's, the lanes within half the width, a slope's rise within half
/// its length; those bounds are given here.
/// </remarks>
public sealed class EditorFieldTable : IFieldTable
{
    private static readonly IElementField[] gates = Of<GateData>(GateFields.Table, (nameof(GateData.Width), (level, _) => (GateFields.Width.Min, level.Track.Width)));
    private static readonly IElementField[] coins = Of<CoinLineData>(CoinFields.Table);
    private static readonly IElementField[] walls = Of<ObstacleData>(WallFields.Table);
    private static readonly IElementField[] skies = Of<SkyChangeData>(SkyFields.Table);
    private static readonly IElementField[] finish = Of<FinishData>(FinishFields.Table);
    private static readonly IElementField[] points = Of<MultiplierPointData>(FinishFields.Point);

    private static readonly IElementField[] level =
    [
        .. Of<LevelData>(LevelFields.Table),
        .. Inside<LevelData, TrackData>("track", Of<TrackData>(TrackFields.Table, (nameof(TrackData.Lane), (_, track) => (TrackFields.Lane.Min, track.Width / 2f))), l => l.Track, (l, t) => l with { Track = t }),
        .. Inside<LevelData, LevelLook>("look", Of<LevelLook>(LookFields.Table), l => l.Look, (l, look) => l with { Look = look }),
    ];

    private static readonly IElementField[] propFields = [.. Of<PropData>(PropFields.Table), new MotionChoice()];
    private static readonly IElementField[] moveFields = Inside<PropData, PropMove>("move", [.. Of<PropMove>(MoveFields.Table).Where(f => f.Name != MoveFields.Kind.Name)], MoveOf, (p, m) => p with { Move = m });
    private static readonly IElementField[] stepFields = Of<PropStep>(MoveFields.Step);

    private static readonly IElementField[] segmentFields = Of<TrackSegmentData>(SegmentFields.Table, settle: Settled);

    /// <inheritdoc />
    public IReadOnlyList<IElementField> FieldsOf(ElementKind kind, object element) => kind switch
    {
        ElementKind.Gate => gates,
        ElementKind.Coins => coins,
        ElementKind.Obstacle => walls,
        ElementKind.Sky => skies,
        ElementKind.Finish => finish,
        ElementKind.FinishPoint => points,
        ElementKind.Level => level,
        ElementKind.Prop => PropFieldsOf((PropData)element),
        ElementKind.Segment => [.. segmentFields, .. Of<TrackSegmentData>(SegmentFields.For(((TrackSegmentData)element).Kind), (nameof(TrackSegmentData.Rise), (_, s) => (-s.Length / 2f, s.Length / 2f)))],
        _ => [],
    };

    private static IElementField[] PropFieldsOf(PropData prop)
    {
        if (prop.Move is not { } move)
        {
            return propFields;
        }

        var fields = new List<IElementField>(propFields);
        fields.AddRange(moveFields);
        fields.AddRange(Inside<PropData, PropMove>("move", Of<PropMove>(MoveFields.For(move.Kind)), MoveOf, (p, m) => p with { Move = m }));
        for (var i = 0; move.Kind == PropMoveKind.Sequence && i < move.Steps.Count; i++)
        {
            var step = i;
            fields.AddRange(Inside<PropData, PropStep>($"move.steps[{i}]", stepFields, p => MoveOf(p).Steps[step], (p, s) => p with { Move = MoveOf(p) with { Steps = [.. MoveOf(p).Steps.Select((old, at) => at == step ? s : old)] } }));
        }

        return [.. fields];
    }

    private static PropMove MoveOf(PropData prop) => prop.Move ?? new PropMove();

    // A track piece given a new kind gets the kind's own defaults where it had nothing (a turn its angle, a straight its length).
    private static TrackSegmentData Settled(TrackSegmentData segment) => segment.Kind switch
    {
        SegmentKind.Turn when segment.Angle == 0f => segment with { Angle = SegmentFields.Angle.Default },
        SegmentKind.Straight when segment.Length == 0f => segment with { Length = SegmentFields.StraightLength.Default },
        SegmentKind.Slope when segment.Length == 0f => segment with { Length = SegmentFields.SlopeLength.Default },
        _ => segment,
    };

    private static IElementField[] Of<T>(ElementTable table, params (string Name, Func<LevelData, T, (float Min, float Max)> Bounds)[] bounds)
        where T : class
        => Of(table, null, bounds);

    private static IElementField[] Of<T>(ElementTable table, Func<T, T>? settle, params (string Name, Func<LevelData, T, (float Min, float Max)> Bounds)[] bounds)
        where T : class
    {
        var fields = new List<IElementField>();
        foreach (var field in table.Fields)
        {
            if (field is Field<T> typed)
            {
                var tighter = bounds.FirstOrDefault(b => string.Equals(b.Name, field.Name, StringComparison.OrdinalIgnoreCase)).Bounds;
                fields.Add(new TableField<T>(typed, tighter, typed.Type == FieldType.Choice ? settle : null));
            }
        }

        return [.. fields];
    }

    private static IElementField[] Inside<TOuter, TInner>(string prefix, IEnumerable<IElementField> fields, Func<TOuter, TInner> get, Func<TOuter, TInner, TOuter> set)
        where TOuter : class
        where TInner : class
        => [.. fields.Select(f => new InnerField<TOuter, TInner>(prefix, f, get, set))];
}
