using BenchmarkDotNet.Attributes;
using Vantorel.Utility;

namespace Vantorel.Bench.Game;

/// <summary>The frame in which the bot completes level 1 (the pay, the finish screen, the save and the analytics line), its files written at once on the game's thread or handed to the background writer, against the frame before it.</summary>
/// <remarks>
/// Every iteration boots the game afresh on a fresh data folder and plays it up to the frame measured (found once,
/// before anything is measured, as the one that advances the level and asks for writes), so each measures the same frame; the
/// baseline is the frame before it, measured the same way, one frame an iteration. An iteration whose level change asked
/// for no write is reported at its end. The background writer is drained before each measured frame, as the disk would
/// have caught up since the boot.
/// </remarks>
[MemoryDiagnoser]
[MaxColumn]
[SimpleJob(warmupCount: 2, iterationCount: 25, invocationCount: 1)]
public class LevelChangeFrameBenchmark
{
    private PlayedLevel? played;
    private int frameBefore;
    private long askedBefore;

    /// <summary>Where the level's files are written: at once on the game's thread (as it used to be), or in the background.</summary>
    [Params("at once", "background")]
    public string Writes { get; set; } = "at once";

    [GlobalSetup]
    public void FindTheLevelChange()
    {
        using var probe = Boot();
        var level = probe.Game.Assets.levelIndex.Value;
        for (var frame = 1; frame < 60 * 120; frame++)
        {
            var asked = probe.Engine.Storage.Asked;
            probe.Step();
            if (probe.Engine.Storage.Asked != asked && probe.Game.Assets.levelIndex.Value != level)
            {
                frameBefore = frame - 1;
                Console.WriteLine($"// level 1 is completed in frame {frame} of the run, which asks for {probe.Engine.Storage.Asked - asked} writes");
                return;
            }
        }

        throw new InvalidOperationException("the bot did not complete level 1 in two minutes");
    }

    [IterationSetup(Target = nameof(FrameBefore))]
    public void PlayToTheFrameBefore() => PlayTo(frameBefore - 1);

    [IterationSetup(Target = nameof(LevelChangeFrame))]
    public void PlayToTheLevelChange() => PlayTo(frameBefore);

    [IterationCleanup(Target = nameof(FrameBefore))]
    public void EndTheRun()
    {
        played!.Dispose();
        played = null;
    }

    [IterationCleanup(Target = nameof(LevelChangeFrame))]
    public void CheckTheLevelChange()
    {
        if (played!.Engine.Storage.Asked == askedBefore)
        {
            Console.WriteLine("// the measured frame asked for no write: the run did not repeat itself");
        }

        EndTheRun();
    }

    [GlobalCleanup]
    public void Cleanup() => played?.Dispose();

    [Benchmark(Baseline = true, Description = "the frame before it")]
    public void FrameBefore() => played!.Step();

    [Benchmark(Description = "the frame that completes level 1")]
    public void LevelChangeFrame() => played!.Step();

    private void PlayTo(int frames)
    {
        played = Boot();
        for (var frame = 0; frame < frames; frame++)
        {
            played.Step();
        }

        played.Engine.Storage.Drain();
        askedBefore = played.Engine.Storage.Asked;
    }

    private PlayedLevel Boot()
    {
        // The game's own random picks repeat from run to run, as a seeded desktop run's do.
        StaticRandom.Seed(1);
        return new PlayedLevel(1, backgroundWrites: Writes == "background");
    }
}
