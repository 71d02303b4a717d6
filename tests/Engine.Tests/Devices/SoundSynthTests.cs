/*
 * Checks the sound synthesiser and the ready-made sounds built with it. A synth collects tones and
 * noise as layers, and Build mixes them into one clip. No engine is needed, since the clips are
 * judged by their samples alone: length, loudness and staying within -1 to 1.
 */
using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests.Devices;

public sealed class SoundSynthTests
{
    /// <summary>
    /// Holds the methods rather than finished clips, so each clip is made inside its own test case.
    /// The names must match those the presets give their clips.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> Presets => new()
    {
        { "pick-up", SoundPresets.PickUp },
        { "launch", SoundPresets.Launch },
        { "impact", SoundPresets.Impact },
        { "success", SoundPresets.Success },
        { "failure", SoundPresets.Failure },
        { "click", SoundPresets.Click },
        { "tick", SoundPresets.Tick },
        { "purchase", SoundPresets.Purchase },
        { "power-up", SoundPresets.PowerUp },
        { "power-down", SoundPresets.PowerDown },
    };

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void Tone_IsAudible_AndWithinFullScale(Waveform waveform)
    {
        var clip = new SoundSynth(22050).Tone(waveform, 440f, 880f, 0.5f, Envelope.Pluck, volume: 1f).Build("tone");

        Assert.Equal(0.5f, clip.Length, 3);
        // Half a second at 22050 samples a second is 11025.
        Assert.Equal(11025, clip.SampleCount);
        AssertAudibleWithinFullScale(clip);
    }

    [Fact]
    public void Layers_MixIntoTheLongestReach_AndLoudMixesAreScaledBack()
    {
        var clip = new SoundSynth(8000)
            .Tone(Waveform.Square, 200f, 0.25f, Envelope.Flat, volume: 1f)
            .Tone(Waveform.Square, 200f, 0.25f, Envelope.Flat, volume: 1f, start: 0.1f)
            .Noise(0.1f, Envelope.Hit, start: 0.5f)
            .Build("mix");

        // The layers end at 0.25, 0.35 and 0.6 seconds, and the last end sets the length.
        Assert.Equal(0.6f, clip.Length, 3);
        AssertAudibleWithinFullScale(clip);
        // The full-volume square waves overlap from 0.1 to 0.25 seconds. The second starts after
        // exactly 20 periods of 200 Hz, so the two are in step and would add up to about 2; the
        // mix is scaled down to a peak of 0.98 instead.
        Assert.Equal(0.98f, clip.Samples.Span.ToArray().Max(MathF.Abs), 2);
    }

    [Fact]
    public void BadTone_IsLeftOutWithAWarning()
    {
        using var log = Log.Capture();

        var clip = new SoundSynth().Tone(Waveform.Sine, 0f, 0.2f, Envelope.Flat).Build("none");

        // A frequency of 0 is refused when the tone is added, but Build still returns a clip, with
        // no samples.
        Assert.Equal(0, clip.SampleCount);
        Assert.True(log.Contains(LogLevel.Warning, "cannot be made"));
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Presets_AreShortAudibleClips(string name, Func<AudioClip> make)
    {
        var clip = make();

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.01f, 1f);
        AssertAudibleWithinFullScale(clip);
    }

    private static void AssertAudibleWithinFullScale(AudioClip clip)
    {
        var samples = clip.Samples.Span;
        var peak = 0f;
        foreach (var sample in samples)
        {
            Assert.InRange(sample, -1f, 1f);
            peak = Math.Max(peak, Math.Abs(sample));
        }

        // The least peak also rules out an empty clip, whose peak stays 0 because the loop never
        // runs.
        Assert.True(peak > 0.05f, $"{clip.Name} peaks at only {peak}");
    }
}
