namespace Vantorel.Engine.Logging;

/// <summary>How serious a log entry is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Details for the log file only (a library's own complaints); the console leaves them out.</summary>
    Detail,
}
