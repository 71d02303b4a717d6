namespace Vantorel.Engine.Logging;

/// <summary>One line of the log: its level, its text and the object it concerns (may be none).</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, object? Context);
