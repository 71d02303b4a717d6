using Vantorel.Editor.Editing;

namespace Vantorel.Editor.Fields;

/// <summary>The fields the editor can tune on each kind of element, in the order the inspector lists them.</summary>
public interface IFieldTable
{
    /// <summary>The fields of <paramref name="kind"/>; empty when the kind has none the editor tunes.</summary>
    IReadOnlyList<IElementField> FieldsOf(ElementKind kind);
}
