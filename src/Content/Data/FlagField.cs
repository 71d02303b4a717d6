/*
 * Ties a true-or-false value in a YAML map to one record property, with reading going from
 * ReadInto through Read to the base's Set.
 */
namespace Vantorel.Content.Data;

/// <summary>A true-or-false field.</summary>
/// <typeparam name="TRecord">The element's record.</typeparam>
public sealed class FlagField<TRecord>(string name, bool fallback, Func<TRecord, bool> get, Func<TRecord, bool, TRecord> set, string meaning)
    : Field<TRecord, bool>(name, FieldType.Flag, fallback, get, set, meaning)
    where TRecord : class
{
    /// <inheritdoc/>
    public override string? Check(bool value) => null;

    /// <inheritdoc/>
    public override string Write(bool value) => value ? "true" : "false";

    /// <summary>
    /// Ignores min and max, since a flag has no range to narrow.
    /// </summary>
    internal override TRecord? ReadInto(YamlMap map, TRecord record, float? min = null, float? max = null) => Set(record, Read(map));

    /// <summary>
    /// Passes the same Default that WriteDefault prints.
    /// </summary>
    internal bool Read(YamlMap map) => map.Flag(Name, Default);
}
