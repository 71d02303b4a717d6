using BenchmarkDotNet.Attributes;

namespace Vantorel.Bench.Game;

/// <summary>One engine frame of a level in steady play (the bot steering, tweens, physics, triggers, UI; no drawing) against one frame of an empty engine.</summary>
/// <remarks>
/// Each iteration starts the level afresh, plays it up to the same quiet stretch (found once, before anything is
/// measured: the first <see cref="QuietFrames"/> frames in a row, after the run has settled, in which nothing is created or
/// destroyed) and measures exactly those frames, so every iteration times the same play. A stretch that turns out not to be
/// quiet after all is reported at the end of the iteration.
/// </remarks>
[MemoryDiagnoser]
[InvocationCount(QuietFrames)]
public class GameFrameBenchmark
{
    /// <summary>Frames measured in each iteration.</summary>
    public const int QuietFrames = 240;

    private const int SettleFrames = 120;

    private PlayedLevel played = null!;
    private EmptyEngine empty = null!;
    private int quietStart;
    private int censusAtStart;

    /// <summary>The level played, counted from 1: the two with the most objects.</summary>
    [Params(9, 10)]
    public int Level { get; set; }

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty()
    {
        empty = new EmptyEngine();
    }

    [GlobalSetup(Target = nameof(LevelFrame))]
    public void SetupLevel()
    {
        played = new PlayedLevel(Level);
        quietStart = played.FindQuietStretch(SettleFrames, QuietFrames);
        if (quietStart < 0)
        {
            throw new InvalidOperationException($"level {Level} has no {QuietFrames} frames in a row in which nothing is created or destroyed");
        }

        Console.WriteLine($"// level {Level}: {played.Census()} objects and components; quiet from frame {quietStart} of the run");
    }

    [IterationSetup(Target = nameof(LevelFrame))]
    public void PlayToQuietStretch()
    {
        played.StartAfresh();
        for (var frame = 1; frame < quietStart; frame++)
        {
            played.Step();
        }

        censusAtStart = played.Census();
    }

    [IterationCleanup(Target = nameof(LevelFrame))]
    public void CheckQuietStretch()
    {
        if (played.Census() != censusAtStart)
        {
            Console.WriteLine($"// level {Level}: the measured frames created or destroyed something ({censusAtStart} -> {played.Census()})");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        played?.Dispose();
        empty?.Dispose();
    }

    [Benchmark(Baseline = true, Description = "empty engine frame")]
    public void EmptyFrame() => empty.Step();

    [Benchmark(Description = "level frame in steady play")]
    public void LevelFrame() => played.Step();
}
