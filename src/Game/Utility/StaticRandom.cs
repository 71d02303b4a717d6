using Vantorel.Engine;

namespace Vantorel.Utility;

/// <summary>A random generator per thread, for the few helpers that may run off the main thread.</summary>
/// <remarks>
/// The generators belong to the running engine (<see cref="EngineRandom.Current"/>) and are made and dropped with it. Seeds
/// come from one counter that starts at the engine's seed (or the system's millisecond tick count) and is raised
/// atomically, so threads started together draw different sequences and two runs with one seed make the same picks.
/// </remarks>
public static class StaticRandom
{
    /// <summary>The calling thread's generator, created on the thread's first access.</summary>
    public static Random Instance => EngineRandom.Current.ForThread;

    /// <summary>Restarts the seed counter at <paramref name="value"/> and gives the calling thread a fresh generator from it, so a seeded run draws the same numbers every time.</summary>
    public static void Seed(int value) => EngineRandom.Current.Reseed(value);
}
