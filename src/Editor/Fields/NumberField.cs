using System.Globalization;
using Vantorel.Content.Data;
using Vantorel.Content.Levels;
using Vantorel.Editor.Writing;

namespace Vantorel.Editor.Fields;

/// <summary>A number field of elements of type <typeparamref name="T"/>, whole or not, within a range that may depend on the level.</summary>
public sealed class NumberField<T>(
    string name,
    string meaning,
    Func<LevelData, (float Min, float Max)> range,
    Func<T, float> get,
    Func<T, float, T> set,
    bool whole = false) : IElementField
    where T : class
{
    /// <summary>A field whose range is the same in every level.</summary>
    public NumberField(string name, string meaning, float min, float max, Func<T, float> get, Func<T, float, T> set, bool whole = false)
        : this(name, meaning, _ => (min, max), get, set, whole)
    {
    }

    /// <inheritdoc />
    public string Name => name;

    /// <inheritdoc />
    public string Meaning => meaning;

    /// <inheritdoc />
    public string Range(LevelData level)
    {
        var (min, max) = range(level);
        return $"{LevelWriter.Number(min)} to {LevelWriter.Number(max)}";
    }

    /// <inheritdoc />
    public string Read(object element) => LevelWriter.Number(get((T)element));

    /// <inheritdoc />
    public FieldWrite Write(object element, string text, LevelData level)
    {
        if (!float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            return FieldWrite.Refused($"expected a number, found \"{text}\"");
        }

        if (whole && value != MathF.Round(value))
        {
            return FieldWrite.Refused($"expected a whole number, found {text.Trim()}");
        }

        var (min, max) = range(level);
        return value < min || value > max
            ? FieldWrite.Refused($"{LevelWriter.Number(value)} is out of range ({Range(level)})")
            : FieldWrite.To(set((T)element, value));
    }
}
