namespace Vantorel.Editor.Fields;

/// <summary>A field of the content layer's table as the inspector edits it: the reader's name, meaning, range and refusals.</summary>
/// <param name="source">The field as the reader reads it.</param>
/// <param name="bounds">The range the level sets for a number the reader holds tighter than its own (a gate's width within the track's); none when the field's own range holds.</param>
/// <param name="settle">What else changes with the field (a track piece turned into a turn gets an angle); none when nothing does.</param>
public sealed class TableField<TRecord>(
    Field<TRecord> source,
    Func<LevelData, TRecord, (float Min, float Max)>? bounds = null,
    Func<TRecord, TRecord>? settle = null) : IElementField
    where TRecord : class
{
    /// <summary>The content layer's field.</summary>
    public Field<TRecord> Source => source;

    /// <inheritdoc />
    public string Name => source.Name;

    /// <inheritdoc />
    public string Meaning => source.Meaning;

    /// <inheritdoc />
    public FieldType Type => source.Type;

    /// <inheritdoc />
    public IReadOnlyList<string> Choices => source.Type == FieldType.Flag ? ["true", "false"] : source.Choices;

    /// <inheritdoc />
    public string Range(LevelData level, object element)
    {
        if (bounds is not null && Limits(level, element) is { } limits)
        {
            return $"{Show(limits.Min)} to {Show(limits.Max)}";
        }

        return source.RangeText.Length > 0 ? source.RangeText : source.Type switch
        {
            FieldType.Flag => "true or false",
            FieldType.Colour => "a colour like #D9D4CC",
            _ => "any text",
        };
    }

    /// <inheritdoc />
    public (float Min, float Max)? Limits(LevelData level, object element) => bounds is not null
        ? bounds(level, (TRecord)element)
        : source switch
        {
            NumberField<TRecord> number => (number.Min, number.Max),
            WholeField<TRecord> whole => (whole.Min, whole.Max),
            _ => null,
        };

    /// <inheritdoc />
    public string Read(object element)
    {
        var text = source.Write((TRecord)element);
        return source.Type is FieldType.Colour or FieldType.Text ? text.Trim('"') : text;
    }

    /// <inheritdoc />
    public FieldWrite Write(object element, string text, LevelData level)
    {
        var record = (TRecord)element;
        var write = TypedText.Read(source, record, text, bounds?.Invoke(level, record));
        return write.Taken && settle is not null ? FieldWrite.To(settle((TRecord)write.Element!)) : write;
    }

    private static string Show(float value) => Writing.LevelWriter.Number(value);
}
