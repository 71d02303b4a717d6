namespace Vantorel.Content.Data;

/// <summary>A number field with its range.</summary>
/// <typeparam name="TRecord">The element's record.</typeparam>
public sealed class NumberField<TRecord> : Field<TRecord, float>
    where TRecord : class
{
    /// <summary>A number field of <paramref name="min"/> to <paramref name="max"/>.</summary>
    public NumberField(string name, float fallback, float min, float max, Func<TRecord, float> get, Func<TRecord, float, TRecord> set, string meaning)
        : base(name, FieldType.Number, fallback, get, set, meaning)
    {
        Min = min;
        Max = max;
    }

    /// <summary>The smallest value allowed anywhere.</summary>
    public float Min { get; }

    /// <summary>The largest value allowed anywhere; some fields are held tighter by the level around them (see <see cref="MaxNote"/>).</summary>
    public float Max { get; }

    /// <summary>The lower bound in words when the level sets it (for example "minus half the length").</summary>
    public string? MinNote { get; init; }

    /// <summary>The upper bound in words when the level sets it (for example "the track's width").</summary>
    public string? MaxNote { get; init; }

    /// <inheritdoc/>
    public override string RangeText => $"{MinNote ?? FieldText.Show(Min)} to {MaxNote ?? FieldText.Show(Max)}";

    /// <inheritdoc/>
    public override string? Check(float value) => Check(value, Min, Max);

    /// <summary>What is wrong with <paramref name="value"/> within the bounds the level sets, or null when it is allowed.</summary>
    public string? Check(float value, float min, float max)
        => !float.IsFinite(value) ? $"expected a number, found '{value}'"
            : value < min || value > max ? FieldText.OutOfRange(value, min, max) : null;

    /// <inheritdoc/>
    public override string Write(float value) => FieldText.Show(value);

    internal override TRecord? ReadInto(YamlMap map, TRecord record, float? min = null, float? max = null) => Set(record, Read(map, null, min, max));

    internal float Read(YamlMap map, float? fallback = null, float? min = null, float? max = null)
        => map.Number(Name, fallback ?? Default, min ?? Min, max ?? Max, Required);
}
