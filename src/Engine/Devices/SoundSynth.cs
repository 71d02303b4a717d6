using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Devices;

/// <summary>Builds a clip in code by mixing tones and noise, each with its own envelope, sweep and start time.</summary>
/// <remarks>
/// Layers add up sample by sample; <see cref="Build"/> scales the mix down only when its peak passes full scale, so
/// every clip stays within -1..1. Noise comes from the synth's own seeded generator, so a clip comes out the same on
/// every run and the game's random numbers are not touched.
/// </remarks>
public sealed class SoundSynth
{
    /// <summary>The sample rate clips are made at unless asked otherwise.</summary>
    public const int DefaultSampleRate = 44100;

    private float[] mix = [];
    private int length;
    private uint noiseState;

    /// <summary>Starts an empty mix.</summary>
    public SoundSynth(int sampleRate = DefaultSampleRate, uint seed = 0x9E3779B9u)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        noiseState = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>Samples per second of the clip being made.</summary>
    public int SampleRate { get; }

    /// <summary>The length of the mix so far in seconds.</summary>
    public float Length => length / (float)SampleRate;

    /// <summary>Adds a tone held at one frequency.</summary>
    public SoundSynth Tone(Waveform waveform, float frequency, float duration, Envelope envelope, float volume = 0.5f, float start = 0f)
        => Tone(waveform, frequency, frequency, duration, envelope, volume, start);

    /// <summary>Adds a tone whose frequency sweeps from <paramref name="startFrequency"/> to <paramref name="endFrequency"/> (in equal musical steps) over its duration.</summary>
    /// <param name="waveform">The shape of each period.</param>
    /// <param name="startFrequency">Hertz at the start.</param>
    /// <param name="endFrequency">Hertz at the end.</param>
    /// <param name="duration">Seconds.</param>
    /// <param name="envelope">The loudness over the note.</param>
    /// <param name="volume">Peak loudness, 0..1.</param>
    /// <param name="start">Seconds from the start of the clip.</param>
    public SoundSynth Tone(Waveform waveform, float startFrequency, float endFrequency, float duration, Envelope envelope, float volume = 0.5f, float start = 0f)
    {
        if (!float.IsFinite(duration) || duration <= 0f || !float.IsFinite(start) || start < 0f ||
            !(startFrequency > 0f) || !(endFrequency > 0f) || !float.IsFinite(startFrequency) || !float.IsFinite(endFrequency))
        {
            Log.Warning($"A tone of {duration} s at {startFrequency}..{endFrequency} Hz from {start} s cannot be made; it is left out.");
            return this;
        }

        var first = (int)MathF.Round(start * SampleRate);
        var count = Math.Max(1, (int)MathF.Round(duration * SampleRate));
        EnsureLength(first + count);
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        var ratio = endFrequency / startFrequency;
        var phase = 0.0;
        var noiseLevel = NextNoise();
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = startFrequency * MathF.Pow(ratio, t / duration);
            var previousHalf = phase >= 0.5;
            phase += frequency / SampleRate;
            phase -= Math.Floor(phase);
            if (waveform == Waveform.Noise && (phase >= 0.5) != previousHalf)
            {
                noiseLevel = NextNoise();
            }

            var sample = waveform == Waveform.Noise ? noiseLevel : Shape(waveform, (float)phase);
            mix[first + i] += sample * envelope.LevelAt(t, duration) * volume;
        }

        return this;
    }

    /// <summary>Adds noise; <paramref name="brightness"/> is the rate in hertz at which its level changes (higher is hissier).</summary>
    public SoundSynth Noise(float duration, Envelope envelope, float volume = 0.5f, float start = 0f, float brightness = 8000f)
        => Tone(Waveform.Noise, brightness, brightness, duration, envelope, volume, start);

    /// <summary>Adds a sweeping noise, from one brightness to another (a whoosh).</summary>
    public SoundSynth Noise(float duration, Envelope envelope, float volume, float start, float startBrightness, float endBrightness)
        => Tone(Waveform.Noise, startBrightness, endBrightness, duration, envelope, volume, start);

    /// <summary>Adds silence up to <paramref name="seconds"/> in total length (a pause at the end).</summary>
    public SoundSynth PadTo(float seconds)
    {
        if (float.IsFinite(seconds) && seconds > 0f)
        {
            EnsureLength((int)MathF.Round(seconds * SampleRate));
        }

        return this;
    }

    /// <summary>Adds an existing clip at <paramref name="start"/> seconds, scaled by <paramref name="volume"/>; a clip of another rate is resampled to the nearest sample.</summary>
    public SoundSynth Mix(AudioClip clip, float volume = 1f, float start = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(start) || start < 0f || clip.SampleCount == 0)
        {
            return this;
        }

        var source = clip.Samples.Span;
        var first = (int)MathF.Round(start * SampleRate);
        var count = (int)MathF.Round(clip.Length * SampleRate);
        EnsureLength(first + count);
        var step = clip.SampleRate / (double)SampleRate;
        for (var i = 0; i < count; i++)
        {
            var from = Math.Min((int)(i * step), source.Length - 1);
            mix[first + i] += source[from] * volume;
        }

        return this;
    }

    /// <summary>The mix as a clip, scaled down if its peak passes full scale.</summary>
    public AudioClip Build(string name)
    {
        var samples = new float[length];
        Array.Copy(mix, samples, length);
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        if (peak > 1f)
        {
            var scale = 0.98f / peak;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }

        return new AudioClip(name, SampleRate, samples);
    }

    private static float Shape(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => (2f * phase) - 1f,
        Waveform.Triangle => (4f * Math.Abs(phase - 0.5f)) - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };

    private float NextNoise()
    {
        // xorshift32: cheap, deterministic and good enough for sound.
        var x = noiseState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        noiseState = x;
        return (x / (float)uint.MaxValue * 2f) - 1f;
    }

    private void EnsureLength(int samples)
    {
        if (samples > mix.Length)
        {
            Array.Resize(ref mix, Math.Max(samples, mix.Length * 2));
        }

        length = Math.Max(length, samples);
    }
}
