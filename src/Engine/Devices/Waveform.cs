namespace Vantorel.Engine.Devices;

/// <summary>The shape of one period of a synthesised tone.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,

    /// <summary>A new random level each half period: the frequency sets how bright the noise is.</summary>
    Noise,
}
