namespace Vantorel.Engine.Logging;

/// <summary>A destination of log entries.</summary>
public interface ILogSink
{
    /// <summary>Writes one entry.</summary>
    void Write(in LogEntry entry);
}
