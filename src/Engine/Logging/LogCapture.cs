namespace Vantorel.Engine.Logging;

/// <summary>A sink that keeps every entry, for assertions; disposing it stops the capture.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = [];

    /// <summary>The captured entries, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>The captured entries of one level.</summary>
    public IEnumerable<LogEntry> Of(LogLevel level) => entries.Where(e => e.Level == level);

    /// <summary>True when some captured entry of <paramref name="level"/> contains <paramref name="text"/>.</summary>
    public bool Contains(LogLevel level, string text) => entries.Exists(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    /// <inheritdoc />
    public void Write(in LogEntry entry) => entries.Add(entry);

    /// <summary>Forgets what was captured so far.</summary>
    public void Clear() => entries.Clear();

    /// <inheritdoc />
    public void Dispose() => Log.RemoveSink(this);
}
