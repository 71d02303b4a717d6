namespace Vantorel.Content.Data;

/// <summary>A whole-number field with its range.</summary>
/// <typeparam name="TRecord">The element's record.</typeparam>
public sealed class WholeField<TRecord> : Field<TRecord, int>
    where TRecord : class
{
    /// <summary>A whole-number field of <paramref name="min"/> to <paramref name="max"/>.</summary>
    public WholeField(string name, int fallback, int min, int max, Func<TRecord, int> get, Func<TRecord, int, TRecord> set, string meaning)
        : base(name, FieldType.Whole, fallback, get, set, meaning)
    {
        Min = min;
        Max = max;
    }

    /// <summary>The smallest value allowed.</summary>
    public int Min { get; }

    /// <summary>The largest value allowed.</summary>
    public int Max { get; }

    /// <inheritdoc/>
    public override string RangeText => $"{Min} to {Max}";

    /// <inheritdoc/>
    public override string? Check(int value) => value < Min || value > Max ? FieldText.OutOfRange(value, Min, Max) : null;

    /// <inheritdoc/>
    public override string Write(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal override TRecord? ReadInto(YamlMap map, TRecord record, float? min = null, float? max = null) => Set(record, Read(map));

    internal int Read(YamlMap map, int? fallback = null) => map.Whole(Name, fallback ?? Default, Min, Max, Required);
}
