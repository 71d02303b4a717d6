/*
 * Starts the game headless for one frame on data folders that are a file, lie under one, have too
 * long a path, are held by another game or contain pipes, and checks the exit status and the
 * message. Tests work below a temporary folder that the constructor makes and Dispose deletes.
 * Environment variables are changed through SetEnvironment, which notes the old values for Dispose
 * to put back. The lock tests take DataFolderLock directly to play the part of the first game.
 */
using Vantorel.Desktop.Hosting;
using Vantorel.Engine.Storage;

namespace Vantorel.Desktop.Tests.Hosting;

/// <summary>The data folder is checked and held before a run, wherever its name comes from.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vantorel-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Values from before the test's first change, by variable name; null means the variable was
    /// not set and is removed again.
    /// </summary>
    private readonly Dictionary<string, string?> savedEnvironment = [];

    public DataFolderTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        foreach (var (name, value) in savedEnvironment)
        {
            Environment.SetEnvironmentVariable(name, value);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("option", "--data-dir: ", "it is a file")]
    [InlineData("variable", "VANTOREL_DATA_DIR: ", "it is a file")]
    [InlineData("default", "the default data folder: ", "")]
    [InlineData("log folder", "--data-dir: ", "its log.txt is a folder")]
    public void UnusableDataFolder_IsAUsageErrorWhereverItComesFrom(string source, string named, string reason)
    {
        var file = Path.Combine(folder, "in-the-way");
        File.WriteAllText(file, "not a folder");
        // The variable is cleared in the other cases, so that one set on the machine running the
        // tests cannot decide the folder.
        SetEnvironment(AppPaths.DataDirVariable, source == "variable" ? file : null);
        // The user's data folder lies under a file, as with a HOME that is a file.
        SetEnvironment("XDG_DATA_HOME", source == "default" ? file : null);
        // Outside the default case HOME is set to the value it already has.
        SetEnvironment("HOME", source == "default" ? file : Environment.GetEnvironmentVariable("HOME"));
        string[] args = source switch
        {
            "option" => ["--headless", "--frames", "1", "--data-dir", file],
            "log folder" => ["--headless", "--frames", "1", "--data-dir", LogIsAFolder()],
            _ => ["--headless", "--frames", "1"],
        };

        var (status, output) = ProgramConsole.Run(args);

        Assert.Equal(DesktopOptions.UsageExitCode, status);
        Assert.Contains($"error: {named}", output, StringComparison.Ordinal);
        // The reason is empty for the default folder, so there only the opening bracket is checked
        // and the wording is left free.
        Assert.Contains($"cannot be used ({reason}", output, StringComparison.Ordinal);
        Assert.Contains("Usage:", output, StringComparison.Ordinal);
    }

    [Fact]
    public void SecondGame_OnAHeldDataFolder_SaysWhichAndExits2()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // The lock is held only inside this block. The run after it must succeed, which shows that
        // disposing the lock frees the folder and that the refused run left nothing behind that
        // blocks it.
        using (var first = DataFolderLock.TryTake(data, out var problem))
        {
            Assert.True(first is not null, problem);

            var (status, output) = ProgramConsole.Run(["--headless", "--frames", "1", "--data-dir", data]);

            Assert.Equal(DesktopOptions.UsageExitCode, status);
            Assert.Contains($"'{data}' is in use by another running game", output, StringComparison.Ordinal);
        }

        var (after, _) = ProgramConsole.Run(["--headless", "--frames", "1", "--data-dir", data]);
        Assert.Equal(0, after);
    }

    [Fact]
    public void SecondGame_IsRefused_EvenWhenTheRunningLockWasRemoved()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        using var first = DataFolderLock.TryTake(data, out var problem);
        Assert.True(first is not null, problem);
        // The lock file goes while the first lock is still held, so a refusal cannot depend on
        // finding that file in the folder.
        File.Delete(Path.Combine(data, DataFolderLock.FileName));

        using var second = DataFolderLock.TryTake(data, out var refused);

        Assert.Null(second);
        Assert.Contains($"'{data}' is in use by another running game", refused, StringComparison.Ordinal);
    }

    [Fact]
    public void DataFolder_TooLongForTheGamesOwnNames_IsAUsageError()
    {
        // Long enough for a short test file, too long for the names the game saves and keeps files aside under.
        var data = folder;
        // Adds names of up to 200 characters, below the 255 that common file systems allow for one
        // name, until the path is 4072 long. The 1 taken off is the separator: from 3899
        // characters the last name gets 172.
        while (data.Length < 4072)
        {
            data = Path.Combine(data, new string('d', Math.Min(200, 4072 - data.Length - 1)));
        }

        Directory.CreateDirectory(data);

        var (status, output) = ProgramConsole.Run(["--headless", "--frames", "1", "--data-dir", data]);

        Assert.Equal(DesktopOptions.UsageExitCode, status);
        Assert.Contains("cannot be used (", output, StringComparison.Ordinal);
        // The refusal must come before anything is written, or must clean up after itself.
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    [Fact]
    public void Pipes_InPlaceOfTheSaveAndThePreferences_AreRefusedUnopenedAndKeptAside()
    {
        // The test needs mkfifo and Linux's pipes; elsewhere it returns at once and counts as
        // passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        MakePipe(Path.Combine(data, "playerData.json"));
        MakePipe(Path.Combine(data, Preferences.FileName));

        // Opening a pipe to read waits for a writer, so a run that opened either of them could
        // hang instead of ending with status 0.
        var (status, output) = DesktopProcess.Run(["--headless", "--frames", "1", "--data-dir", data], TimeSpan.FromSeconds(60));

        Assert.True(status == 0, output);
        Assert.Contains($"{Path.Combine(data, "playerData.json")} could not be read whole: it is not an ordinary file", output, StringComparison.Ordinal);
        Assert.Contains($"{Path.Combine(data, Preferences.FileName)} is unreadable (it is not an ordinary file", output, StringComparison.Ordinal);
        // The save's pipe is moved to a fixed .bad name and is still a pipe, while the
        // preferences' one gets a name with a varying end. An ordinary save then stands in the old
        // place.
        Assert.Equal(FileKind.Special, DataFiles.KindOf(Path.Combine(data, "playerData.json.bad")));
        Assert.Single(Directory.GetFileSystemEntries(data, Preferences.FileName + ".bad-*"));
        Assert.Equal(FileKind.File, DataFiles.KindOf(Path.Combine(data, "playerData.json")));
    }

    private static void MakePipe(string path)
    {
        // The path goes over as one argument without a shell, so spaces in it need no quoting.
        using var mkfifo = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Makes a data folder whose log.txt is itself a folder; creating the inner one creates the
    /// outer one too.
    /// </summary>
    private string LogIsAFolder()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(Path.Combine(data, "log.txt"));
        return data;
    }

    /// <summary>
    /// TryAdd keeps the first value noted, so setting a variable twice in one test still restores
    /// what was there before the test. A null value removes the variable.
    /// </summary>
    private void SetEnvironment(string name, string? value)
    {
        savedEnvironment.TryAdd(name, Environment.GetEnvironmentVariable(name));
        Environment.SetEnvironmentVariable(name, value);
    }
}
