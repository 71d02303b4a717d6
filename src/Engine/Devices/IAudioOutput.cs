namespace Vantorel.Engine.Devices;

/// <summary>Where sounds are heard: the desktop's sound device, or a recorder in headless runs and tests.</summary>
public interface IAudioOutput
{
    /// <summary>Plays <paramref name="clip"/> on <paramref name="voice"/>, cutting off whatever that voice was playing.</summary>
    /// <param name="voice">The source's voice.</param>
    /// <param name="clip">The clip.</param>
    /// <param name="volume">Loudness, 0..1.</param>
    /// <param name="pitch">Playback speed, 1 as recorded; it also shortens or lengthens the clip.</param>
    /// <param name="loop">True repeats the clip until stopped.</param>
    void Play(AudioHandle voice, AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops the voice; a voice that is silent stays so.</summary>
    void Stop(AudioHandle voice);

    /// <summary>True while the voice is sounding.</summary>
    bool IsPlaying(AudioHandle voice);

    /// <summary>Stops the voice and lets go of what it holds; its source is gone.</summary>
    void Release(AudioHandle voice);
}
