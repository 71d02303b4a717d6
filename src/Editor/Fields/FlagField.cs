using Vantorel.Content.Data;
using Vantorel.Content.Levels;

namespace Vantorel.Editor.Fields;

/// <summary>A true-or-false field of elements of type <typeparamref name="T"/>.</summary>
public sealed class FlagField<T>(string name, string meaning, Func<T, bool> get, Func<T, bool, T> set) : IElementField
    where T : class
{
    /// <inheritdoc />
    public string Name => name;

    /// <inheritdoc />
    public string Meaning => meaning;

    /// <inheritdoc />
    public string Range(LevelData level) => "true or false";

    /// <inheritdoc />
    public string Read(object element) => get((T)element) ? "true" : "false";

    /// <inheritdoc />
    public FieldWrite Write(object element, string text, LevelData level) => text.Trim() switch
    {
        "true" => FieldWrite.To(set((T)element, true)),
        "false" => FieldWrite.To(set((T)element, false)),
        _ => FieldWrite.Refused($"\"{text}\" is not true or false"),
    };
}
