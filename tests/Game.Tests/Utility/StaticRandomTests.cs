/*
 * Checks which generator StaticRandom hands out and when its numbers repeat. Without an engine,
 * seeding restarts the calling thread's sequence; with one, the engine's seed decides the picks,
 * and the generator is the engine's own for that thread. PicksOfAnEngine runs one short-lived
 * engine per call, so that runs with equal and different seeds can be compared.
 */
using Vantorel.Engine;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

using Engine = Vantorel.Engine.Engine;

// Its own engines: the generators seen must be those of an engine with a given seed, or of none, with no fixture engine beneath.
public sealed class StaticRandomTests
{
    [Fact]
    public void ASeededRun_DrawsTheSameNumbers_AndOtherThreadsDrawOthers()
    {
        StaticRandom.Seed(42);
        var first = Enumerable.Range(0, 5).Select(_ => StaticRandom.Instance.Next(1000)).ToArray();
        // Seeding again with 42 restarts the sequence. The first five draws are already made,
        // since ToArray runs them at once.
        StaticRandom.Seed(42);
        var second = Enumerable.Range(0, 5).Select(_ => StaticRandom.Instance.Next(1000)).ToArray();

        int[] onOtherThread = [];
        var thread = new Thread(() => onOtherThread = Enumerable.Range(0, 5).Select(_ => StaticRandom.Instance.Next(1000)).ToArray());
        thread.Start();
        // The array is filled only once the thread has ended; compared earlier, it could still be
        // empty and would differ from the first for the wrong reason.
        thread.Join();

        Assert.Equal(first, second);
        Assert.NotEqual(first, onOtherThread);
    }

    [Fact]
    public void EnginesMadeWithOneSeed_RepeatTheGamesRandomPicks()
    {
        var first = PicksOfAnEngine(seed: 11);
        var again = PicksOfAnEngine(seed: 11);
        var other = PicksOfAnEngine(seed: 12);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Generators_BelongToTheRunningEngine_AndGoWithIt()
    {
        var folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString());
        try
        {
            Random first;
            using (var engine = new Engine(new EngineOptions { DataFolder = folder }))
            {
                first = StaticRandom.Instance;
                Assert.Same(engine.Random.ForThread, first);
            }

            // With the engine disposed, a different generator is handed out, and the next engine
            // does not bring the old one back.
            Assert.NotSame(first, StaticRandom.Instance);
            using var next = new Engine(new EngineOptions { DataFolder = folder });
            Assert.NotSame(first, StaticRandom.Instance);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static int[] PicksOfAnEngine(int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString());
        try
        {
            // Disposed on leaving the try block, so before the finally block deletes the folder it
            // uses.
            using var engine = new Engine(new EngineOptions { DataFolder = folder, Seed = seed });
            IList<int> lanes = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
            // The spread draws all nine numbers while the engine is still running: eight through
            // the list extension, then one straight from the generator, so both ways of drawing
            // must follow the seed.
            return [.. Enumerable.Range(0, 8).Select(_ => lanes.GetRandomItem()), StaticRandom.Instance.Next(1000)];
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
