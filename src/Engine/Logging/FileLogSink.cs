namespace Vantorel.Engine.Logging;

/// <summary>Writes entries to a text file, one line each, flushed as they come; the logs of earlier runs are kept beside it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>How many earlier runs' logs are kept ("log.1.txt" the last run, up to "log.3.txt").</summary>
    public const int KeptRuns = 3;

    private readonly StreamWriter writer;

    /// <summary>Opens a fresh log file at <paramref name="path"/>, first moving the last run's log to "name.1.ext" and so on.</summary>
    /// <remarks>Throws the file system's error when the file cannot be made (its folder unwritable, a folder of that name).</remarks>
    public FileLogSink(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        KeepEarlierRuns(Path);
        writer = new StreamWriter(Path, append: false) { AutoFlush = true };
    }

    /// <summary>The full path of the log file.</summary>
    public string Path { get; }

    /// <summary>The name an earlier run's log is kept under: "log.txt" of <paramref name="runsAgo"/> 1 is "log.1.txt".</summary>
    public static string KeptPath(string path, int runsAgo)
    {
        ArgumentNullException.ThrowIfNull(path);
        var extension = System.IO.Path.GetExtension(path);
        return string.Concat(path.AsSpan(0, path.Length - extension.Length), $".{runsAgo}", extension);
    }

    /// <inheritdoc />
    public void Write(in LogEntry entry) => writer.WriteLine(LogFormat.Line(entry));

    /// <inheritdoc />
    public void Dispose()
    {
        Log.RemoveSink(this);
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // The last lines could not be flushed (a full disk); the log already said what it could.
        }
    }

    /// <summary>Shifts the earlier logs one run back, dropping the oldest; a log that cannot be moved is left to be replaced.</summary>
    private static void KeepEarlierRuns(string path)
    {
        try
        {
            for (var runsAgo = KeptRuns; runsAgo >= 1; runsAgo--)
            {
                var from = runsAgo == 1 ? path : KeptPath(path, runsAgo - 1);
                if (File.Exists(from))
                {
                    File.Move(from, KeptPath(path, runsAgo), overwrite: true);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The earlier logs beside {path} could not be kept ({e.Message}); this run's log replaces the last one");
        }
    }
}
