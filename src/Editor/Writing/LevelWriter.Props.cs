/*
 * Appends the level's props to the text as a YAML list, building each mapping as a Flow.
 * WriteProps picks the layout: a prop without a move becomes one flow mapping, while one with a
 * move is spread over lines so that WriteMove can add its part beneath. Fields equal to their
 * default are mostly left out, so the reader must assume the same defaults. Indentation is written
 * by hand and has to agree between the methods.
 */
using System.Numerics;
using System.Text;
using Vantorel.Engine.Tweening;

namespace Vantorel.Editor.Writing;

// Scenery: one line a prop, or one field a line for a prop with a timed motion.
public static partial class LevelWriter
{
    private static void WriteProps(StringBuilder text, IReadOnlyList<PropData> props)
    {
        // An empty list writes no "props:" key at all.
        if (props.Count == 0)
        {
            return;
        }

        text.Append("\nprops:\n");
        foreach (var prop in props)
        {
            var fields = PropFields(prop);
            if (prop.Move is null)
            {
                text.Append("  - ").Append(fields).Append('\n');
                continue;
            }

            // The first field carries the list dash and the rest are indented four spaces to line
            // up with it, as is the "move:" line that follows. "at" is always present, so the dash
            // is never lost.
            var first = true;
            foreach (var (key, value) in fields.Pairs)
            {
                text.Append(first ? "  - " : "    ").Append(key).Append(": ").Append(value).Append('\n');
                first = false;
            }

            WriteMove(text, prop.Move);
        }
    }

    private static Flow PropFields(PropData prop)
    {
        var defaults = new PropData();
        return new Flow()
            .Add("at", Number(prop.At))
            .AddIf(prop.X != 0f, "x", Number(prop.X))
            .AddIf(prop.Y != 0f, "y", Number(prop.Y))
            .Add("shape", Choice(prop.Shape))
            .Add("size", Vector(prop.Size))
            .Add("color", Colour(prop.Color))
            .AddIf(prop.Motion != defaults.Motion, "motion", Choice(prop.Motion));
    }

    private static void WriteMove(StringBuilder text, PropMove move)
    {
        var flow = new Flow().Add("kind", Choice(move.Kind));
        var defaults = new PropMove();
        // The ease left unwritten depends on the kind: a spin with Linear omits it, but a slide
        // with Linear writes "ease: linear".
        var defaultEase = move.Kind == PropMoveKind.Spin ? Ease.Linear : Ease.InOutSine;
        switch (move.Kind)
        {
            case PropMoveKind.Slide:
                flow.Add("by", Vector(move.By));
                break;
            case PropMoveKind.Bob:
                // A bob of [0, 1, 0] is left out, while [0, 2, 0] is written.
                flow.AddIf(move.By != Vector3.UnitY, "by", Vector(move.By));
                break;
            case PropMoveKind.Spin:
                flow.AddIf(move.Turn != defaults.Turn, "turn", Vector(move.Turn))
                    .AddIf(move.Pivot != Vector3.Zero, "pivot", Vector(move.Pivot));
                break;
            case PropMoveKind.Swing:
                flow.Add("from", Vector(move.From))
                    .Add("to", Vector(move.To))
                    .AddIf(move.Pivot != Vector3.Zero, "pivot", Vector(move.Pivot));
                break;
            // Sequence lands here; its movement is written as steps further down.
            default:
                flow.AddIf(move.Near != defaults.Near, "near", Number(move.Near))
                    .AddIf(move.Repeat != defaults.Repeat, "repeat", move.Repeat.ToString(invariant));
                break;
        }

        flow.AddIf(move.Time != defaults.Time, "time", Number(move.Time))
            .AddIf(move.Ease != defaultEase, "ease", Choice(move.Ease))
            .AddIf(move.Delay != 0f, "delay", Number(move.Delay));
        if (move.Kind != PropMoveKind.Sequence)
        {
            text.Append("    move: ").Append(flow).Append('\n');
            return;
        }

        // The steps need a nested list, so a sequence is written as a block: its fields and
        // "steps:" at six spaces, each step at eight.
        text.Append("    move:\n");
        foreach (var (key, value) in flow.Pairs)
        {
            text.Append("      ").Append(key).Append(": ").Append(value).Append('\n');
        }

        text.Append("      steps:\n");
        // A fresh step supplies the defaults each step is compared with; only "by" is written
        // regardless.
        var step = new PropStep();
        foreach (var s in move.Steps)
        {
            var line = new Flow()
                .Add("by", Vector(s.By))
                .AddIf(s.Time != step.Time, "time", Number(s.Time))
                .AddIf(s.Ease != step.Ease, "ease", Choice(s.Ease))
                .AddIf(s.Pause != step.Pause, "pause", Number(s.Pause));
            text.Append("        - ").Append(line).Append('\n');
        }
    }
}
