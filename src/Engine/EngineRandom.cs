namespace Vantorel.Engine;

/// <summary>The engine's random ranges, seeded by the running engine (so a seed gives the same game).</summary>
public static class EngineRandom
{
    private static Random random = new();

    /// <summary>Raised when an engine is made with a seed, so random sources the engine does not own can restart from it.</summary>
    /// <remarks>Raised on the thread that makes the engine, before the engine's first frame.</remarks>
    public static event Action<int>? Seeded;

    /// <summary>The seed of the latest engine, or none when it seeded from the clock.</summary>
    /// <remarks>A random source that first wakes while an engine runs starts from this seed, so it repeats just as one that heard <see cref="Seeded"/>.</remarks>
    public static int? CurrentSeed { get; private set; }

    /// <summary>A whole number from <paramref name="min"/> inclusive to <paramref name="maxExclusive"/> exclusive; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both inclusive.</summary>
    public static float Range(float min, float max) => min + ((max - min) * (float)(random.Next(0, 1 << 24) / (double)((1 << 24) - 1)));

    /// <summary>A number from 0 to 1, both inclusive.</summary>
    public static float Value => Range(0f, 1f);

    internal static void Seed(int? seed)
    {
        random = seed is { } s ? new Random(s) : new Random();
        CurrentSeed = seed;
        if (seed is { } given)
        {
            Seeded?.Invoke(given);
        }
    }
}
