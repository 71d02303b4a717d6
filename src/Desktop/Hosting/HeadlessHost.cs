using System.Diagnostics;
using System.Globalization;
using Vantorel.Content;
using Vantorel.Desktop.Replay;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Timing;

namespace Vantorel.Desktop.Hosting;

using Engine = Vantorel.Engine.Engine;

/// <summary>Runs the game without a window: a number of frames at the fixed frame time, then a summary of the engine's own work and a line on its slowest frames.</summary>
public static class HeadlessHost
{
    /// <summary>Runs the frames the options ask for (or those of <paramref name="replay"/>) and prints the summary to <paramref name="output"/> (the standard output when none); gives the exit status, 1 when the run logged errors, ended with its progress unsaved, could not print its summary or a replay ended elsewhere than its recording.</summary>
    public static int Run(DesktopOptions options, ReplaySession? replay = null, TextWriter? output = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        // A failure inside the game is logged rather than thrown, so the run counts what was logged to tell its outcome.
        var errors = new ErrorCounter();
        Log.AddSink(errors);
        try
        {
            return Run(options, errors, replay, output);
        }
        finally
        {
            Log.RemoveSink(errors);
        }
    }

    /// <summary>The one-line summary of a run: the first frame (start-up work) apart, then the mean and worst of the frames after it.</summary>
    public static string Summary(double firstFrameMilliseconds, FrameStats steady, float simulatedSeconds, int errors = 0)
    {
        ArgumentNullException.ThrowIfNull(steady);
        var culture = CultureInfo.InvariantCulture;
        var steadyText = steady.Count > 0
            ? string.Create(culture, $"mean {steady.MeanMilliseconds:0.000} ms, worst {steady.WorstMilliseconds:0.000} ms")
            : "n/a";
        var frames = steady.Count + (firstFrameMilliseconds >= 0 ? 1 : 0);
        var firstText = firstFrameMilliseconds >= 0 ? string.Create(culture, $"{firstFrameMilliseconds:0.000} ms") : "n/a";
        return string.Create(
            culture,
            $"frames: {frames}, simulated: {simulatedSeconds:0.00} s, engine work: first frame {firstText}, then per frame {steadyText}, errors logged: {errors}");
    }

    /// <summary>The closing part of the summary: the mean time of each step of the frames after the first.</summary>
    public static string StepsSummary(in FrameStepTimes steady)
        => steady.Frames > 0 ? ", steps: " + steady.Describe() : ", steps: n/a";

    private static int Run(DesktopOptions options, ErrorCounter errors, ReplaySession? replay, TextWriter? output)
    {
        using var signals = new HostSignals();
        // The header reads the data folder before the engine and the game write to it.
        var recorder = ReplayRecorder.For(options);
        using var engine = new Engine(EngineSetup.From(options));
        // Without a window nobody else plays; a replay plays whoever played the recording.
        var game = GameStart.Build(engine, options, bot: replay?.File.Header.Bot ?? true);

        var frames = options.FramesToRun ?? DesktopOptions.DefaultHeadlessFrames;
        var first = -1.0;
        var steady = new FrameStats();
        var hitches = new FrameHitches();
        var steadySteps = default(FrameStepTimes);
        var delta = engine.Options.FixedDelta;
        // Ctrl+C or SIGTERM ends the run after the frame in hand, with the summary of the frames run.
        for (var i = 0; i < frames && !signals.StopRequested; i++)
        {
            var fullCollections = GC.CollectionCount(2);
            var pauses = GC.GetTotalPauseDuration();
            var start = Stopwatch.GetTimestamp();
            if (replay?.PlayNext(engine.Input, game) is { } recorded)
            {
                delta = recorded;
            }

            recorder?.EndFrame(engine.Input, delta);
            engine.Step(delta);
            var work = FrameStats.Milliseconds(start, Stopwatch.GetTimestamp());
            if (i == 0)
            {
                first = work;
            }
            else
            {
                steady.Add(work);
                steadySteps.Add(engine.StepTimes);
                hitches.Add(work, GC.CollectionCount(2) == fullCollections ? 0 : (GC.GetTotalPauseDuration() - pauses).TotalMilliseconds);
            }
        }

        // The files are on disk (or known lost) before the summary reads the save back and the process may exit.
        var unsaved = GameStart.FinishSaving(engine, game);
        try
        {
            output ??= Console.Out;
            output.WriteLine(Summary(first, steady, engine.Time, errors.Count) + GameStart.Summary(game, unsaved) + StepsSummary(steadySteps));
            output.WriteLine(hitches.Describe());
            return Digest(engine, game, recorder, options, replay, output) && errors.Count == 0 && unsaved is null ? 0 : 1;
        }
        catch (IOException e)
        {
            // Out of file descriptors the console itself cannot be opened; the log (its file already open) still says so.
            Log.Error($"The run's summary could not be written to the standard output ({e.Message}); the run ends as failed.");
            return 1;
        }
    }

    /// <summary>Prints the digest of a recorded or replayed run and writes the recording; false when the replay ended elsewhere or the recording could not be written.</summary>
    internal static bool Digest(Engine engine, VantorelGame? game, ReplayRecorder? recorder, DesktopOptions options, ReplaySession? replay, TextWriter output)
    {
        if (recorder is null && replay is null)
        {
            return true;
        }

        var digest = ReplayDigest.Of(engine, game);
        if (replay is not null)
        {
            output.WriteLine($"replay digest: {digest}: {replay.Verdict(digest)}");
            return replay.File.Digest is null || replay.File.Digest == digest;
        }

        var saved = recorder!.Save(options.RecordFile!, digest);
        output.WriteLine(saved ? $"recorded {recorder.FrameCount} frames to {options.RecordFile}; digest: {digest}" : $"digest: {digest}");
        return saved;
    }

    private sealed class ErrorCounter : ILogSink
    {
        public int Count { get; private set; }

        public void Write(in LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                Count++;
            }
        }
    }
}
