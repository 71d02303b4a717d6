/*
 * Asks the parsed options what is wrong with each path given to --record. The constructor lays out
 * a data folder, a save, an old recording, two symbolic links and a named pipe before each case,
 * and Dispose removes them, so cases do not affect one another. UnusableFolder answers null for a
 * usable path, or a message with the path as typed and the reason.
 */
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Tests.Replay;

/// <summary>Where a recording may be written: over an ordinary file, never over the data folder's own files or anything that is not a file.</summary>
public sealed class ReplayPathsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vantorel-tests", Guid.NewGuid().ToString("N"));

    public ReplayPathsTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", "playerData.json"), "{}");
        File.WriteAllText(Path.Combine(folder, "old run.jsonl"), "{}");
        // The links give the data folder and the save a second name, which a check of the typed
        // path alone would miss.
        Directory.CreateSymbolicLink(Path.Combine(folder, "linked data"), Path.Combine(folder, "data"));
        File.CreateSymbolicLink(Path.Combine(folder, "the save"), Path.Combine(folder, "data", "playerData.json"));
        // 0x180 is octal 600, read and write for the owner. mkfifo returns 0 on success, so a
        // failed setup stops here.
        Assert.Equal(0, MakeFifo(Path.Combine(folder, "pipe"), 0x180));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Numbered and set-aside copies count as the game's files too: log.2.txt is reported as
    /// log.txt. preferences.json is refused although it does not exist yet, while run.jsonl in the
    /// same folder is allowed.
    /// </summary>
    [Theory]
    [InlineData("data/playerData.json", "is the game's own playerData.json in the data folder; name another file")]
    [InlineData("data/preferences.json", "is the game's own preferences.json in the data folder; name another file")]
    [InlineData("data/playerData.json.bad.1", "is the game's own playerData.json in the data folder; name another file")]
    [InlineData("data/log.2.txt", "is the game's own log.txt in the data folder; name another file")]
    [InlineData("linked data/preferences.json", "is the game's own preferences.json in the data folder; name another file")]
    [InlineData("the save", "is the game's own playerData.json in the data folder; name another file")]
    [InlineData("pipe", "is a named pipe; a recording is written only to an ordinary file")]
    [InlineData("/dev/null", "is a character device; a recording is written only to an ordinary file")]
    [InlineData("old run.jsonl", null)]
    [InlineData("data/run.jsonl", null)]
    public void ARecording_IsWrittenOnlyOverAnOrdinaryFileOfNoneOfTheGames(string file, string? problem)
    {
        var path = file.StartsWith('/') ? file : Path.Combine(folder, file);
        var options = DesktopOptions.Parse(["--data-dir", Path.Combine(folder, "data"), "--record", path], out _);

        Assert.Equal(problem is null ? null : $"--record: '{path}' {problem}", options!.UnusableFolder());
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, uint mode);
}
