using System.Diagnostics;
using System.Globalization;
using Vantorel.Desktop.Demo;
using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Desktop.Hosting;

using Engine = Vantorel.Engine.Engine;

/// <summary>Runs the game without a window: a number of frames at the fixed frame time, then a summary of the engine's own work.</summary>
public static class HeadlessHost
{
    /// <summary>Runs the frames the options ask for and prints the summary; gives the exit status, 1 when the run logged errors.</summary>
    public static int Run(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // A failure inside the game is logged rather than thrown, so the run counts what was logged to tell its outcome.
        var errors = new ErrorCounter();
        Log.AddSink(errors);
        try
        {
            return Run(options, errors);
        }
        finally
        {
            Log.RemoveSink(errors);
        }
    }

    /// <summary>The one-line summary of a run.</summary>
    public static string Summary(FrameStats work, float simulatedSeconds, int errors = 0)
    {
        ArgumentNullException.ThrowIfNull(work);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frames: {work.Count}, simulated: {simulatedSeconds:0.00} s, engine work per frame: mean {work.MeanMilliseconds:0.000} ms, worst {work.WorstMilliseconds:0.000} ms, errors logged: {errors}");
    }

    private static int Run(DesktopOptions options, ErrorCounter errors)
    {
        using var engine = new Engine(EngineSetup.From(options));
        DemoScene.Build(engine);

        var frames = options.FramesToRun ?? DesktopOptions.DefaultHeadlessFrames;
        var work = new FrameStats();
        var delta = engine.Options.FixedDelta;
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            engine.Step(delta);
            work.Add(FrameStats.Milliseconds(start, Stopwatch.GetTimestamp()));
        }

        Console.WriteLine(Summary(work, engine.Time, errors.Count));
        return errors.Count == 0 ? 0 : 1;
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
