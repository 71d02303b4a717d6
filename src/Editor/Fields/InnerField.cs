namespace Vantorel.Editor.Fields;

/// <summary>A field of a record held inside an element (the track's width in the level, a prop's motion), tuned as a field of the element.</summary>
/// <param name="prefix">The inner record's path within the element ("track", "move", "move.steps[0]").</param>
/// <param name="inner">The field of the inner record.</param>
/// <param name="get">The inner record of an element.</param>
/// <param name="set">The element with its inner record replaced.</param>
public sealed class InnerField<TOuter, TInner>(string prefix, IElementField inner, Func<TOuter, TInner> get, Func<TOuter, TInner, TOuter> set) : IElementField
    where TOuter : class
    where TInner : class
{
    /// <inheritdoc />
    public string Name { get; } = $"{prefix}.{inner.Name}";

    /// <inheritdoc />
    public string Meaning => inner.Meaning;

    /// <inheritdoc />
    public FieldType Type => inner.Type;

    /// <inheritdoc />
    public IReadOnlyList<string> Choices => inner.Choices;

    /// <inheritdoc />
    public string Range(LevelData level, object element) => inner.Range(level, get((TOuter)element));

    /// <inheritdoc />
    public (float Min, float Max)? Limits(LevelData level, object element) => inner.Limits(level, get((TOuter)element));

    /// <inheritdoc />
    public string Read(object element) => inner.Read(get((TOuter)element));

    /// <inheritdoc />
    public FieldWrite Write(object element, string text, LevelData level)
    {
        var outer = (TOuter)element;
        var write = inner.Write(get(outer), text, level);
        return write.Taken ? FieldWrite.To(set(outer, (TInner)write.Element!)) : write;
    }
}
