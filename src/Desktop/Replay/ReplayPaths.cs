using Vantorel.Desktop.Hosting;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Desktop.Replay;

/// <summary>Which files a replay may be read from and a recording written to: regular files only, and never one of the game's own files in its data folder.</summary>
internal static class ReplayPaths
{
    private static readonly string[] gameFiles =
    [
        ReplaySession.SaveFileName,
        Preferences.FileName,
        DataFolderLock.FileName,
        JsonLinesAnalytics.FileName,
        "log.txt",
    ];

    private static StringComparison NameComparison => OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    /// <summary>What stands at <paramref name="path"/> when it is there and is not a regular file ("a named pipe", "a character device", "a folder", "a socket"); none for a regular file or nothing.</summary>
    public static string? NotARegularFile(string path) => DataFiles.NotAnOrdinaryFile(path);

    /// <summary>Why a recording may not be written to <paramref name="path"/>, or none; an ordinary file there is replaced.</summary>
    /// <remarks>
    /// Refused: anything there that is not a regular file (a device, a named pipe), and, links resolved, one of the game's
    /// own files in <paramref name="dataFolder"/> (the save, the preferences, the log, the analytics, the lock, and their
    /// kept-aside and temporary copies), since the run writes them itself and the next start reads them.
    /// </remarks>
    public static string? RecordProblem(string path, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(dataFolder);
        if (NotARegularFile(path) is { } kind)
        {
            return $"'{path}' is {kind}; a recording is written only to an ordinary file";
        }

        try
        {
            var real = Resolve(path, 0);
            if (string.Equals(Path.GetDirectoryName(real), Resolve(dataFolder, 0), NameComparison)
                && GameFileNamed(Path.GetFileName(real)) is { } own)
            {
                return $"'{path}' is the game's own {own} in the data folder; name another file";
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"'{path}' cannot be used ({e.Message})";
        }
    }

    /// <summary>The game file that <paramref name="name"/> is, or is a kept-aside or temporary copy of ("playerData.json.old", ".preferences.json.12.tmp", "log.2.txt"), or none.</summary>
    public static string? GameFileNamed(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var bare = name.StartsWith('.') ? name[1..] : name;
        foreach (var file in gameFiles)
        {
            if (bare.Equals(file, NameComparison) || bare.StartsWith(file + ".", NameComparison))
            {
                return file;
            }
        }

        for (var runsAgo = 1; runsAgo <= FileLogSink.KeptRuns; runsAgo++)
        {
            if (bare.Equals(FileLogSink.KeptPath("log.txt", runsAgo), NameComparison))
            {
                return "log.txt";
            }
        }

        return null;
    }

    /// <summary>Opens <paramref name="path"/> for reading when it is a regular file; none, with why ("does not exist", "is a named pipe, not a regular file", "cannot be opened (...)"), otherwise.</summary>
    public static FileStream? OpenRegular(string path, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (NotARegularFile(path) is { } kind)
        {
            problem = $"is {kind}, not a regular file";
            return null;
        }

        if (!File.Exists(path))
        {
            problem = "does not exist";
            return null;
        }

        try
        {
            problem = null;
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"cannot be opened ({e.Message})";
            return null;
        }
    }

    /// <summary>The path with every link along it resolved, down to the file itself.</summary>
    private static string Resolve(string path, int depth)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full) ?? string.Empty;
        var real = root;
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(real, part);
            // A loop of links ends at the limit; what it names is then not one of the game's files anyway.
            if (depth < 40 && new FileInfo(next).LinkTarget is { } target)
            {
                next = Resolve(Path.IsPathFullyQualified(target) ? target : Path.Combine(real, target), depth + 1);
            }

            real = next;
        }

        return Path.TrimEndingDirectorySeparator(real);
    }
}
