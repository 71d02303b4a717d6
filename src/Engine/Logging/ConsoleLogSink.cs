namespace Vantorel.Engine.Logging;

/// <summary>Writes entries to the standard error stream, one line each; details are left to the log file.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(in LogEntry entry)
    {
        if (entry.Level != LogLevel.Detail)
        {
            Console.Error.WriteLine(LogFormat.Line(entry));
        }
    }
}
