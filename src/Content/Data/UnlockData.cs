namespace Vantorel.Content.Data;

/// <summary>One entry of the unlock popup table: at which completed-level count it shows, and what it announces.</summary>
public sealed record UnlockData
{
    /// <summary>The completed-level count at which the popup is announced.</summary>
    public int Level { get; init; }

    /// <summary>The popup's text.</summary>
    public string Text { get; init; } = "";

    /// <summary>The skin whose picture the popup shows, or null for none.</summary>
    public int? Skin { get; init; }
}
