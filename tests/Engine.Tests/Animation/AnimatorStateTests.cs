/*
 * Pins how an AnimatorState answers bad authoring: a moment is moved into the cycle, a length that
 * is not positive and finite leaves the old one standing, and both log a warning. The constructor
 * sets the length to 0.6 s, which the expected values rely on. Log capture starts before the call
 * under test so that its warning is caught.
 */
using Vantorel.Engine.Animation;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests.Animation;

/// <summary>A run cycle of 0.6 s as a game developer authors it: its length and its footstep moments, misauthored ones included.</summary>
public sealed class AnimatorStateTests : EngineFixture
{
    private readonly AnimatorState run;

    public AnimatorStateTests()
    {
        run = Engine.Scene.Create("runner").AddComponent<Animator>().State("Run");
        run.Length = 0.6f;
    }

    /// <summary>
    /// Both ends belong to the cycle, so 0 and 0.6 pass without a warning. NaN has no nearer end
    /// and is kept at 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.6f, 0.6f, false)]
    [InlineData(0.7f, 0.6f, true)] // past the cycle: kept at its end, so it still sounds every cycle
    [InlineData(-0.1f, 0f, true)]
    [InlineData(float.NaN, 0f, true)]
    public void AMomentOutsideTheCycle_IsKeptAtItsNearerEnd_AndSaidSo(float time, float kept, bool warned)
    {
        using var log = Log.Capture();

        run.AddMoment(time, "step");

        Assert.Equal(kept, Assert.Single(run.Moments).Time);
        Assert.Equal(warned, log.Contains(LogLevel.Warning, "moment step"));
    }

    /// <summary>
    /// A refused length keeps the constructor's 0.6, not a default.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0f, 0.6f, true)]
    [InlineData(-1f, 0.6f, true)]
    [InlineData(float.NaN, 0.6f, true)]
    [InlineData(float.PositiveInfinity, 0.6f, true)]
    public void ACycleWithNoLength_IsRefused_AndSaidSo(float length, float kept, bool warned)
    {
        using var log = Log.Capture();

        run.Length = length;

        Assert.Equal(kept, run.Length);
        Assert.Equal(warned, log.Contains(LogLevel.Warning, "Animator state Run"));
    }

    /// <summary>
    /// Left and right share 0.3, so a sort that does not preserve insertion order could swap them.
    /// </summary>
    [Fact]
    public void Moments_AreKeptInTimeOrder_ThoseAtOneTimeInTheOrderAdded()
    {
        run.AddMoment(0.3f, "left").AddMoment(0.5f, "breath").AddMoment(0.3f, "right").AddMoment(0.1f, "push");

        Assert.Equal(["push", "left", "right", "breath"], run.Moments.Select(m => m.Name));
    }
}
