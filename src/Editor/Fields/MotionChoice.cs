using System.Numerics;

namespace Vantorel.Editor.Fields;

/// <summary>A prop's timed motion as one choice: none, or its kind; a new kind comes with what it needs to be read back (a swing its two ends, a sequence its first step).</summary>
public sealed class MotionChoice : IElementField
{
    /// <summary>The choice of no timed motion.</summary>
    public const string None = "none";

    /// <inheritdoc />
    public string Name => "move";

    /// <inheritdoc />
    public string Meaning => "a timed motion, or none";

    /// <inheritdoc />
    public FieldType Type => FieldType.Choice;

    /// <inheritdoc />
    public IReadOnlyList<string> Choices { get; } = [None, .. MoveFields.Kind.Choices];

    /// <inheritdoc />
    public string Range(LevelData level, object element) => string.Join(", ", Choices);

    /// <inheritdoc />
    public (float Min, float Max)? Limits(LevelData level, object element) => null;

    /// <inheritdoc />
    public string Read(object element) => ((PropData)element).Move is { } move ? MoveFields.Kind.Write(move) : None;

    /// <inheritdoc />
    public FieldWrite Write(object element, string text, LevelData level)
    {
        var prop = (PropData)element;
        if (text.Trim() == None)
        {
            return FieldWrite.To(prop with { Move = null });
        }

        var write = TypedText.Read(MoveFields.Kind, prop.Move ?? new PropMove(), text, null);
        if (!write.Taken)
        {
            return FieldWrite.Refused($"expected one of {string.Join(", ", Choices)}, found '{text.Trim()}'");
        }

        return FieldWrite.To(prop with { Move = Settled((PropMove)write.Element!) });
    }

    private static PropMove Settled(PropMove move) => move.Kind switch
    {
        PropMoveKind.Swing when move.From == move.To => move with { To = move.From + new Vector3(0f, 0f, 30f) },
        PropMoveKind.Sequence when move.Steps.Count == 0 => move with { Steps = [new PropStep { By = new Vector3(0f, 2f, 0f) }] },
        PropMoveKind.Slide when move.By == Vector3.Zero => move with { By = Vector3.UnitY },
        _ => move,
    };
}
