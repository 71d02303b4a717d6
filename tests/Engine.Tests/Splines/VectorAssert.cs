using System.Numerics;

namespace Vantorel.Engine.Tests.Splines;

/// <summary>Vector comparisons within a tolerance, with both values in the failure message.</summary>
internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
}
