using Vantorel.Engine.Devices;

namespace Vantorel.Engine.Tests.Devices;

/// <summary>The loudness of one note over its length: a tenth of a second to rise, a fifth to fall to half, a fifth to fade out.</summary>
public sealed class EnvelopeTests
{
    private static readonly Envelope note = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);

    [Theory]
    // seconds into a note of one second, loudness
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)] // rising
    [InlineData(0.1f, 1f)] // full
    [InlineData(0.2f, 0.75f)] // falling to the held level
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.8f, 0.5f)] // held until the fade begins
    [InlineData(0.9f, 0.25f)] // fading
    [InlineData(1f, 0f)]
    [InlineData(1.1f, 0f)]
    public void ANote_RisesFallsHoldsAndFades(float time, float loudness)
        => Assert.Equal(loudness, note.LevelAt(time, 1f), 4);

    [Theory]
    // a note of 0.15 s, shorter than its rise and fade together: both shrink by half
    [InlineData(0.025f, 0.5f)]
    [InlineData(0.05f, 1f)] // it still reaches full loudness
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.15f, 0f)]
    public void AShortNote_ShortensItsRiseAndFadeAlike_AndStillReachesFull(float time, float loudness)
        => Assert.Equal(loudness, note.LevelAt(time, 0.15f), 4);

    [Theory]
    [InlineData(-0.1f, 0f, 2f, 0f, 0.5f, 1f)] // no rise: full at once; a held level above full is full
    [InlineData(0f, 0f, 0.5f, 0f, 0.5f, 0.5f)] // no decay: straight to the held level
    [InlineData(0f, 0f, 0.5f, -1f, 0.999f, 0.5f)] // no fade: held to the end
    public void MissingStages_AreSkipped(float attack, float decay, float sustain, float release, float time, float loudness)
        => Assert.Equal(loudness, new Envelope(attack, decay, sustain, release).LevelAt(time, 1f), 4);
}
