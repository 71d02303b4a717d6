using System.Globalization;

namespace Vantorel.Desktop.Hosting;

/// <summary>Times the parts of each window frame: the game's step (input in and the engine's step), the drawing calls, and the present.</summary>
/// <remarks>
/// The present is <c>EndDrawing</c>: there the driver draws what the calls asked for (software OpenGL rasterises the
/// whole picture here), shows it, and waits out the rest of the frame when a frame rate is set. The parts add up to the
/// whole frame. The first <see cref="FrameRateMeter.WarmUpFrames"/> frames are left out of the statistics, as the frame
/// rate leaves them out. Every reading is a <see cref="System.Diagnostics.Stopwatch.GetTimestamp"/> value.
/// </remarks>
public sealed class FrameProfiler
{
    private long started;
    private long stepped;
    private long drawn;
    private long frames;

    /// <summary>The whole frame, from its input to the picture shown.</summary>
    public FrameStats Whole { get; } = new();

    /// <summary>Input in and the engine's step.</summary>
    public FrameStats Step { get; } = new();

    /// <summary>The drawing calls: the world, the UI, the overlays and any screenshot.</summary>
    public FrameStats Drawing { get; } = new();

    /// <summary>The present: the driver's drawing, the picture shown and the wait for the frame rate.</summary>
    public FrameStats Present { get; } = new();

    /// <summary>The last frame's step, in milliseconds.</summary>
    public double LastStep { get; private set; }

    /// <summary>The last frame's drawing calls, in milliseconds.</summary>
    public double LastDrawing { get; private set; }

    /// <summary>The last frame's present, in milliseconds.</summary>
    public double LastPresent { get; private set; }

    /// <summary>The last frame as a whole, in milliseconds.</summary>
    public double LastWhole => LastStep + LastDrawing + LastPresent;

    /// <summary>A frame starts: its input is about to be read.</summary>
    public void Started(long now) => started = now;

    /// <summary>The engine has stepped.</summary>
    public void Stepped(long now) => stepped = now;

    /// <summary>The drawing calls are made; the present follows.</summary>
    public void Drawn(long now) => drawn = now;

    /// <summary>The picture is shown: the frame is complete and counted.</summary>
    public void Presented(long now)
    {
        LastStep = FrameStats.Milliseconds(started, stepped);
        LastDrawing = FrameStats.Milliseconds(stepped, drawn);
        LastPresent = FrameStats.Milliseconds(drawn, now);
        frames++;
        if (frames <= FrameRateMeter.WarmUpFrames)
        {
            return;
        }

        Whole.Add(LastWhole);
        Step.Add(LastStep);
        Drawing.Add(LastDrawing);
        Present.Add(LastPresent);
    }

    /// <summary>The whole frame's mean and worst, then the mean of each part; "n/a" before a frame past the warm-up.</summary>
    public string Describe() => Whole.Count == 0
        ? "whole frame n/a"
        : string.Create(
            CultureInfo.InvariantCulture,
            $"whole frame mean {Whole.MeanMilliseconds:0.00} ms, worst {Whole.WorstMilliseconds:0.00} ms, of which game step {Step.MeanMilliseconds:0.00} ms, drawing calls {Drawing.MeanMilliseconds:0.00} ms, present {Present.MeanMilliseconds:0.00} ms (means; the present is the driver drawing and showing the picture, and the wait for the frame rate)");
}
