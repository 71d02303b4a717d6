namespace Vantorel.Editor.Editing;

/// <summary>Whether an edit, a save or a restore was done, and if not, why.</summary>
public readonly record struct EditOutcome(bool Done, string Message)
{
    /// <summary>A change that was made.</summary>
    public static EditOutcome Made { get; } = new(true, "");

    /// <summary>A change refused for <paramref name="reason"/>; nothing was written.</summary>
    public static EditOutcome Refused(string reason) => new(false, reason);
}
