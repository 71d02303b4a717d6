namespace Vantorel.Editor.Fields;

/// <summary>One field of a level element as the inspector shows and edits it: its name, its range, its value as text.</summary>
/// <remarks>Elements are immutable records: a write returns a new record, and a refused write returns the reason instead.</remarks>
public interface IElementField
{
    /// <summary>The field's path within its element as the file spells it ("amount", "move.by", "look.sky").</summary>
    string Name { get; }

    /// <summary>What the field means, in one line.</summary>
    string Meaning { get; }

    /// <summary>What kind of value the field holds.</summary>
    FieldType Type { get; }

    /// <summary>The names a choice (or a flag) takes, in order; empty for other kinds.</summary>
    IReadOnlyList<string> Choices { get; }

    /// <summary>The values the field takes on <paramref name="element"/> in <paramref name="level"/>, in the reader's words ("2 to 18", "left, center, right").</summary>
    string Range(LevelData level, object element);

    /// <summary>The smallest and largest number the field takes on <paramref name="element"/> in <paramref name="level"/>; none for a field that is not a number.</summary>
    (float Min, float Max)? Limits(LevelData level, object element);

    /// <summary>The field's value on <paramref name="element"/>, as the file would spell it (a colour without its quotes).</summary>
    string Read(object element);

    /// <summary>The element with the field set from <paramref name="text"/>, or the reason the reader would refuse the text.</summary>
    FieldWrite Write(object element, string text, LevelData level);
}
