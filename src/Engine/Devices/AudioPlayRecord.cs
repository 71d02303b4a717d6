namespace Vantorel.Engine.Devices;

/// <summary>One play that a recording output saw.</summary>
/// <param name="Voice">The voice played on.</param>
/// <param name="Clip">The clip played.</param>
/// <param name="Volume">The loudness asked for.</param>
/// <param name="Pitch">The pitch asked for.</param>
/// <param name="Loop">Whether it loops.</param>
/// <param name="Time">The output clock's time of the play, in seconds.</param>
public readonly record struct AudioPlayRecord(AudioHandle Voice, AudioClip Clip, float Volume, float Pitch, bool Loop, double Time);
