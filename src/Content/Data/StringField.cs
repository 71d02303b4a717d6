/*
 * Handles a text value of a record: Read fetches it from the map and ReadInto stores it through
 * the setter. Check accepts every string, so a caller needing a stricter form must test the result
 * itself.
 */
namespace Vantorel.Content.Data;

/// <summary>A text field.</summary>
/// <typeparam name="TRecord">The element's record.</typeparam>
public sealed class StringField<TRecord>(string name, string fallback, Func<TRecord, string> get, Func<TRecord, string, TRecord> set, string meaning)
    : Field<TRecord, string>(name, FieldType.Text, fallback, get, set, meaning)
    where TRecord : class
{
    /// <inheritdoc/>
    public override string? Check(string value) => null;

    /// <inheritdoc/>
    public override string Write(string value) => value.Length == 0 ? "\"\"" : value;

    /// <summary>
    /// The bounds are ignored, since text has no range.
    /// </summary>
    internal override TRecord? ReadInto(YamlMap map, TRecord record, float? min = null, float? max = null) => Set(record, Read(map));

    /// <summary>
    /// Only a null fallback gives way to Default; an empty one is used as given.
    /// </summary>
    internal string Read(YamlMap map, string? fallback = null) => map.Text(Name, fallback ?? Default, Required);
}
