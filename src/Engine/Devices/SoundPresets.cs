namespace Vantorel.Engine.Devices;

/// <summary>The short effects of a casual game, made with the synthesiser: each call makes a fresh clip.</summary>
public static class SoundPresets
{
    /// <summary>A coin picked up: two bright notes, the second a fourth higher.</summary>
    public static AudioClip PickUp() => new SoundSynth()
        .Tone(Waveform.Square, 988f, 0.07f, Envelope.Pluck, 0.3f)
        .Tone(Waveform.Square, 1319f, 0.22f, Envelope.Pluck, 0.3f, start: 0.07f)
        .Build("pick-up");

    /// <summary>Something launched: a falling zap over a short whoosh.</summary>
    public static AudioClip Launch() => new SoundSynth()
        .Tone(Waveform.Saw, 880f, 220f, 0.18f, Envelope.Hit with { Decay = 0.18f }, 0.35f)
        .Noise(0.16f, Envelope.Hit with { Decay = 0.16f }, 0.2f, 0f, 9000f, 2000f)
        .Build("launch");

    /// <summary>A hit on something solid: a low thud under a burst of noise.</summary>
    public static AudioClip Impact() => new SoundSynth()
        .Tone(Waveform.Sine, 150f, 45f, 0.25f, Envelope.Hit with { Decay = 0.25f }, 0.8f)
        .Noise(0.1f, Envelope.Hit with { Decay = 0.1f }, 0.35f, 0f, 4000f)
        .Build("impact");

    /// <summary>A success: a rising major arpeggio.</summary>
    public static AudioClip Success() => Arpeggio("success", Waveform.Triangle, [523.25f, 659.25f, 783.99f, 1046.5f], 0.09f, 0.4f);

    /// <summary>A failure: two falling, buzzing notes.</summary>
    public static AudioClip Failure() => new SoundSynth()
        .Tone(Waveform.Square, 392f, 370f, 0.2f, Envelope.Pluck with { Sustain = 0.7f }, 0.25f)
        .Tone(Waveform.Square, 311f, 196f, 0.45f, Envelope.Pluck with { Sustain = 0.7f, Release = 0.2f }, 0.25f, start: 0.22f)
        .Build("failure");

    /// <summary>A button pressed: a very short soft blip.</summary>
    public static AudioClip Click() => new SoundSynth()
        .Tone(Waveform.Sine, 1400f, 900f, 0.04f, Envelope.Hit with { Decay = 0.04f }, 0.5f)
        .Build("click");

    /// <summary>A tick of a wheel or roulette: a tiny high click.</summary>
    public static AudioClip Tick() => new SoundSynth()
        .Tone(Waveform.Square, 2200f, 0.015f, Envelope.Hit with { Decay = 0.015f }, 0.25f)
        .Build("tick");

    /// <summary>A purchase: a quick rising run of bright notes over a sparkle.</summary>
    public static AudioClip Purchase() => new SoundSynth()
        .Tone(Waveform.Square, 784f, 0.06f, Envelope.Pluck, 0.22f)
        .Tone(Waveform.Square, 1047f, 0.06f, Envelope.Pluck, 0.22f, start: 0.06f)
        .Tone(Waveform.Square, 1568f, 0.3f, Envelope.Pluck, 0.22f, start: 0.12f)
        .Noise(0.3f, Envelope.Hit with { Decay = 0.3f }, 0.06f, 0.12f, 12000f)
        .Build("purchase");

    /// <summary>Something gained: a rising sweep.</summary>
    public static AudioClip PowerUp() => new SoundSynth()
        .Tone(Waveform.Triangle, 330f, 990f, 0.25f, Envelope.Swell with { Attack = 0.01f }, 0.4f)
        .Build("power-up");

    /// <summary>Something lost: a falling sweep.</summary>
    public static AudioClip PowerDown() => new SoundSynth()
        .Tone(Waveform.Triangle, 660f, 220f, 0.25f, Envelope.Swell with { Attack = 0.01f }, 0.4f)
        .Build("power-down");

    /// <summary>Notes played one after another, each ringing into the next.</summary>
    public static AudioClip Arpeggio(string name, Waveform waveform, ReadOnlySpan<float> frequencies, float step, float volume)
    {
        var synth = new SoundSynth();
        for (var i = 0; i < frequencies.Length; i++)
        {
            var last = i == frequencies.Length - 1;
            synth.Tone(waveform, frequencies[i], last ? step * 4f : step * 1.5f, Envelope.Pluck, volume, start: i * step);
        }

        return synth.Build(name);
    }
}
