using System.Diagnostics;
using System.Globalization;
using Vantorel.Desktop.Demo;
using Vantorel.Engine;

namespace Vantorel.Desktop.Hosting;

/// <summary>Runs the game without a window: a number of frames at the fixed frame time, then a summary of the engine's own work.</summary>
public static class HeadlessHost
{
    /// <summary>Runs the frames the options ask for and prints the summary; gives the exit status.</summary>
    public static int Run(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        using var engine = new Engine.Engine(EngineSetup.From(options));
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

        Console.WriteLine(Summary(work, engine.Time));
        return 0;
    }

    /// <summary>The one-line summary of a run.</summary>
    public static string Summary(FrameStats work, float simulatedSeconds)
    {
        ArgumentNullException.ThrowIfNull(work);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frames: {work.Count}, simulated: {simulatedSeconds:0.00} s, engine work per frame: mean {work.MeanMilliseconds:0.000} ms, worst {work.WorstMilliseconds:0.000} ms");
    }
}
