namespace Vantorel.Content.Data;

/// <summary>One field of a content file: its name, what it holds, its default, its range and what it means.</summary>
/// <remarks>The reader takes its defaults, its ranges and its messages from these, and the content format document lists them.</remarks>
public abstract class Field
{
    private protected Field(string name, FieldType type, string meaning)
    {
        Name = name;
        Type = type;
        Meaning = meaning;
    }

    /// <summary>The field's name as written in the file.</summary>
    public string Name { get; }

    /// <summary>What kind of value it holds.</summary>
    public FieldType Type { get; }

    /// <summary>One line saying what the field means.</summary>
    public string Meaning { get; }

    /// <summary>True when a file must give the field.</summary>
    public bool Required { get; init; }

    /// <summary>The default as a reader of the document would say it, when it is not simply a value (for example "the file name without its extension").</summary>
    public string? DefaultNote { get; init; }

    /// <summary>The default as written in a file, or what stands in for it.</summary>
    public string DefaultText => Required ? "required" : DefaultNote ?? WriteDefault();

    /// <summary>The allowed values in words (for example "1 to 200"), or empty when every value of its kind is allowed.</summary>
    public virtual string RangeText => "";

    /// <summary>The names a choice allows, in the order the messages list them; empty for other kinds.</summary>
    public virtual IReadOnlyList<string> Choices => [];

    /// <summary>The default value as written in a file.</summary>
    private protected abstract string WriteDefault();
}

/// <summary>A field held by one property of the record <typeparamref name="TRecord"/>.</summary>
/// <typeparam name="TRecord">The element's record.</typeparam>
public abstract class Field<TRecord> : Field
    where TRecord : class
{
    private protected Field(string name, FieldType type, string meaning)
        : base(name, type, meaning)
    {
    }

    /// <summary>The field's value in <paramref name="record"/>, as written in a file.</summary>
    public abstract string Write(TRecord record);

    /// <summary>A copy of <paramref name="record"/> with the field read from <paramref name="map"/> as the reader reads it, a number within the bounds the level sets; null for a field read in some other way.</summary>
    /// <remarks>A wrong value is reported to the map's sink as the reader reports it, and the record then gets the default.</remarks>
    internal virtual TRecord? ReadInto(YamlMap map, TRecord record, float? min = null, float? max = null) => null;
}

/// <summary>A field of the record <typeparamref name="TRecord"/> holding a <typeparamref name="TValue"/>: read it, check a value, set it.</summary>
/// <typeparam name="TRecord">The element's record.</typeparam>
/// <typeparam name="TValue">The value's type.</typeparam>
public abstract class Field<TRecord, TValue> : Field<TRecord>
    where TRecord : class
{
    private readonly Func<TRecord, TValue> get;
    private readonly Func<TRecord, TValue, TRecord> set;

    private protected Field(string name, FieldType type, TValue fallback, Func<TRecord, TValue> get, Func<TRecord, TValue, TRecord> set, string meaning)
        : base(name, type, meaning)
    {
        Default = fallback;
        this.get = get;
        this.set = set;
    }

    /// <summary>The value a file that leaves the field out gets (and the one that stands in for a wrong value).</summary>
    public TValue Default { get; }

    /// <summary>The field's value in <paramref name="record"/>.</summary>
    public TValue Get(TRecord record) => get(record);

    /// <summary>A copy of <paramref name="record"/> with the field set to <paramref name="value"/>, unchecked.</summary>
    public TRecord Set(TRecord record, TValue value) => set(record, value);

    /// <summary>What is wrong with <paramref name="value"/>, in the words the reader uses for a file, or null when it is allowed.</summary>
    public abstract string? Check(TValue value);

    /// <summary>Sets the field when <paramref name="value"/> is allowed; otherwise leaves <paramref name="record"/> as it is and says why.</summary>
    public bool TrySet(TRecord record, TValue value, out TRecord changed, out string? problem)
    {
        problem = Check(value);
        changed = problem is null ? set(record, value) : record;
        return problem is null;
    }

    /// <summary><paramref name="value"/> as written in a file.</summary>
    public abstract string Write(TValue value);

    /// <inheritdoc/>
    public override string Write(TRecord record) => Write(get(record));

    private protected override string WriteDefault() => Write(Default);
}
