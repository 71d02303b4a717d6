namespace Vantorel.Engine;

/// <summary>The random numbers of one engine: a generator for the main thread's ranges, and one generator per thread.</summary>
/// <remarks>
/// Made with its engine from the engine's seed (or the clock) and dropped with it, so a seed gives the same game and no
/// engine inherits the last one's draws. Per-thread generators take their seeds from a counter that starts at the seed
/// and is raised atomically, so threads started together draw different numbers; the thread that made the engine gets
/// the first. <see cref="Shared"/> is for the main thread only.
/// </remarks>
public sealed class RandomSource : IDisposable
{
    private readonly ThreadLocal<Random> perThread;
    private int counter;

    /// <summary>Random numbers from <paramref name="seed"/>, or from the clock when there is none.</summary>
    public RandomSource(int? seed)
    {
        Shared = seed is { } s ? new Random(s) : new Random();
        counter = seed ?? Environment.TickCount;
        perThread = new ThreadLocal<Random>(() => new Random(Interlocked.Increment(ref counter)));
        _ = perThread.Value;
    }

    /// <summary>The generator behind the engine's ranges; main thread only.</summary>
    public Random Shared { get; }

    /// <summary>The calling thread's generator, created on the thread's first use.</summary>
    public Random ForThread => perThread.Value!;

    /// <summary>Restarts the per-thread seed counter at <paramref name="value"/> and gives the calling thread a fresh generator from it.</summary>
    public void Reseed(int value)
    {
        counter = value;
        perThread.Value = new Random(Interlocked.Increment(ref counter));
    }

    /// <inheritdoc />
    public void Dispose() => perThread.Dispose();
}
