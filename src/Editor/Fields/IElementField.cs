using Vantorel.Content.Data;
using Vantorel.Content.Levels;

namespace Vantorel.Editor.Fields;

/// <summary>One field of a level element as the inspector shows and edits it: its name, its range, its value as text.</summary>
/// <remarks>Elements are immutable records: a write returns a new record, and a refused write returns the reason instead.</remarks>
public interface IElementField
{
    /// <summary>The field's name as the file spells it ("amount").</summary>
    string Name { get; }

    /// <summary>What the field means, in one line.</summary>
    string Meaning { get; }

    /// <summary>The values the field takes in <paramref name="level"/>, as the reader words them ("-100 to 100", "left, center or right").</summary>
    string Range(LevelData level);

    /// <summary>The field's value on <paramref name="element"/>, as the file would spell it.</summary>
    string Read(object element);

    /// <summary>The element with the field set from <paramref name="text"/>, or the reason the text is refused.</summary>
    FieldWrite Write(object element, string text, LevelData level);
}
