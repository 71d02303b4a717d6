namespace Vantorel.Engine.Logging;

/// <summary>The engine log: information, warnings and errors, each with an optional context object.</summary>
/// <remarks>Process-wide. Sinks are called in the order they were added, under one lock.</remarks>
public static class Log
{
    private static readonly Lock gate = new();
    private static ILogSink[] sinks = [new ConsoleLogSink()];

    /// <summary>Writes an information line.</summary>
    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    /// <summary>Writes a warning.</summary>
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    /// <summary>Writes an error.</summary>
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Writes an entry of the given level.</summary>
    public static void Write(LogLevel level, string message, object? context)
    {
        var entry = new LogEntry(level, message, context);
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink.Write(entry);
            }
        }
    }

    /// <summary>Adds a sink; entries written from now on reach it.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    /// <summary>Removes a sink.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks = Vantorel.Engine.ListenerArrays.Without(sinks, sink);
        }
    }

    /// <summary>Removes the console sink, for hosts that want a quiet log (tests, benchmarks).</summary>
    public static void SetConsoleEnabled(bool enabled)
    {
        lock (gate)
        {
            var console = Array.Find(sinks, s => s is ConsoleLogSink);
            if (enabled && console is null)
            {
                sinks = [new ConsoleLogSink(), .. sinks];
            }
            else if (!enabled && console is not null)
            {
                sinks = Vantorel.Engine.ListenerArrays.Without(sinks, console);
            }
        }
    }

    /// <summary>Starts capturing every entry until the returned capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        AddSink(capture);
        return capture;
    }
}
