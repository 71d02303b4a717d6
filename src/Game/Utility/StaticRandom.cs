using Vantorel.Engine;

namespace Vantorel.Utility;

/// <summary>A random generator per thread, for the few helpers that may run off the main thread.</summary>
/// <remarks>
/// Seeds come from one counter that starts at the system's millisecond tick count and is raised atomically, so threads
/// started together draw different sequences. An engine made with a seed restarts the counter from that seed, so two
/// runs with one seed make the same random picks.
/// </remarks>
public static class StaticRandom
{
    private static int seed = Environment.TickCount;
    private static readonly ThreadLocal<Random> threadLocal = new(static () => new Random(Interlocked.Increment(ref seed)));

    static StaticRandom()
    {
        EngineRandom.Seeded += Seed;
        if (EngineRandom.CurrentSeed is { } engineSeed)
        {
            Seed(engineSeed);
        }
    }

    /// <summary>The calling thread's generator, created on the thread's first access.</summary>
    public static Random Instance => threadLocal.Value!;

    /// <summary>Restarts the seed counter at <paramref name="value"/> and gives the calling thread a fresh generator from it, so a seeded run draws the same numbers every time.</summary>
    public static void Seed(int value)
    {
        seed = value;
        threadLocal.Value = new Random(Interlocked.Increment(ref seed));
    }
}
