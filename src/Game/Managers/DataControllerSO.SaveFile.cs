using System.Globalization;
using Vantorel.Data;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Managers;

/// <summary>Reading, keeping aside and writing the save file.</summary>
public partial class DataControllerSO
{
    /// <summary>The largest save file read, in bytes; a longer one is kept aside unread.</summary>
    /// <remarks>A real save holds a few hundred bytes per skin; 4 MB is far beyond any honest file and cheap to read once.</remarks>
    public const int MaxSaveFileBytes = 4 * 1024 * 1024;

    private const string Tag = "DataController| ";

    /// <summary>The save file's name, appended to the persistent data folder's path.</summary>
    private const string SaveFileName = "/playerData.json";

    /// <summary>The most numbered copies kept aside before the engine's time-stamped names take over.</summary>
    private const int MaxNumberedCopies = 1000;

    /// <summary>The full path of the save file.</summary>
    public static string SavePath => AppPaths.PersistentData + SaveFileName;

    /// <summary>The saved record; a missing file gives a fresh one, to be written.</summary>
    /// <remarks>
    /// A file that cannot be read whole (unreadable, empty, too long, cut short, not JSON, a key missing or of the wrong
    /// type), and a folder, pipe or device in the file's place (never opened), is moved aside as "playerData.json.bad" (or ".bad.1", ".bad.2", ... so that no earlier copy is ever
    /// replaced), a warning names the file and what was wrong, and the keys that could be read are kept, the rest taken
    /// fresh. The recovered record is then written in its place. If the bad file cannot be moved, it is left where it is
    /// and not written over at start-up.
    /// </remarks>
    private PlayerData ReadSaveFile(out bool rewrite)
    {
        var path = SavePath;
        if (DataFiles.KindOf(path) == FileKind.None)
        {
            rewrite = true;
            return new PlayerData();
        }

        var problems = new List<string>();
        var data = ReadRecord(path, problems);
        var corrections = new List<string>();
        BringIntoRange(data, corrections);
        if (problems.Count == 0 && corrections.Count == 0)
        {
            rewrite = false;
            return new PlayerData(data);
        }

        var kept = KeepAside(path, ".bad");
        var what = problems.Count == 0
            ? "holds values the game cannot use: " + string.Join("; ", corrections)
            : "could not be read whole: " + string.Join("; ", problems.Concat(corrections));
        if (kept is null)
        {
            Log.Warning($"{Tag}The save file {path} {what}. It could not be moved aside either, so it is left in place; the game goes on from what could be read.");
        }
        else if (problems.Count == 0)
        {
            Log.Warning($"{Tag}The save file {path} {what}. It was kept as {kept}; the game goes on with those values brought into range.");
        }
        else
        {
            Log.Warning($"{Tag}The save file {path} {what}. It was kept as {kept}; the game goes on from what could be read, with fresh values for the rest.");
        }

        rewrite = kept is not null;
        return new PlayerData(data);
    }

    private static PlayerData ReadRecord(string path, List<string> problems)
    {
        if (!AppPaths.TryReadBytes(path, out var bytes, out var problem, MaxSaveFileBytes))
        {
            problems.Add(problem!);
            return new PlayerData();
        }

        return PlayerDataJson.Read(bytes, problems);
    }

    /// <summary>Moves <paramref name="path"/> to the first free name of path + suffix, path + suffix + ".1", ...; none when it cannot be moved.</summary>
    private static string? KeepAside(string path, string suffix)
    {
        try
        {
            for (var n = 0; n < MaxNumberedCopies; n++)
            {
                var target = n == 0 ? path + suffix : string.Format(CultureInfo.InvariantCulture, "{0}{1}.{2}", path, suffix, n);
                if (DataFiles.KindOf(target) != FileKind.None)
                {
                    continue;
                }

                try
                {
                    DataFiles.Move(path, target);
                    return target;
                }
                catch (IOException) when (DataFiles.KindOf(target) != FileKind.None && DataFiles.KindOf(path) != FileKind.None)
                {
                    // Another copy took that name in the meantime; try the next one.
                }
            }

            return AppPaths.KeepAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Tag}The save file {path} could not be moved aside ({e.Message})");
            return null;
        }
    }

    /// <summary>Writes the record to the save file in one piece: a crash mid-write leaves the old file or the new one, never half of either.</summary>
    /// <remarks>A failed write is logged as an error and the game goes on; the next save tries again.</remarks>
    private void WriteSaveFile()
    {
        var path = SavePath;
        try
        {
            AppPaths.WriteAllTextAtomic(path, PlayerDataJson.Write(playerData!));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"{Tag}The save file {path} could not be written ({e.Message}); the game goes on without saving.", this);
        }
    }
}
