namespace Vantorel.Editor.Editing;

/// <summary>One problem the loader's checks find in the level being edited, named by its element and field.</summary>
/// <param name="Element">The element at fault; the level itself for problems of the whole file.</param>
/// <param name="Field">The field within the element ("amount"), empty for the element as a whole.</param>
/// <param name="Message">What is wrong, in the reader's words.</param>
/// <param name="IsError">True for an error, which stops a save; false for a warning.</param>
public sealed record EditorProblem(ElementRef Element, string Field, string Message, bool IsError)
{
    /// <summary>The problem as the problems list shows it: "gates[1].amount: message".</summary>
    public override string ToString()
    {
        var path = Element.Path;
        var place = path.Length == 0 ? Field : Field.Length == 0 ? path : $"{path}.{Field}";
        return place.Length == 0 ? Message : $"{place}: {Message}";
    }
}
