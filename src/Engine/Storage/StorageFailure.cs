namespace Vantorel.Engine.Storage;

/// <summary>Says in a few words why a file could not be written, for a player to read.</summary>
public static class StorageFailure
{
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;
    private const int QuotaExceeded = 122;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>"disk full", "permission denied", "the disk is read-only", ... or the failure's own message (without its path) when it is none of these.</summary>
    public static string Reason(Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        return failure switch
        {
            UnauthorizedAccessException => "permission denied",
            IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull } => "disk full",
            IOException { HResult: QuotaExceeded } => "disk quota exceeded",
            IOException { HResult: ReadOnlyDisk } => "the disk is read-only",
            IOException e when e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase) => "disk full",
            _ => WithoutPath(failure.Message),
        };
    }

    /// <summary>The message without the path the runtime appends (" : '/the/path'"), which the player's notice has no room for.</summary>
    private static string WithoutPath(string message)
    {
        var path = message.IndexOf(" : '", StringComparison.Ordinal);
        return path > 0 ? message[..path] : message;
    }
}
