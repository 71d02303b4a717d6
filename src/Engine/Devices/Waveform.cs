namespace Vantorel.Engine.Devices;

/// <summary>The shape of one period of a synthesised tone.</summary>
public enum Waveform
{
    /// <summary>A pure, soft tone.</summary>
    Sine,

    /// <summary>A hollow, buzzing tone (half the period high, half low).</summary>
    Square,

    /// <summary>A bright, raspy tone (a steady rise, then a drop).</summary>
    Saw,

    /// <summary>A mellow tone between sine and square.</summary>
    Triangle,

    /// <summary>A new random level each half period: the frequency sets how bright the noise is.</summary>
    Noise,
}
