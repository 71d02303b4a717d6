/*
 * Checks that trouble with a log target stays inside logging and that older log files are kept.
 * FullDiskSink throws on each write and counts the attempts, while a capture records what the
 * other sinks get. The capture is started before the failing sink is added, so it also sees the
 * warning about that sink. The file tests start engines of their own on a fresh data folder, since
 * the log file belongs to an engine's run.
 */
using R3;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests.Logging;

public sealed class LogTests : EngineFixture
{
    /// <summary>
    /// The first write throws, and the sink is dropped with one warning. The second message
    /// therefore leaves Calls at 1 but still reaches the capture.
    /// </summary>
    [Fact]
    public void FailingSink_IsSwitchedOffAndReportedOnce()
    {
        using var capture = Log.Capture();
        var full = new FullDiskSink();
        Log.AddSink(full);
        try
        {
            Log.Info("first");
            Log.Error("second");

            Assert.Equal(1, full.Calls);
            Assert.Single(capture.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("switched off", StringComparison.Ordinal));
            Assert.True(capture.Contains(LogLevel.Error, "second"), "the other sinks go on");
        }
        finally
        {
            Log.RemoveSink(full);
        }
    }

    [Fact]
    public void StreamError_LoggedIntoAFailingSink_DoesNotReachTheGame()
    {
        var engine = Engine;
        using var capture = Log.Capture();
        var full = new FullDiskSink();
        Log.AddSink(full);
        try
        {
            // Throws inside a frame, so the error is logged from the engine's own update. If the
            // sink's IOException escaped as well, StepFrames would throw and fail the test.
            using var subscription = Observable.EveryUpdate().Subscribe(_ => throw new InvalidOperationException("boom"));

            engine.StepFrames(3);

            Assert.True(capture.Contains(LogLevel.Error, "boom"), "the stream's error is still logged");
            Assert.Equal(1, full.Calls);
        }
        finally
        {
            Log.RemoveSink(full);
        }
    }

    [Fact]
    public void LogFile_ThatCannotBeMade_LeavesTheEngineRunning()
    {
        var folder = NewDataFolder();
        // A folder that already has the log file's name makes opening the file fail.
        Directory.CreateDirectory(Path.Combine(folder, "log.txt"));
        using var capture = Log.Capture();

        using var engine = NewEngine(new EngineOptions { DataFolder = folder, LogToFile = true });
        engine.StepFrames(1);

        Assert.True(capture.Contains(LogLevel.Warning, "logs to the console only"), "the missing log file is said");
    }

    /// <summary>
    /// Makes two runs more than are kept. The last is in log.txt, the KeptRuns before it are in the
    /// kept files down to run 2, and run 1 is gone.
    /// </summary>
    [Fact]
    public void LogFile_KeepsTheLogsOfTheRunsBefore()
    {
        var folder = NewDataFolder();
        var path = Path.Combine(folder, "log.txt");
        for (var run = 1; run <= FileLogSink.KeptRuns + 2; run++)
        {
            // Disposed at the end of each pass, so one run is over before the next engine starts
            // on the same file.
            using var engine = NewEngine(new EngineOptions { DataFolder = folder, LogToFile = true });
            Log.Info($"run {run}");
        }

        var last = FileLogSink.KeptRuns + 2;
        Assert.Contains($"run {last}", File.ReadAllText(path), StringComparison.Ordinal);
        for (var runsAgo = 1; runsAgo <= FileLogSink.KeptRuns; runsAgo++)
        {
            Assert.Contains($"run {last - runsAgo}", File.ReadAllText(FileLogSink.KeptPath(path, runsAgo)), StringComparison.Ordinal);
        }

        Assert.False(File.Exists(FileLogSink.KeptPath(path, FileLogSink.KeptRuns + 1)), "only a few runs are kept");
    }

    private sealed class FullDiskSink : ILogSink
    {
        public int Calls { get; private set; }

        public void Write(in LogEntry entry)
        {
            // Counted before the throw, so failed attempts are included.
            Calls++;
            throw new IOException("No space left on device");
        }
    }
}
