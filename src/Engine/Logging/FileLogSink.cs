namespace Vantorel.Engine.Logging;

/// <summary>Appends entries to a text file, one line each, flushed as they come.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    /// <summary>Opens (or creates) the log file at <paramref name="path"/>; earlier contents are replaced.</summary>
    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    /// <inheritdoc />
    public void Write(in LogEntry entry) => writer.WriteLine(LogFormat.Line(entry));

    /// <inheritdoc />
    public void Dispose()
    {
        Log.RemoveSink(this);
        writer.Dispose();
    }
}
