/*
 * Edits an enumeration value as text: reading, listing and matching all spell values through
 * LevelWriter.Choice, so what Read returns is text that Write accepts.
 */
using Vantorel.Content.Data;
using Vantorel.Content.Levels;
using Vantorel.Editor.Writing;

namespace Vantorel.Editor.Fields;

/// <summary>A field of elements of type <typeparamref name="T"/> that takes one of an enumeration's values, spelled in camelCase.</summary>
public sealed class ChoiceField<T, TChoice>(string name, string meaning, Func<T, TChoice> get, Func<T, TChoice, T> set) : IElementField
    where T : class
    where TChoice : struct, Enum
{
    /// <inheritdoc />
    public string Name => name;

    /// <inheritdoc />
    public string Meaning => meaning;

    /// <inheritdoc />
    public string Range(LevelData level)
    {
        var names = Enum.GetValues<TChoice>().Select(LevelWriter.Choice).ToArray();
        // Names a, b and c give "a, b or c"; a single name stands alone, as joining would give "
        // or a". An enumeration without values would throw here.
        return names.Length == 1 ? names[0] : $"{string.Join(", ", names[..^1])} or {names[^1]}";
    }

    /// <inheritdoc />
    public string Read(object element) => LevelWriter.Choice(get((T)element));

    /// <inheritdoc />
    public FieldWrite Write(object element, string text, LevelData level)
    {
        foreach (var choice in Enum.GetValues<TChoice>())
        {
            // Outer spaces are ignored, but the match is exact and case-sensitive.
            if (LevelWriter.Choice(choice) == text.Trim())
            {
                return FieldWrite.To(set((T)element, choice));
            }
        }

        // Quotes the text untrimmed, as it was given.
        return FieldWrite.Refused($"\"{text}\" is not one of {Range(level)}");
    }
}
