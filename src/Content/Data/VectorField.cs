using System.Numerics;

namespace Vantorel.Content.Data;

/// <summary>A field of three numbers (across, up, along), each within one range.</summary>
/// <typeparam name="TRecord">The element's record.</typeparam>
public sealed class VectorField<TRecord> : Field<TRecord, Vector3>
    where TRecord : class
{
    /// <summary>A vector field whose numbers each lie within <paramref name="min"/> to <paramref name="max"/>.</summary>
    public VectorField(string name, Vector3 fallback, float min, float max, Func<TRecord, Vector3> get, Func<TRecord, Vector3, TRecord> set, string meaning)
        : base(name, FieldType.Vector, fallback, get, set, meaning)
    {
        Min = min;
        Max = max;
    }

    /// <summary>The smallest value allowed for each number.</summary>
    public float Min { get; }

    /// <summary>The largest value allowed for each number.</summary>
    public float Max { get; }

    /// <inheritdoc/>
    public override string RangeText => $"each {FieldText.Show(Min)} to {FieldText.Show(Max)}";

    /// <inheritdoc/>
    public override string? Check(Vector3 value)
    {
        foreach (var number in (ReadOnlySpan<float>)[value.X, value.Y, value.Z])
        {
            if (!float.IsFinite(number))
            {
                return $"expected a number, found '{number}'";
            }

            if (number < Min || number > Max)
            {
                return FieldText.OutOfRange(number, Min, Max);
            }
        }

        return null;
    }

    /// <inheritdoc/>
    public override string Write(Vector3 value) => FieldText.Write(value);

    internal override TRecord? ReadInto(YamlMap map, TRecord record, float? min = null, float? max = null) => Set(record, Read(map));

    internal Vector3 Read(YamlMap map, Vector3? fallback = null) => map.Vector(Name, fallback ?? Default, Min, Max);
}
