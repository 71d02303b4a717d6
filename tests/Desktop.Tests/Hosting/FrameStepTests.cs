/*
 * Checks that FrameStep.Of keeps a frame's seconds from 0 to 0.1, with infinity giving 0.1 and a
 * negative time or NaN giving 0.
 */
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Tests.Hosting;

public sealed class FrameStepTests
{
    [Theory]
    [InlineData(1f / 60f, 1f / 60f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.5f, 0.1f)] // a hitch
    [InlineData(86400f, 0.1f)] // a day in the debugger
    [InlineData(float.PositiveInfinity, 0.1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void AFrame_IsSteppedAtMostByTheLongestStep(float seconds, float step)
        => Assert.Equal(step, FrameStep.Of(seconds));
}
