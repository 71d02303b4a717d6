using System.Numerics;

namespace Vantorel.Editor.Editing;

// The track's pieces in order, and a sequence's steps: adding, moving and removing them. Everything along the track
// keeps its distance, so a reordered track carries its gates, walls and finish where they were.
public sealed partial class EditSession
{
    /// <summary>Moves the selected track piece <paramref name="by"/> places on (negative: earlier); the selection follows it.</summary>
    public EditOutcome MoveSegment(int by)
    {
        if (selection.Count != 1 || selection.First() is not { Kind: ElementKind.Segment } piece || !LevelElements.Has(Level, piece))
        {
            return EditOutcome.Refused("select one track piece to move it");
        }

        var segments = Level.Track.Segments;
        var to = piece.Index + by;
        if (to < 0 || to >= segments.Count)
        {
            return EditOutcome.Refused(by < 0 ? "the first track piece cannot move earlier" : "the last track piece cannot move later");
        }

        var moved = segments.ToList();
        moved.RemoveAt(piece.Index);
        moved.Insert(to, segments[piece.Index]);
        Change(Level with { Track = Level.Track with { Segments = moved } });
        Select(new ElementRef(ElementKind.Segment, to));
        return EditOutcome.Made;
    }

    /// <summary>Adds a straight track piece after piece <paramref name="index"/> and selects it.</summary>
    public EditOutcome AddSegmentAfter(int index)
    {
        var at = Math.Clamp(index + 1, 0, Level.Track.Segments.Count);
        Change(LevelElements.Insert(Level, ElementKind.Segment, at, TrackSegmentData.Straight(PlacedSegmentLength)));
        Select(new ElementRef(ElementKind.Segment, at));
        return EditOutcome.Made;
    }

    /// <summary>Adds a step to the end of a prop's sequence: a short slide back down from where the last step left it.</summary>
    public EditOutcome AddStep(ElementRef prop)
    {
        if (!SequenceOf(prop, out var data, out var move))
        {
            return EditOutcome.Refused("only a prop that moves in a sequence has steps");
        }

        var back = move.Steps.Count > 0 ? -move.Steps[^1].By : new Vector3(0f, 2f, 0f);
        Change(LevelElements.Replace(Level, prop, data with { Move = move with { Steps = [.. move.Steps, new PropStep { By = back }] } }));
        return EditOutcome.Made;
    }

    /// <summary>Removes the last step of a prop's sequence; a sequence keeps at least one.</summary>
    public EditOutcome RemoveStep(ElementRef prop)
    {
        if (!SequenceOf(prop, out var data, out var move))
        {
            return EditOutcome.Refused("only a prop that moves in a sequence has steps");
        }

        if (move.Steps.Count <= 1)
        {
            return EditOutcome.Refused("a sequence needs at least one step");
        }

        Change(LevelElements.Replace(Level, prop, data with { Move = move with { Steps = [.. move.Steps.Take(move.Steps.Count - 1)] } }));
        return EditOutcome.Made;
    }

    private bool SequenceOf(ElementRef prop, out PropData data, out PropMove move)
    {
        data = null!;
        move = null!;
        if (prop.Kind != ElementKind.Prop || !LevelElements.Has(Level, prop) || LevelElements.Get(Level, prop) is not PropData { Move.Kind: PropMoveKind.Sequence } propData)
        {
            return false;
        }

        (data, move) = (propData, propData.Move!);
        return true;
    }
}
