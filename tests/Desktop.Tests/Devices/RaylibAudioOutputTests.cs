/*
 * Runs a voice through play, update, stop and release on a machine without a sound device,
 * expecting silence and a single warning.
 */
using Vantorel.Desktop.Devices;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;

namespace Vantorel.Desktop.Tests.Devices;

public sealed class RaylibAudioOutputTests
{
    [Fact]
    public void WithoutASoundDevice_WarnsOnceAndStaysSilent()
    {
        using var log = Log.Capture();
        using var output = new RaylibAudioOutput();
        var voice = AudioHandle.Next();

        // A looping sound would not end by itself, and the calls after it must not warn again.
        output.Play(voice, SoundPresets.Click(), 1f, 1f, loop: true);
        output.Update();
        output.Stop(voice);
        output.Release(voice);

        Assert.True(output.IsSilent);
        Assert.False(output.IsPlaying(voice));
        Assert.Equal(0, output.SoundCount);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
    }
}
