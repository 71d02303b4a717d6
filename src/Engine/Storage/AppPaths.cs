namespace Vantorel.Engine.Storage;

/// <summary>Where the game keeps its files, and the one way it writes them: atomically.</summary>
public static class AppPaths
{
    /// <summary>The environment variable that names the data folder when no option does.</summary>
    public const string DataDirVariable = "VANTOREL_DATA_DIR";

    private static string? persistentData;

    /// <summary>The persistent data folder: the folder given at start-up, else the environment variable, else the user's data folder.</summary>
    public static string PersistentData
    {
        get => persistentData ??= DefaultDataFolder();
        set => persistentData = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>The folder used when nothing names one.</summary>
    public static string DefaultDataFolder()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(root, "Vantorel");
    }

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/> through a temporary file, flushed to disk, then renamed over the target.</summary>
    /// <remarks>A reader never sees half a file: either the old contents or the new.</remarks>
    public static void WriteAllTextAtomic(string path, string text)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.tmp");
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, full, overwrite: true);
    }

    /// <summary>Moves a file that could not be read aside (to "name.bad-TIMESTAMP"), so that it is kept and never overwritten; returns the new path.</summary>
    public static string KeepAside(string path)
    {
        var target = $"{path}.bad-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        File.Move(path, target, overwrite: false);
        return target;
    }
}
