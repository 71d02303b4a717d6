namespace Vantorel.Engine;

/// <summary>The engine's random ranges, drawn from the running engine's <see cref="Engine.Random"/> (so a seed gives the same game).</summary>
/// <remarks>With no engine running, a source of the process's own (seeded from the clock) stands in.</remarks>
public static class EngineRandom
{
    private static readonly RandomSource idle = new(null);

    /// <summary>The running engine's random numbers, or the stand-in when none runs.</summary>
    public static RandomSource Current => Engine.CurrentOrNull?.Random ?? idle;

    /// <summary>A whole number from <paramref name="min"/> inclusive to <paramref name="maxExclusive"/> exclusive; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Current.Shared.Next(min, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both inclusive.</summary>
    public static float Range(float min, float max) => min + ((max - min) * (float)(Current.Shared.Next(0, 1 << 24) / (double)((1 << 24) - 1)));

    /// <summary>A number from 0 to 1, both inclusive.</summary>
    public static float Value => Range(0f, 1f);
}
