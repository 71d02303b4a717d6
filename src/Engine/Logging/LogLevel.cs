namespace Vantorel.Engine.Logging;

/// <summary>How serious a log entry is.</summary>
public enum LogLevel
{
    /// <summary>Something worth knowing that is not wrong.</summary>
    Info,

    /// <summary>A misuse or an unexpected state the game has fallen back from.</summary>
    Warning,

    /// <summary>A failure: something did not happen that should have.</summary>
    Error,

    /// <summary>Details for the log file only (a library's own complaints); the console leaves them out.</summary>
    Detail,
}
