using Vantorel.Editor.Editing;

namespace Vantorel.Editor.Fields;

/// <summary>The fields the editor can tune on each kind of element, in the order the inspector lists them.</summary>
public interface IFieldTable
{
    /// <summary>The fields of <paramref name="element"/>, a record of <paramref name="kind"/> (a prop's fields follow its motion, a track piece's its kind); empty when it has none the editor tunes.</summary>
    IReadOnlyList<IElementField> FieldsOf(ElementKind kind, object element);
}
