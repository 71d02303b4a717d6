/*
 * Exercises the file handling beneath saves and preferences against real files, folders, pipes and
 * devices. Make turns a description from a test row into a path of that kind, and TemporaryFile
 * builds the name that a given process would write through. The tests then check what is
 * recognized, refused, moved aside or removed. Since the engine cleans up when it starts, the
 * cleanup test writes its files first and then restarts the engine.
 */
using System.Diagnostics;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Engine.Tests.Storage;

public sealed class DataFilesTests : EngineFixture
{
    /// <summary>A process number no running system hands out.</summary>
    private const int EndedGame = 999_999_999;

    [Theory]
    [InlineData("a save", FileKind.File)]
    [InlineData("a folder", FileKind.Folder)]
    [InlineData("nothing", FileKind.None)]
    [InlineData("a pipe", FileKind.Special)]
    [InlineData("a link to a pipe", FileKind.Special)]
    [InlineData("/dev/zero", FileKind.Special)]
    public void KindOf_TellsOrdinaryFilesFromTheRest_WithoutOpeningThem(string what, FileKind kind)
    {
        // The pipe and device rows rely on Linux; elsewhere they return early and pass without
        // checking anything.
        if (!OperatingSystem.IsLinux() && kind == FileKind.Special)
        {
            return;
        }

        // Opening a pipe for reading can block until a writer appears, so the kind has to be found
        // without opening the path.
        Assert.Equal(kind, DataFiles.KindOf(Make(what)));
    }

    [Theory]
    [InlineData("a folder", "it is a folder")]
    [InlineData("/dev/zero", "not an ordinary file")]
    [InlineData("/dev/null", "not an ordinary file")]
    public void TryReadText_RefusesWhatIsNoOrdinaryFile_NamingWhy(string what, string reason)
    {
        if (!OperatingSystem.IsLinux() && what.StartsWith('/'))
        {
            return;
        }

        // /dev/zero never reaches an end, so it has to be refused by its kind rather than read. On
        // refusal the text is empty, not null.
        Assert.False(AppPaths.TryReadText(Make(what), out var text, out var problem));
        Assert.Contains(reason, problem, StringComparison.Ordinal);
        Assert.Empty(text);
    }

    [Fact]
    public void APreferencesFolder_IsRefused_AndKeptAside()
    {
        var path = Path.Combine(DataFolder, Preferences.FileName);
        Directory.CreateDirectory(path);
        using var log = Log.Capture();

        // The constructor moves the folder aside, which frees the name; otherwise Save could not
        // put a file there for the last line to reload.
        var prefs = new Preferences(DataFolder);
        prefs.SetInt("freshInstall", 1);
        prefs.Save();

        Assert.True(log.Contains(LogLevel.Warning, "it is a folder"));
        Assert.Single(Directory.GetDirectories(DataFolder, Preferences.FileName + ".bad-*"));
        Assert.Equal(1, new Preferences(DataFolder).GetInt("freshInstall"));
    }

    [Fact]
    public void AnEngineStart_RemovesOnlyTheTemporaryFilesOfEndedGames()
    {
        string[] stale = [TemporaryFile("playerData.json", EndedGame), TemporaryFile("preferences.json", EndedGame)];
        // Each name misses the pattern in one way: it belongs to this running process, has no
        // leading dot, has no process number, or has an x after the number.
        string[] kept =
        [
            TemporaryFile("playerData.json", Environment.ProcessId),
            Path.Combine(DataFolder, $"playerData.json.{EndedGame}.tmp"),
            Path.Combine(DataFolder, ".notes.tmp"),
            Path.Combine(DataFolder, $".playerData.json.{EndedGame}x.tmp"),
        ];
        foreach (var path in stale.Concat(kept))
        {
            File.WriteAllText(path, "{");
        }

        // The cleanup runs at engine start, so the files must already exist here.
        RestartEngine();

        Assert.All(stale, path => Assert.False(File.Exists(path), path));
        Assert.All(kept, path => Assert.True(File.Exists(path), path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Move_NeverReplacesWhatIsKeptUnderTheTargetName(bool targetTaken)
    {
        Directory.CreateDirectory(DataFolder);
        var save = Path.Combine(DataFolder, "playerData.json");
        var kept = Path.Combine(DataFolder, "playerData.json.bad-1");
        File.WriteAllText(save, "{ damaged");
        if (targetTaken)
        {
            File.WriteAllText(kept, "{ kept from before");
        }

        var moved = Record.Exception(() => DataFiles.Move(save, kept));

        // Record.Exception gives null when nothing is thrown, so this expects an IOException just
        // when the target name was taken.
        Assert.Equal(targetTaken, moved is IOException);
        Assert.Equal(targetTaken ? "{ kept from before" : "{ damaged", File.ReadAllText(kept));
        // A refused move leaves the save where it was, so neither file is lost.
        Assert.Equal(targetTaken, File.Exists(save));
    }

    [Fact]
    public void TemporaryName_IsTheNameTheGameWritesThrough()
    {
        string? written = null;
        // The hook receives the temporary path before it replaces the target. It is static, so the
        // finally block clears it to keep it from firing in later tests.
        AppPaths.BeforeReplace = temp => written = temp;
        try
        {
            AppPaths.WriteAllTextAtomic(Path.Combine(DataFolder, "playerData.json"), "{}");
        }
        finally
        {
            AppPaths.BeforeReplace = null;
        }

        // Cleanup recognizes files by this name, so the writer and TemporaryName have to agree, or
        // leftovers would never be found.
        Assert.Equal(DataFiles.TemporaryName("playerData.json", Environment.ProcessId), Path.GetFileName(written));
    }

    private string TemporaryFile(string name, int processId)
    {
        Directory.CreateDirectory(DataFolder);
        return Path.Combine(DataFolder, DataFiles.TemporaryName(name, processId));
    }

    /// <summary>
    /// Absolute paths name devices and come back untouched. The rest share one path in the data
    /// folder, and "nothing" matches no case, so that path is returned with nothing created there.
    /// </summary>
    private string Make(string what)
    {
        if (what.StartsWith('/'))
        {
            return what;
        }

        Directory.CreateDirectory(DataFolder);
        var path = Path.Combine(DataFolder, "playerData.json");
        switch (what)
        {
            case "a save":
                File.WriteAllText(path, "{}");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a pipe":
                MakePipe(path);
                break;
            case "a link to a pipe":
                // The pipe gets a name of its own and the returned path is the link, so KindOf
                // must look through the link to answer Special.
                MakePipe(path + ".pipe");
                File.CreateSymbolicLink(path, path + ".pipe");
                break;
        }

        return path;
    }

    /// <summary>Makes a named pipe at <paramref name="path"/> with the system's mkfifo.</summary>
    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        // A failed mkfifo would leave no pipe, and the test would then fail for a misleading
        // reason; checking the exit code stops it here.
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
