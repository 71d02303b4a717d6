/*
 * Turns the scenery props of a level's YAML into data: place, shape, colour and an optional timed
 * move. ReadProp reads the prop's own fields and hands its map to ReadMove, where the kind decides
 * what else is read; a swing goes on to ReadSwing and a sequence's steps to ReadStep. Problems go
 * to the map's sink and reading mostly carries on, so one pass can report several. Comparing the
 * sink's error count before and after a stretch tells whether that stretch failed.
 */
using System.Numerics;
using Vantorel.Content.Data;
using Vantorel.Content.Levels.Props;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;

namespace Vantorel.Content.Levels;

// Scenery and its timed motions: slides, bobs, spins, swings and sequences of slides.
internal static partial class LevelReader
{
    /// <summary>
    /// In degrees about one axis. It stays short of 180, where both ways round are equally long and
    /// there is no short way to take.
    /// </summary>
    private const float MaxSwing = 170f;

    /// <summary>
    /// The eases a level file may name, for a whole move and for a single step alike.
    /// </summary>
    private static readonly Ease[] eases =
        [Ease.Linear, Ease.InOutSine, Ease.InOutQuad, Ease.InOutCubic, Ease.OutBack, Ease.OutBounce, Ease.OutElastic];

    private static PropData? ReadProp(YamlMap map)
    {
        var prop = new PropData
        {
            At = map.Number("at", 0f, 0f, MaxTrack, required: true),
            X = map.Number("x", 0f, -60f, 60f),
            Y = map.Number("y", 0f, -20f, 60f),
            Shape = map.Choice("shape", PrimitiveShape.Cube, false, solidShapes),
            Size = map.Vector("size", Vector3.One, 0.05f, 60f),
            Color = map.Colour("color", Vantorel.Engine.Color.White),
            Motion = map.Choice("motion", PropMotion.None),
            Move = ReadMove(map),
        };
        // The two motions form one pattern, so the error needs a move together with either of
        // them. A move whose kind was refused is null and passes.
        if (prop.Move is not null && prop.Motion is PropMotion.Spin or PropMotion.Bob)
        {
            map.Sink.Error(map.LineOf("motion"), map.PathOf("motion"), "a prop with a move cannot also spin or bob by its motion (give the move kind spin or bob instead)");
        }

        map.Done();
        return prop;
    }

    /// <summary>
    /// Null when the prop has no move or its kind was refused; errors in later fields are reported
    /// but still leave a move to return.
    /// </summary>
    private static PropMove? ReadMove(YamlMap prop)
    {
        var map = prop.Map("move");
        if (map is null)
        {
            return null;
        }

        var errors = map.Sink.ErrorCount;
        var kind = map.Choice("kind", PropMoveKind.Slide, required: true);
        // The kind settles which fields belong here, so without a valid one the rest is ignored
        // rather than judged against the fallback, Slide.
        if (map.Sink.ErrorCount > errors)
        {
            map.IgnoreRest();
            return null;
        }

        var move = new PropMove
        {
            Kind = kind,
            Time = map.Number("time", 1f, 0.1f, 30f),
            Ease = map.Choice("ease", kind == PropMoveKind.Spin ? Ease.Linear : Ease.InOutSine, false, eases),
            Delay = map.Number("delay", 0f, 0f, 60f),
        };
        switch (kind)
        {
            case PropMoveKind.Slide:
            case PropMoveKind.Bob:
                // Only a slide must give its offset; a bob may fall back to one unit up. That
                // non-zero fallback also spares a slide without one the second error below.
                var slide = kind == PropMoveKind.Slide && !map.Has("by");
                if (slide)
                {
                    map.Sink.Error(map.Line, map.PathOf("by"), "is missing: a slide needs its far end, [across, up, along]");
                }

                move = move with { By = map.Vector("by", Vector3.UnitY, -60f, 60f) };
                if (move.By == Vector3.Zero)
                {
                    map.Sink.Error(map.LineOf("by"), map.PathOf("by"), "a slide must go somewhere; [0, 0, 0] stands still");
                }

                break;
            case PropMoveKind.Spin:
                move = move with { Turn = map.Vector("turn", move.Turn, -3600f, 3600f), Pivot = map.Vector("pivot", Vector3.Zero, -60f, 60f) };
                if (move.Turn == Vector3.Zero)
                {
                    map.Sink.Error(map.LineOf("turn"), map.PathOf("turn"), "a spin must turn; [0, 0, 0] stands still");
                }

                break;
            case PropMoveKind.Swing:
                move = ReadSwing(map, move);
                break;
            // Any kind without a case above is read as a sequence, so a new kind needs its own
            // case.
            default:
                var before = map.Sink.ErrorCount;
                move = move with
                {
                    Near = map.Number("near", move.Near, 0f, 500f),
                    Repeat = map.Whole("repeat", 1, 1, 20),
                    Steps = ReadList(map, "steps", null, ReadStep, required: true),
                };
                // An empty list is reported only if reading these fields brought no error, so one
                // mistake does not yield two messages.
                if (move.Steps.Count == 0 && map.Has("steps") && map.Sink.ErrorCount == before)
                {
                    map.Sink.Error(map.LineOf("steps"), map.PathOf("steps"), "a sequence needs at least one step");
                }

                break;
        }

        map.Done();
        return move;
    }

    private static PropMove ReadSwing(YamlMap map, PropMove move)
    {
        foreach (var end in (ReadOnlySpan<string>)["from", "to"])
        {
            if (!map.Has(end))
            {
                map.Sink.Error(map.Line, map.PathOf(end), "is missing: a swing needs the angles of both its ends, [across, up, along] in degrees");
            }
        }

        move = move with
        {
            From = map.Vector("from", Vector3.Zero, -180f, 180f),
            To = map.Vector("to", Vector3.Zero, -180f, 180f),
            Pivot = map.Vector("pivot", Vector3.Zero, -60f, 60f),
        };
        // Each axis is measured alone and the widest counts: from [0, 0, -90] to [0, 45, 90] gives
        // 45 and 180, so 180 is refused, while exactly 170 passes.
        var arc = Vector3.Abs(move.To - move.From);
        var widest = MathF.Max(arc.X, MathF.Max(arc.Y, arc.Z));
        if (widest > MaxSwing)
        {
            map.Sink.Error(map.LineOf("to"), map.PathOf("to"), $"swings {Show(widest)} degrees about one axis; a swing takes the short way round, so keep it within {Show(MaxSwing)}");
        }
        else if (widest < 1f && map.Has("to") && map.Has("from"))
        {
            // Asked only when both ends are given; a missing one falls back to zero and was
            // reported above.
            map.Sink.Error(map.LineOf("to"), map.PathOf("to"), "a swing's ends must differ by at least 1 degree");
        }

        return move;
    }

    private static PropStep? ReadStep(YamlMap map)
    {
        var errors = map.Sink.ErrorCount;
        if (!map.Has("by"))
        {
            map.Sink.Error(map.Line, map.PathOf("by"), "is missing: a step slides by [across, up, along] from where the step before left the prop");
        }

        var step = new PropStep
        {
            By = map.Vector("by", Vector3.Zero, -60f, 60f),
            Time = map.Number("time", 0.5f, 0.05f, 30f),
            Ease = map.Choice("ease", Ease.InOutSine, false, eases),
            Pause = map.Number("pause", 0f, 0f, 60f),
        };
        // Done comes before the count is compared, so an error raised there also drops the step.
        map.Done();
        return map.Sink.ErrorCount > errors ? null : step;
    }
}
