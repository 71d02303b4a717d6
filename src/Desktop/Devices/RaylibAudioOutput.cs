using Raylib_cs;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;

namespace Vantorel.Desktop.Devices;

/// <summary>Plays the game's sounds on the sound device: each clip becomes a raylib sound once, each voice plays an alias of it.</summary>
/// <remarks>
/// A voice owns an alias of its clip's sound, so one clip can sound on several voices at once and a new play of a voice
/// cuts off its last one. Looping voices are started again by <see cref="Update"/> when their play ends. Without a sound
/// device (no card, no ALSA device) the output warns once and stays silent; the game goes on. Main thread only.
/// </remarks>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly Dictionary<AudioHandle, Voice> voices = [];
    private readonly bool silent;
    private bool disposed;

    /// <summary>Uses the sound device if raylib opened one; otherwise warns once and stays silent.</summary>
    public RaylibAudioOutput()
    {
        silent = !Raylib.IsAudioDeviceReady();
        if (silent)
        {
            Log.Warning("No sound device could be opened; the game runs without sound");
        }
        else
        {
            Log.Info("Sound device ready");
        }
    }

    /// <summary>True when there is no sound device and nothing is heard.</summary>
    public bool IsSilent => silent;

    /// <summary>The number of clips turned into sounds.</summary>
    public int SoundCount => sounds.Count;

    /// <inheritdoc />
    public void Play(AudioHandle voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (silent || disposed || !voice.IsValid || clip.SampleCount == 0)
        {
            return;
        }

        if (!voices.TryGetValue(voice, out var state))
        {
            state = new Voice();
            voices.Add(voice, state);
        }

        if (state.clip != clip)
        {
            state.Unload();
            state.sound = Raylib.LoadSoundAlias(SoundOf(clip));
            state.clip = clip;
        }

        state.loop = loop;
        Raylib.SetSoundVolume(state.sound, Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f));
        Raylib.SetSoundPitch(state.sound, float.IsFinite(pitch) && pitch > 0.01f ? pitch : 1f);
        Raylib.PlaySound(state.sound);
    }

    /// <inheritdoc />
    public void Stop(AudioHandle voice)
    {
        if (voices.TryGetValue(voice, out var state) && state.clip is not null)
        {
            state.loop = false;
            Raylib.StopSound(state.sound);
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(AudioHandle voice)
        => voices.TryGetValue(voice, out var state) && state.clip is not null && (state.loop || Raylib.IsSoundPlaying(state.sound));

    /// <inheritdoc />
    public void Release(AudioHandle voice)
    {
        if (voices.Remove(voice, out var state))
        {
            state.Unload();
        }
    }

    /// <summary>Starts looping voices again whose play has ended; call once a frame.</summary>
    public void Update()
    {
        foreach (var state in voices.Values)
        {
            if (state.loop && state.clip is not null && !Raylib.IsSoundPlaying(state.sound))
            {
                Raylib.PlaySound(state.sound);
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var state in voices.Values)
        {
            state.Unload();
        }

        voices.Clear();
        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        sounds.Clear();
    }

    /// <summary>The clip's sound, made from its float samples the first time it is played.</summary>
    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        fixed (float* samples = clip.Samples.Span)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // raylib copies the samples into the device's format, so the clip's array stays the clip's.
            sound = Raylib.LoadSoundFromWave(wave);
        }

        sounds.Add(clip, sound);
        return sound;
    }

    private sealed class Voice
    {
        public Sound sound;
        public AudioClip? clip;
        public bool loop;

        public void Unload()
        {
            if (clip is not null)
            {
                Raylib.StopSound(sound);
                Raylib.UnloadSoundAlias(sound);
            }

            clip = null;
            loop = false;
        }
    }
}
