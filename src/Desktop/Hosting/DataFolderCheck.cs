using System.Globalization;
using System.Text;
using Vantorel.Desktop.Replay;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Storage;

namespace Vantorel.Desktop.Hosting;

/// <summary>Tries, before a run, the write a save makes in the data folder, with the game's longest names, so a folder that would refuse the game's files is named at once.</summary>
internal static class DataFolderCheck
{
    /// <summary>What a kept-aside copy adds to a file's name: ".bad-" and a time to the millisecond.</summary>
    private const int KeptAsideSuffixLength = 22;

    /// <summary>The most digits a process number has.</summary>
    private const int ProcessDigits = 10;

    private static readonly string[] gameFiles =
        [Preferences.FileName, ReplaySession.SaveFileName, JsonLinesAnalytics.FileName, "log.txt", DataFolderLock.FileName];

    /// <summary>The longest name the game gives a file in its data folder: a kept-aside copy of its longest file's name.</summary>
    public static int LongestName => LongestFile + KeptAsideSuffixLength;

    /// <summary>The longest temporary name the game writes a file through.</summary>
    public static int LongestTemporaryName => DataFiles.TemporaryName(new string('x', LongestFile), int.MaxValue).Length;

    private static int LongestFile
    {
        get
        {
            var longest = 0;
            foreach (var name in gameFiles)
            {
                longest = Math.Max(longest, name.Length);
            }

            return longest;
        }
    }

    /// <summary>Writes a few bytes to a temporary file of the longest temporary name, flushes them to disk, renames it to the longest name and removes it; what stood in the way, or none.</summary>
    /// <remarks>A full disk fails the flush and a folder path too long for the game's names fails the open, as they would fail the game's first save.</remarks>
    public static string? Problem(string folder)
    {
        var id = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        var stem = "write-check-".PadRight(LongestTemporaryName - DataFiles.TemporaryName(string.Empty, Environment.ProcessId).Length, '-');
        var temp = Path.Combine(folder, DataFiles.TemporaryName(stem, Environment.ProcessId));
        var final = Path.Combine(folder, ("write-check-" + id).PadRight(LongestName, '-'));
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes("{\"check\": \"the game can save here\"}\n"));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, final, overwrite: true);
            File.Delete(final);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Remove(temp);
            Remove(final);
            return e.Message;
        }
    }

    private static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Left behind by a folder that refuses even this; the next start's check or the stale-file sweep meets it.
        }
    }
}
