namespace Vantorel.Engine.Logging;

/// <summary>Writes entries to the standard error stream, one line each.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(in LogEntry entry) => Console.Error.WriteLine(LogFormat.Line(entry));
}
