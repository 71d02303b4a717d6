/*
 * Reads, writes and checks one colour of a record; every colour passes the check, as there is no
 * range to break.
 */
namespace Vantorel.Content.Data;

/// <summary>A colour field.</summary>
/// <typeparam name="TRecord">The element's record.</typeparam>
public sealed class ColourField<TRecord>(string name, Color fallback, Func<TRecord, Color> get, Func<TRecord, Color, TRecord> set, string meaning)
    : Field<TRecord, Color>(name, FieldType.Colour, fallback, get, set, meaning)
    where TRecord : class
{
    /// <inheritdoc/>
    public override string? Check(Color value) => null;

    /// <inheritdoc/>
    public override string Write(Color value) => FieldText.Write(value);

    /// <summary>
    /// Ignores `min` and `max`, which mean nothing for a colour.
    /// </summary>
    internal override TRecord? ReadInto(YamlMap map, TRecord record, float? min = null, float? max = null) => Set(record, Read(map));

    /// <summary>
    /// A given `fallback` wins over `Default`, which lets a caller base it on another field.
    /// </summary>
    internal Color Read(YamlMap map, Color? fallback = null) => map.Colour(Name, fallback ?? Default);
}
