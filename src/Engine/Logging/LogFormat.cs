namespace Vantorel.Engine.Logging;

/// <summary>The text form of a log entry shared by the console and file sinks.</summary>
public static class LogFormat
{
    /// <summary>"[level] message (context)".</summary>
    public static string Line(in LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            LogLevel.Detail => "detail",
            _ => "info",
        };
        return entry.Context is null ? $"[{level}] {entry.Message}" : $"[{level}] {entry.Message} ({entry.Context})";
    }
}
