namespace Vantorel.Content.Data;

/// <summary>A field holding a mapping or a list of mappings, whose own fields another table lists, or a list of names.</summary>
public sealed class NestedField : Field
{
    /// <summary>A mapping (or, with <paramref name="list"/>, a list of mappings) of the fields of <paramref name="table"/>.</summary>
    public NestedField(string name, ElementTable? table, string meaning, bool list = false)
        : base(name, list ? FieldType.List : FieldType.Mapping, meaning)
    {
        Table = table;
    }

    /// <summary>The fields of the mapping, or of each item of the list; null for a list of names.</summary>
    public ElementTable? Table { get; }

    private protected override string WriteDefault() => "none";
}
