namespace Vantorel.Engine.Logging;

/// <summary>The engine log: information, warnings and errors, each with an optional context object.</summary>
/// <remarks>
/// Process-wide. Sinks are called in the order they were added, under one lock. Logging never throws into the game: a
/// sink that fails (a full disk under the log file, a closed console) is switched off, and the other sinks are told so
/// once, as a warning.
/// </remarks>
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
            // The array is replaced, never changed, so a sink switched off during the loop does not disturb it.
            var current = sinks;
            for (var i = 0; i < current.Length; i++)
            {
                WriteGuarded(current[i], entry);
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

    private static void WriteGuarded(ILogSink sink, in LogEntry entry)
    {
        try
        {
            sink.Write(entry);
        }

        // Any failure of a sink is the sink's own; the game goes on.
        catch (Exception e)
        {
            SwitchOff(sink, e);
        }
    }

    /// <summary>Takes a failing sink out and tells the remaining ones, once; a sink that fails while being told is switched off too.</summary>
    private static void SwitchOff(ILogSink sink, Exception failure)
    {
        if (Array.IndexOf(sinks, sink) < 0)
        {
            return;
        }

        sinks = Vantorel.Engine.ListenerArrays.Without(sinks, sink);
        var notice = new LogEntry(
            LogLevel.Warning,
            $"The log {Describe(sink)} failed and is switched off ({failure.GetType().Name}: {failure.Message}); the other log destinations go on",
            null);
        var remaining = sinks;
        for (var i = 0; i < remaining.Length; i++)
        {
            WriteGuarded(remaining[i], notice);
        }
    }

    private static string Describe(ILogSink sink) => sink switch
    {
        ConsoleLogSink => "console",
        FileLogSink file => $"file {file.Path}",
        _ => $"destination {sink.GetType().Name}",
    };
}
