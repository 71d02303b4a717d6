/*
 * Checks the easing curves by their values at the ends, the middle and in between, and the default
 * ease through a running tween.
 */
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Tests.Tweening;

public sealed class EasingTests : EngineFixture
{
    /// <summary>
    /// Listing the enum's values at run time puts a newly added ease under the end-point test
    /// without any change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Ease_StartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// At 0.5 the in-curves give the plain power, 0.25 and 0.125, and the out-curves one minus it,
    /// 0.75 and 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    public void Ease_Midpoint(Ease ease, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 5);

    [Fact]
    public void OutBack_OvershootsBeforeSettling()
    {
        var peak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutBack, i / 100f));
        Assert.True(peak > 1.05f, $"peak {peak}");
    }

    [Fact]
    public void DefaultEase_IsOutQuad()
    {
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
        var value = 0f;
        Tween.To(() => value, v => value = v, 100f, 1f);

        // Thirty of 60 frames put the tween at half its time, where OutQuad gives 1 - 0.5 * 0.5 =
        // 0.75 of the way to 100.
        Engine.StepFrames(30);

        Assert.Equal(75f, value, 2);
    }
}
