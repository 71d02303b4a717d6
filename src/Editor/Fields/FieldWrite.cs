namespace Vantorel.Editor.Fields;

/// <summary>The outcome of writing a field: the new element, or why the value was refused.</summary>
public readonly record struct FieldWrite(object? Element, string? Refusal)
{
    /// <summary>True when the value was taken.</summary>
    public bool Taken => Element is not null;

    /// <summary>A taken value.</summary>
    public static FieldWrite To(object element) => new(element, null);

    /// <summary>A refused value.</summary>
    public static FieldWrite Refused(string reason) => new(null, reason);
}
