namespace Vantorel.Engine.Storage;

/// <summary>Where the game keeps its files, and the one way it writes them: atomically.</summary>
public static class AppPaths
{
    /// <summary>The environment variable that names the data folder when no option does.</summary>
    public const string DataDirVariable = "VANTOREL_DATA_DIR";

    /// <summary>The largest data file (preferences, the save) read, in bytes: a larger one is refused as unreadable.</summary>
    /// <remarks>A file of the game's own is a few kilobytes; the limit keeps a runaway or foreign file from taking the memory.</remarks>
    public const int MaxDataFileBytes = 4 * 1024 * 1024;

    private static readonly AsyncLocal<Action<string>?> beforeReplace = new();

    /// <summary>The persistent data folder: the running engine's <see cref="Engine.DataFolder"/>, else the folder that one would get (the environment variable's, else the user's data folder).</summary>
    /// <remarks>The engine holds the one truth of the folder; this is its face for code that has no engine at hand.</remarks>
    public static string PersistentData => Engine.CurrentOrNull?.DataFolder ?? DefaultDataFolder();

    /// <summary>The data folder an engine uses for the folder named by <paramref name="option"/>: that folder in full, else <see cref="DefaultDataFolder"/>.</summary>
    internal static string DataFolderFor(string? option)
        => string.IsNullOrWhiteSpace(option) ? DefaultDataFolder() : Path.GetFullPath(option);

    /// <summary>The folder used when nothing names one: the environment variable's, else "Vantorel" in the user's data folder.</summary>
    /// <remarks>Only names the folder: whether it can be written is for the host to check before the game starts.</remarks>
    public static string DefaultDataFolder()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            try
            {
                return Path.GetFullPath(fromEnvironment);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                // Not a path at all: the host's check of the folder names it.
                return fromEnvironment;
            }
        }

        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".local", "share");
        }

        return Path.Combine(root, "Vantorel");
    }

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/> through a temporary file, flushed to disk, then renamed over the target.</summary>
    /// <remarks>
    /// A reader never sees half a file: either the old contents or the new. A write that fails (a full disk, a folder that
    /// cannot be written) throws, leaves the target as it was and removes its temporary file.
    /// </remarks>
    public static void WriteAllTextAtomic(string path, string text)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, DataFiles.TemporaryName(Path.GetFileName(full), Environment.ProcessId));
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }

            beforeReplace.Value?.Invoke(temp);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
    }

    /// <summary>A fault seam for tests: runs after the temporary file is written and flushed, just before it replaces the target.</summary>
    /// <remarks>
    /// Held per async flow, so a test's fault never reaches another test's writes. An exception thrown here stands for a
    /// write cut off at that point (a full disk, a read-only folder, a crash before the rename).
    /// </remarks>
    internal static Action<string>? BeforeReplace
    {
        get => beforeReplace.Value;
        set => beforeReplace.Value = value;
    }

    private static void DeleteQuietly(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What could not be removed is replaced by the next write's temporary file of the same name.
        }
    }

    /// <summary>Reads a text file of at most <paramref name="maxBytes"/> bytes; false, with what stood in the way, when it is larger, is no ordinary file or cannot be read.</summary>
    /// <remarks>The encoding follows its byte-order mark (UTF-8 without one); see <see cref="TryReadBytes"/> for what is refused.</remarks>
    public static bool TryReadText(string path, out string text, out string? problem, int maxBytes = MaxDataFileBytes)
    {
        text = string.Empty;
        if (!TryReadBytes(path, out var bytes, out problem, maxBytes))
        {
            return false;
        }

        using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        text = reader.ReadToEnd();
        return true;
    }

    /// <summary>Reads a file of at most <paramref name="maxBytes"/> bytes; false, with what stood in the way, when it is larger, is no ordinary file or cannot be read.</summary>
    /// <remarks>
    /// A folder, a pipe, a device or a socket is refused by its kind before anything opens it, so a pipe with no writer
    /// never holds the game up. The limit is kept while reading, never taken from the reported size (a device reports
    /// none): at most <paramref name="maxBytes"/> + 1 bytes are read, whatever the file holds.
    /// </remarks>
    public static bool TryReadBytes(string path, out byte[] bytes, out string? problem, int maxBytes = MaxDataFileBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        bytes = [];
        problem = NotAFile(DataFiles.KindOf(path));
        if (problem is not null)
        {
            return false;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new MemoryStream();
            var chunk = new byte[Math.Min(81920, maxBytes + 1)];
            int read;
            while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - buffer.Length))) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (buffer.Length > maxBytes)
                {
                    problem = TooLarge(stream.CanSeek ? stream.Length : buffer.Length, maxBytes);
                    return false;
                }
            }

            bytes = buffer.ToArray();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static string? NotAFile(FileKind kind) => kind switch
    {
        FileKind.Folder => "it is a folder, not a file",
        FileKind.Special => "it is not an ordinary file (a pipe, a device or a socket), so it is not opened",
        FileKind.None => "it does not exist",
        _ => null,
    };

    private static string TooLarge(long bytes, int maxBytes)
        => bytes > maxBytes + 1L
            ? $"it is {bytes / (1024.0 * 1024.0):0.0} MB, more than the {maxBytes / (1024.0 * 1024.0):0.#} MB a data file may have"
            : $"it is more than the {maxBytes / (1024.0 * 1024.0):0.#} MB a data file may have";

    /// <summary>Moves a file that could not be read aside (to "name.bad-TIMESTAMP"), so that it is kept and never overwritten; returns the new path.</summary>
    /// <remarks>A folder or a pipe in the file's place is moved aside the same way, by name, never opened.</remarks>
    public static string KeepAside(string path)
    {
        var target = $"{path}.bad-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        DataFiles.Move(path, target);
        return target;
    }
}
