/*
 * Checks SceneLighting.FogAt against fog formulas written out a second time here, with FogMode
 * choosing between them and 0 meaning no fog. Both tests change a copy of SceneLighting.Default,
 * so no state passes between them.
 */
using Vantorel.Desktop.Drawing;

namespace Vantorel.Desktop.Tests.Drawing;

public sealed class SceneLightingTests
{
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(0, 500f)]
    [InlineData(1, 10f)]
    [InlineData(1, 20f)]
    [InlineData(1, 70f)]
    [InlineData(1, 200f)]
    [InlineData(2, 0f)]
    [InlineData(2, 60f)]
    [InlineData(2, 400f)]
    [InlineData(3, 0f)]
    [InlineData(3, 90f)]
    [InlineData(3, 300f)]
    public void FogAt_MatchesEachKindOfFog(int mode, float distance)
    {
        var lighting = SceneLighting.Default with { FogMode = mode, FogDensity = 0.008f, FogStart = 20f, FogEnd = 120f };
        var amount = lighting.FogDensity * distance;
        // At distance 70 mode 1 gives (70 - 20) / 100 = 0.5. In mode 3 the minus binds first,
        // which still gives -(amount²).
        var expected = mode switch
        {
            1 => Math.Clamp((distance - 20f) / 100f, 0f, 1f),
            2 => 1f - MathF.Exp(-amount),
            3 => 1f - MathF.Exp(-amount * amount),
            _ => 0f,
        };

        Assert.Equal(expected, lighting.FogAt(distance), 4);
    }

    [Theory]
    [InlineData(49f, 0f)]
    [InlineData(51f, 1f)]
    public void FogAt_LinearFogThatEndsWhereItStarts_IsAStepAtItsEnd(float distance, float expected)
    {
        var lighting = SceneLighting.Default with { FogMode = 1, FogStart = 50f, FogEnd = 50f };

        Assert.Equal(expected, lighting.FogAt(distance));
    }
}
