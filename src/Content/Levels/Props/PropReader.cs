/*
 * Turns the YAML map of one prop into a `PropData`, with an optional `PropMove` whose keys depend
 * on its kind. `Read` takes the plain fields and calls `ReadMove`, which reads the kind first and
 * then only what that kind uses, handing swings to `ReadSwing` and each step of a sequence to
 * `ReadStep`. Problems go to the map's sink and reading carries on, so one pass can report
 * several; a returned prop may therefore still have errors against it.
 */
using System.Numerics;
using Vantorel.Engine.Tweening;

namespace Vantorel.Content.Levels.Props;

/// <summary>Reads scenery and its timed motions: slides, bobs, spins, swings and sequences of slides.</summary>
internal static class PropReader
{
    /// <summary>
    /// Degrees, tested on each axis alone; exactly 170 is still accepted.
    /// </summary>
    private const float MaxSwing = 170f;

    public static PropData Read(YamlMap map)
    {
        var prop = new PropData
        {
            At = PropFields.At.Read(map),
            X = PropFields.X.Read(map),
            Y = PropFields.Y.Read(map),
            Shape = PropFields.Shape.Read(map),
            Size = PropFields.Size.Read(map),
            Color = PropFields.Color.Read(map),
            Motion = PropFields.Motion.Read(map),
            Move = ReadMove(map),
        };
        // `or` joins the two patterns, not the two conditions, so this means a move together with
        // either Spin or Bob. BlowAway and None pass beside a move.
        if (prop.Move is not null && prop.Motion is PropMotion.Spin or PropMotion.Bob)
        {
            map.Sink.Error(map.LineOf("motion"), map.PathOf("motion"), "a prop with a move cannot also spin or bob by its motion (give the move kind spin or bob instead)");
        }

        map.Done();
        return prop;
    }

    private static PropMove? ReadMove(YamlMap prop)
    {
        var map = prop.Map("move");
        if (map is null)
        {
            return null;
        }

        // The sink's count also holds errors from elsewhere, so a failure here shows only as a
        // rise above this snapshot. Without a valid kind there is no telling which keys belong, so
        // the rest is ignored.
        var errors = map.Sink.ErrorCount;
        var kind = MoveFields.Kind.Read(map);
        if (map.Sink.ErrorCount > errors)
        {
            map.IgnoreRest();
            return null;
        }

        // A spin falls back to linear because easing each turn would make it slow down and speed
        // up again every time round.
        var move = new PropMove
        {
            Kind = kind,
            Time = MoveFields.Time.Read(map),
            Ease = MoveFields.Ease.Read(map, kind == PropMoveKind.Spin ? Ease.Linear : null),
            Delay = MoveFields.Delay.Read(map),
        };
        switch (kind)
        {
            case PropMoveKind.Slide:
            case PropMoveKind.Bob:
                // Only a slide has to give `by`; a bob may leave it out and take what `BobBy`
                // reads.
                var slide = kind == PropMoveKind.Slide && !map.Has("by");
                if (slide)
                {
                    map.Sink.Error(map.Line, map.PathOf("by"), "is missing: a slide needs its far end, [across, up, along]");
                }

                move = move with { By = (kind == PropMoveKind.Slide ? MoveFields.SlideBy : MoveFields.BobBy).Read(map) };
                if (move.By == Vector3.Zero)
                {
                    map.Sink.Error(map.LineOf("by"), map.PathOf("by"), "a slide must go somewhere; [0, 0, 0] stands still");
                }

                break;
            case PropMoveKind.Spin:
                move = move with { Turn = MoveFields.Turn.Read(map), Pivot = MoveFields.Pivot.Read(map) };
                if (move.Turn == Vector3.Zero)
                {
                    map.Sink.Error(map.LineOf("turn"), map.PathOf("turn"), "a spin must turn; [0, 0, 0] stands still");
                }

                break;
            case PropMoveKind.Swing:
                move = ReadSwing(map, move);
                break;
            // Sequence is the one kind left here; a new kind without its own case would be read as
            // a sequence.
            default:
                var before = map.Sink.ErrorCount;
                move = move with
                {
                    Near = MoveFields.Near.Read(map),
                    Repeat = MoveFields.Repeat.Read(map),
                    Steps = map.List("steps", null, ReadStep, required: true),
                };
                // Reports a list that was written but is empty. A missing list is left to
                // `required`, and steps dropped by `ReadStep` have already raised the count.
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
            From = MoveFields.From.Read(map),
            To = MoveFields.To.Read(map),
            Pivot = MoveFields.Pivot.Read(map),
        };
        // The widest single-axis difference decides: from [0, 0, -30] to [0, 20, 40] gives 20 and
        // 70, so 70 passes, while -100 to 100 on one axis gives 200 and is refused.
        var arc = Vector3.Abs(move.To - move.From);
        var widest = MathF.Max(arc.X, MathF.Max(arc.Y, arc.Z));
        if (widest > MaxSwing)
        {
            map.Sink.Error(map.LineOf("to"), map.PathOf("to"), $"swings {LevelFields.Show(widest)} degrees about one axis; a swing takes the short way round, so keep it within {LevelFields.Show(MaxSwing)}");
        }
        else if (widest < 1f && map.Has("to") && map.Has("from"))
        {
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
            By = MoveFields.StepBy.Read(map),
            Time = MoveFields.StepTime.Read(map),
            Ease = MoveFields.StepEase.Read(map),
            Pause = MoveFields.Pause.Read(map),
        };
        map.Done();
        // A step with any error, including one raised by `Done`, is given up as null, whereas
        // `ReadMove` still returns a move whose later keys failed.
        return map.Sink.ErrorCount > errors ? null : step;
    }
}
