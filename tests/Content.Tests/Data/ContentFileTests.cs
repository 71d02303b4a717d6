/*
 * Points the content loader at pipes, a device and a folder, and then takes away the process's
 * file handles, to check that each failure becomes a reported problem and not a hang or an
 * exception. Reads that could block go through WithoutWaiting, which runs them on another thread
 * and frees a stuck reader. MakePipe and FileHandles call libc directly, so these tests need a
 * Unix-like system.
 */
using System.Runtime.InteropServices;
using Vantorel.Content.Data;

namespace Vantorel.Content.Tests.Data;

/// <summary>Content folders holding things that are not plain files, or read when the process has no file handle left.</summary>
public sealed class ContentFileTests : IDisposable
{
    private const string Level = "track:\n  segments:\n    - { kind: straight, length: 400 }\n";

    private readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "content");

    public ContentFileTests() => Directory.CreateDirectory(Path.Combine(folder, ContentLoader.LevelsFolder));

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    [Theory]
    [InlineData("pipe", "a named pipe")]
    [InlineData("device", "a character device")]
    [InlineData("folder", "a folder")]
    public void ALevelPathThatIsNotAFile_IsRefusedSayingWhatItIs(string kind, string what)
    {
        // The device case replaces this path, while the other two create something at it.
        var path = Path.Combine(folder, "level.yaml");
        switch (kind)
        {
            case "pipe":
                MakePipe(path);
                break;
            case "device":
                // Reading this device never reaches an end, so the loader has to refuse it by its
                // kind before reading its content.
                path = "/dev/zero";
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        var load = WithoutWaiting(() => ContentLoader.LoadLevel(path), path);

        Assert.Equal($"{path}: cannot be read: it is {what}, not a regular file", Assert.Single(load.Problems).ToString());
    }

    /// <summary>
    /// With the settings unreadable there is no level order, so 02.yaml is found by its presence in
    /// the levels folder and LoopFromLevel stays at its default.
    /// </summary>
    [Fact]
    public void PipesInTheContentFolder_AreRefusedAndTheRestIsPlayed()
    {
        var settings = Path.Combine(folder, ContentLoader.SettingsFile);
        var level = Path.Combine(folder, ContentLoader.LevelsFolder, "01.yaml");
        MakePipe(settings);
        MakePipe(level);
        File.WriteAllText(Path.Combine(folder, ContentLoader.LevelsFolder, "02.yaml"), Level);

        var data = WithoutWaiting(() => GameData.Load(folder), settings, level);

        Assert.Equal(["02.yaml"], data.Levels.Select(l => l.File));
        Assert.Equal(new GameSettings().LoopFromLevel, data.Settings.LoopFromLevel);
        Assert.Equal(
            ["content/game.yaml: cannot be read: it is a named pipe, not a regular file", "content/levels/01.yaml: cannot be read: it is a named pipe, not a regular file"],
            data.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void AContentFolderReadWithNoFileHandleLeft_SaysWhatCouldNotBeRead()
    {
        File.WriteAllText(Path.Combine(folder, ContentLoader.SettingsFile), "finishReward: 80\n");
        File.WriteAllText(Path.Combine(folder, ContentLoader.LevelsFolder, "01.yaml"), Level);
        // Once with handles, so that nothing the reading needs is still to be loaded when none is left.
        Assert.Single(GameData.Load(folder).Levels);

        // Declared outside the block so that the assertions run after the limit is restored; only
        // the load itself runs without handles.
        GameData data;
        using (FileHandles.NoneLeft())
        {
            data = GameData.Load(folder);
        }

        Assert.Empty(data.Levels);
        // The first two problems are failed reads, of the settings and of the levels folder. The
        // third is false because it reports the outcome, that nothing is playable, and not a
        // failed read.
        Assert.Equal(
            [("content/game.yaml", true), ("content/levels", true), ("content/game.yaml", false)],
            data.Problems.Select(p => (p.File, p.Message.StartsWith("cannot be read: ", StringComparison.Ordinal))));
        Assert.Equal("no level can be played", data.Problems[^1].Message);
    }

    /// <summary>Runs the read; should it wait on a pipe, lets it through (a pipe opened to read and write lets its reader on) and fails.</summary>
    private static T WithoutWaiting<T>(Func<T> read, params string[] pipes)
    {
        // Runs on a pool thread so that this one stays free to notice the delay and open the
        // pipes.
        var task = Task.Run(read);
        var waited = false;
        // Loops because a reader let through one pipe may stop at the next. A read that throws
        // ends the loop too, as Wait rethrows its exception wrapped in an AggregateException.
        while (!task.Wait(TimeSpan.FromSeconds(20)))
        {
            waited = true;
            // Folders and missing paths can't be opened as streams, so they are passed over.
            foreach (var pipe in pipes.Where(p => !Directory.Exists(p) && File.Exists(p)))
            {
                // Disposed at the end of each pass; closing the write side lets the reader see the
                // end of the pipe.
                using var release = new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite);
            }
        }

        Assert.False(waited, "reading waited on a named pipe");
        return task.Result;
    }

    private static void MakePipe(string path)
    {
        // Octal 600, which is 384 in decimal, lets only the owner read and write the pipe. A
        // result other than zero means failure.
        if (FileHandles.MakeFifo(path, Convert.ToUInt32("600", 8)) != 0)
        {
            throw new IOException($"cannot make the pipe {path}: error {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>The process's limit of open files, lowered for a while.</summary>
    private sealed class FileHandles : IDisposable
    {
        /// <summary>
        /// The number by which Linux knows the open files limit; other systems may number it
        /// differently.
        /// </summary>
        private const int OpenFilesLimit = 7;

        private readonly Limit saved;

        private FileHandles(Limit saved) => this.saved = saved;

        /// <summary>Lowers the limit to none: every file opened until the result is disposed fails as it does when the process has used up its handles.</summary>
        public static FileHandles NoneLeft()
        {
            Assert.Equal(0, GetLimit(OpenFilesLimit, out var saved));
            // Only the current limit drops to zero. Maximum is kept, since a process without
            // privileges may raise its current limit again only as far as the maximum. Files that
            // are already open stay usable.
            Assert.Equal(0, SetLimit(OpenFilesLimit, saved with { Current = 0 }));
            return new FileHandles(saved);
        }

        public void Dispose() => SetLimit(OpenFilesLimit, saved);

        /// <summary>
        /// SetLastError keeps the C error number, which MakePipe reads for its exception.
        /// </summary>
        [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
        public static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

        [DllImport("libc", EntryPoint = "getrlimit")]
        private static extern int GetLimit(int resource, out Limit limit);

        [DllImport("libc", EntryPoint = "setrlimit")]
        private static extern int SetLimit(int resource, in Limit limit);

        /// <summary>
        /// Passed to libc as raw memory, so the order and the 64-bit size of both fields must match
        /// the C struct: current limit first, then maximum.
        /// </summary>
        [StructLayout(LayoutKind.Sequential)]
        private readonly record struct Limit(ulong Current, ulong Maximum);
    }
}
