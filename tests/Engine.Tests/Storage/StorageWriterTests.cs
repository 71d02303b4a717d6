/*
 * Checks how queued saves and appended lines reach the disk, in what order, on which thread, and
 * when callers hear the outcome. A held writer leaves its work waiting until Drain, which makes
 * the queue countable, while a background writer works on a thread of its own. In both kinds the
 * callbacks run on the thread that drains the writer or steps the engine. The
 * AppPaths.BeforeReplace hook is shared static state, so tests set it before they build a writer
 * and clear it again.
 */
using System.Text;
using Vantorel.Engine.Storage;

namespace Vantorel.Engine.Tests.Storage;

public sealed class StorageWriterTests : EngineFixture
{
    public static TheoryData<string> Writers => ["background", "held"];

    [Fact]
    public void ANewerSaveOfAWaitingFile_TakesItsPlace_AtTheEndOfTheLine()
    {
        var save = Path.Combine(DataFolder, "save.json");
        var events = Path.Combine(DataFolder, "events.jsonl");
        var told = new List<string>();
        var temporaryFilesWritten = 0;
        AppPaths.BeforeReplace = _ => temporaryFilesWritten++;
        using var writer = StorageWriter.Held();

        writer.Replace(save, "coins 10", _ => told.Add("save 10"));
        writer.AppendLine(events, Line("started"), _ => told.Add("started"));
        writer.Replace(save, "coins 25", _ => told.Add("save 25"));
        writer.AppendLine(events, Line("finished"), _ => told.Add("finished"));
        // Three and not four: the second save took over the entry of the first. It also moved
        // behind "started", so the line is now started, save, finished.
        Assert.Equal(3, writer.Waiting);
        writer.Drain();
        AppPaths.BeforeReplace = null;

        Assert.Equal("coins 25", File.ReadAllText(save));
        Assert.Equal(1, temporaryFilesWritten);
        Assert.Equal("started\nfinished\n", File.ReadAllText(events));
        // The replaced save still owes its caller an answer: "save 10" is told together with "save
        // 25", at the newer save's place in the line.
        Assert.Equal(["started", "save 10", "save 25", "finished"], told);
    }

    [Fact]
    public void ACallerThatSavesTwiceBeforeTheFirstIsWritten_HearsTheOutcomeOnce()
    {
        var told = 0;
        // Both saves must pass this same delegate instance, as the single call expected below
        // depends on it; two different callbacks are each told, as in the test above.
        Action<Exception?> saved = _ => told++;
        using var writer = StorageWriter.Held();

        writer.Replace(Path.Combine(DataFolder, "save.json"), "coins 10", saved);
        writer.Replace(Path.Combine(DataFolder, "save.json"), "coins 25", saved);
        writer.Drain();

        Assert.Equal(1, told);
    }

    [Fact]
    public void InTheBackground_FilesAreWrittenOffTheCallersThread_InOrder_AndDisposeDrainsThem()
    {
        var save = Path.Combine(DataFolder, "save.json");
        var events = Path.Combine(DataFolder, "events.jsonl");
        var writingThreads = new HashSet<int>();
        AppPaths.BeforeReplace = _ => writingThreads.Add(Environment.CurrentManagedThreadId);
        var writer = new StorageWriter(background: true);
        // Cleared before anything is queued, yet the hook is expected to run, so the writer has to
        // pick it up while it is being constructed.
        AppPaths.BeforeReplace = null;
        var expected = new StringBuilder();

        for (var level = 1; level <= 40; level++)
        {
            writer.AppendLine(events, Line($"level {level}"));
            writer.Replace(save, $"level {level}");
            expected.Append($"level {level}\n");
        }

        // Dispose returns only when the queue is empty, which is why the files and the set of
        // threads can be read right after it without a lock.
        writer.Dispose();

        Assert.Equal(0, writer.Waiting);
        Assert.Equal("level 40", File.ReadAllText(save));
        Assert.Equal(expected.ToString(), File.ReadAllText(events));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, writingThreads);
        Assert.NotEmpty(writingThreads);
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void AFailure_IsToldOnTheCallersThread_OnlyWhenTheOutcomesAreReported(string kind)
    {
        var blocked = Path.Combine(DataFolder, "blocked");
        Directory.CreateDirectory(DataFolder);
        // A plain file sits where the save's folder would have to be, so the write fails with an
        // IOException on either kind of writer.
        File.WriteAllText(blocked, "a file where the folder should be");
        using var writer = kind == "held" ? StorageWriter.Held() : new StorageWriter(background: true);
        var told = new List<(Exception? Failure, int Thread)>();

        writer.Replace(Path.Combine(blocked, "save.json"), "coins 10", failure => told.Add((failure, Environment.CurrentManagedThreadId)));
        var toldBeforeReport = told.Count;
        writer.Drain();

        Assert.Equal(0, toldBeforeReport);
        var (failure, thread) = Assert.Single(told);
        Assert.IsAssignableFrom<IOException>(failure);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void AnEngineWritingInTheBackground_TellsOutcomesAtTheEndOfAFrame_AndDrainsWhenDisposed()
    {
        var engine = NewEngine(new EngineOptions { BackgroundWrites = true });
        var folder = engine.DataFolder;
        // Success is told as null, so the variable starts as an exception; otherwise "not told
        // yet" and "told of success" would look the same.
        Exception? outcome = new InvalidOperationException("not told");
        engine.Storage.Replace(Path.Combine(folder, "save.json"), "coins 10", failure => outcome = failure);
        // Waits for the queue to empty without stepping the engine, to show that finished work
        // alone does not run the callback.
        SpinWait.SpinUntil(() => engine.Storage.Waiting == 0, TimeSpan.FromSeconds(30));
        var beforeTheFrame = outcome;

        engine.Step(1f / 60f);
        engine.Preferences.SetInt("freshInstall", 1);
        engine.Preferences.Save();
        engine.Analytics.GameStarted("3");
        engine.Dispose();

        Assert.IsType<InvalidOperationException>(beforeTheFrame);
        Assert.Null(outcome);
        Assert.Equal(1, new Preferences(folder).GetInt("freshInstall"));
        Assert.Single(File.ReadAllLines(Path.Combine(folder, "analytics.jsonl")));
    }

    /// <summary>
    /// The line break is part of the bytes, because AppendLine adds none of its own.
    /// </summary>
    private static byte[] Line(string text) => Encoding.UTF8.GetBytes(text + "\n");
}
