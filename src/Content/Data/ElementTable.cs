namespace Vantorel.Content.Data;

/// <summary>The fields of one kind of element of a content file, in the order the reader asks for them, and its rules across fields.</summary>
/// <param name="Path">Where the element stands in its file, as messages name it (for example "gates[]" or "track.segments[]").</param>
/// <param name="Summary">One line saying what the element is.</param>
/// <param name="Fields">The fields.</param>
/// <param name="Rules">What is checked across the fields or against the rest of the level, in words; empty when nothing is.</param>
public sealed record ElementTable(string Path, string Summary, IReadOnlyList<Field> Fields, string Rules = "")
{
    /// <summary>The field called <paramref name="name"/>, or null.</summary>
    public Field? Find(string name)
    {
        foreach (var field in Fields)
        {
            if (field.Name == name)
            {
                return field;
            }
        }

        return null;
    }
}
