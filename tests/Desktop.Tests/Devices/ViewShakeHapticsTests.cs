/*
 * Checks the feedback that shakes the view in place of a vibration. Tests play a kind, advance
 * time through Update, and read IsShaking, Offset and the captured log. No real time passes, as
 * each Update is told how much to add.
 */
using Vantorel.Desktop.Devices;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;
using Vantorel.Variables;

namespace Vantorel.Desktop.Tests.Devices;

public sealed class ViewShakeHapticsTests
{
    [Theory]
    [InlineData(HapticKind.Selection)]
    [InlineData(HapticKind.HeavyImpact)]
    [InlineData(HapticKind.Failure)]
    public void EachKind_ShakesAsStronglyAndAsLongAsItSays(HapticKind kind)
    {
        using var log = Log.Capture();
        var haptics = new ViewShakeHaptics();

        haptics.Play(kind);
        var largest = 0f;
        var frames = 0;
        // The frame limit stops a shake that never ends from hanging the test; at 240 frames a
        // second it allows just over 4 seconds.
        while (haptics.IsShaking && frames < 1000)
        {
            haptics.Update(1f / 240f);
            largest = Math.Max(largest, haptics.Offset.Length());
            frames++;
        }

        haptics.Update(1f / 240f);
        // Frames are the duration times 240, give or take one for rounding: a quarter of a second
        // would be 59 to 61.
        Assert.InRange(frames, (int)(kind.Duration() * 240f) - 1, (int)(kind.Duration() * 240f) + 1);
        Assert.InRange(largest, 0.01f * kind.Strength(), ViewShakeHaptics.MaxOffset * kind.Strength() * 1.42f);
        Assert.Equal(0f, haptics.Offset.Length());
        Assert.Single(log.Entries, e => e.Level == LogLevel.Info && e.Message.Contains(kind.ToString(), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // switched on while the view shakes
    public void WithReducedMotion_AFeedbackIsLogged_ButNeverShakesTheView(bool onBeforePlay)
    {
        using var log = Log.Capture();
        var reduced = new BoolVariable { value = onBeforePlay };
        var haptics = new ViewShakeHaptics { reducedMotion = reduced };

        haptics.Play(HapticKind.HeavyImpact);
        // In the second row the shake has already begun, so the setting has to be read during
        // Update and not only in Play.
        reduced.value = true;
        haptics.Update(1f / 60f);

        Assert.False(haptics.IsShaking);
        Assert.Equal(0f, haptics.Offset.Length());
        Assert.Single(log.Entries, e => e.Message.Contains(nameof(HapticKind.HeavyImpact), StringComparison.Ordinal));
    }

    [Fact]
    public void None_GivesNothing()
    {
        var haptics = new ViewShakeHaptics();

        haptics.Play(HapticKind.None);
        haptics.Update(0.01f);

        Assert.False(haptics.IsShaking);
    }
}
