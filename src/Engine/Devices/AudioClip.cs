namespace Vantorel.Engine.Devices;

/// <summary>A named sound: mono samples at a sample rate.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Creates a clip that owns <paramref name="samples"/> (the array must not be changed afterwards).</summary>
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name ?? "";
        SampleRate = sampleRate;
        this.samples = samples;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The mono samples, each usually within -1..1.</summary>
    public ReadOnlyMemory<float> Samples => samples;

    /// <summary>The number of samples.</summary>
    public int SampleCount => samples.Length;

    /// <summary>The length in seconds, at pitch 1.</summary>
    public float Length => samples.Length / (float)SampleRate;

    /// <inheritdoc />
    public override string ToString() => Name;
}
