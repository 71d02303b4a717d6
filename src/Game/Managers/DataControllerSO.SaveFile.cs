using System.Globalization;
using R3;
using Vantorel.Data;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Managers;

using Engine = Vantorel.Engine.Engine;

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

    private Action<Exception?>? saveWritten;
    private string? unsavedBecause;
    private bool retrying;
    private IDisposable? retry;

    /// <summary>The full path of the save file.</summary>
    public static string SavePath => AppPaths.PersistentData + SaveFileName;

    /// <summary>Why the last save could not be written, or none while the progress is saved.</summary>
    /// <remarks>Set when the engine's writer reports the failure (at once, or at the end of the frame it finished in when it writes in the background); cleared by the first save that is written.</remarks>
    public string? UnsavedBecause => unsavedBecause;

    /// <summary>Writes the record of the last save again when that save failed; nothing while the progress is saved.</summary>
    /// <remarks>Runs by itself <see cref="saveRetryDelay"/> seconds after a failure; the host calls it once more before the game ends.</remarks>
    public void RetrySave()
    {
        if (unsavedBecause is null || playerData is null)
        {
            return;
        }

        WriteSaveFile(asRetry: true);
    }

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

    /// <summary>Hands the record to the engine's writer, which writes it in one piece: a crash mid-write leaves the old file or the new one, never half of either.</summary>
    /// <remarks>
    /// A failed write is logged as an error (a failed retry as a warning), the reason goes to <see cref="saveProblem"/>
    /// for the player to see, and the game goes on; the next save, or the retry after <see cref="saveRetryDelay"/>
    /// seconds, tries again.
    /// </remarks>
    private void WriteSaveFile(bool asRetry = false)
    {
        retry?.Dispose();
        retry = null;
        retrying = asRetry;
        saveWritten ??= SaveWritten;
        Engine.Current.Storage.Replace(SavePath, PlayerDataJson.Write(playerData!), saveWritten);
    }

    private void SaveWritten(Exception? failure)
    {
        var path = SavePath;
        if (failure is null)
        {
            if (unsavedBecause is not null)
            {
                Log.Info($"{Tag}The save file {path} was written; the progress is saved again.", this);
                unsavedBecause = null;
                saveProblem?.Value = "";
            }

            return;
        }

        var reason = StorageFailure.Reason(failure);
        if (retrying)
        {
            Log.Warning($"{Tag}The save file {path} could still not be written ({failure.Message}); it will be tried again.", this);
        }
        else
        {
            Log.Error($"{Tag}The save file {path} could not be written ({failure.Message}); the game goes on and tries again.", this);
        }

        if (unsavedBecause != reason)
        {
            unsavedBecause = reason;
            saveProblem?.Value = reason;
        }

        retry?.Dispose();
        retry = Get.DelayRealtime(saveRetryDelay).Subscribe(this, static (_, controller) => controller.RetrySave());
    }
}
