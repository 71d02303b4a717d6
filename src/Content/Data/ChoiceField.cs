namespace Vantorel.Content.Data;

/// <summary>A field holding one of the names of <typeparamref name="TEnum"/>, or of a few of them.</summary>
/// <typeparam name="TRecord">The element's record.</typeparam>
/// <typeparam name="TEnum">The choices.</typeparam>
public sealed class ChoiceField<TRecord, TEnum> : Field<TRecord, TEnum>
    where TRecord : class
    where TEnum : struct, Enum
{
    private readonly TEnum[] allowed;

    /// <summary>A choice of <paramref name="allowed"/>, or of every name of <typeparamref name="TEnum"/> when none are given.</summary>
    public ChoiceField(string name, TEnum fallback, Func<TRecord, TEnum> get, Func<TRecord, TEnum, TRecord> set, string meaning, params TEnum[] allowed)
        : base(name, FieldType.Choice, fallback, get, set, meaning)
    {
        this.allowed = allowed;
        Allowed = allowed.Length > 0 ? allowed : Enum.GetValues<TEnum>();
        Choices = [.. Allowed.Select(FieldText.NameOf)];
    }

    /// <summary>The values allowed, in the order the messages list them.</summary>
    public IReadOnlyList<TEnum> Allowed { get; }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Choices { get; }

    /// <inheritdoc/>
    public override string RangeText => string.Join(", ", Choices);

    /// <inheritdoc/>
    public override string? Check(TEnum value)
        => Allowed.Contains(value) ? null : FieldText.NotAChoice(Choices, $"'{FieldText.NameOf(value)}'");

    /// <inheritdoc/>
    public override string Write(TEnum value) => FieldText.NameOf(value);

    internal override TRecord? ReadInto(YamlMap map, TRecord record, float? min = null, float? max = null) => Set(record, Read(map));

    internal TEnum Read(YamlMap map, TEnum? fallback = null) => map.Choice(Name, fallback ?? Default, Required, allowed);
}
