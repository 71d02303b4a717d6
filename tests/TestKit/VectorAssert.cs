using System.Numerics;

namespace Vantorel.TestKit;

/// <summary>Vector comparisons within a tolerance, with both values in the failure message.</summary>
public static class VectorAssert
{
    /// <summary>Asserts that <paramref name="actual"/> lies less than <paramref name="tolerance"/> from <paramref name="expected"/>; <paramref name="what"/> names the vector in the message.</summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f, string? what = null)
        => Assert.True(
            Vector3.Distance(expected, actual) < tolerance,
            $"{(what is null ? "" : what + ": ")}expected {expected}, got {actual} ({Vector3.Distance(expected, actual)} apart; the tolerance is {tolerance})");
}
