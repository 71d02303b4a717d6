using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Devices;

/// <summary>Plays a clip through the engine's audio output, one play at a time: a new play cuts off the last.</summary>
/// <remarks>
/// Volume, pitch and loop are read when a play starts. A play without looping ends, in game time, when the clip's length
/// divided by the pitch has passed, so a paused game (time scale 0) keeps its sounds counted as playing. Disabling the
/// source stops it; destroying it lets its voice go.
/// </remarks>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;
    private AudioHandle voice;
    private bool playing;
    private bool playingLoop;
    private double startedAt;
    private double playLength;

    /// <summary>The clip a play plays; none plays nothing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Playback speed, 1 as recorded; above 0.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"Audio source {Name}: a pitch of {value} is refused; it stays {pitch}.", this);
                return;
            }

            pitch = value;
        }
    }

    /// <summary>True repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>True plays the clip each time the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True while a play sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            if (playing && !playingLoop && Engine.GameClock.Seconds - startedAt >= playLength)
            {
                playing = false;
            }

            return playing;
        }
    }

    /// <summary>The source's voice on the audio output.</summary>
    public AudioHandle Voice => voice.IsValid ? voice : voice = AudioHandle.Next();

    /// <summary>Plays the clip from its start, cutting off a play that still sounds.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            Log.Warning($"Audio source {Name} has no clip to play.", this);
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Audio source {Name} is not active and cannot play.", this);
            return;
        }

        var engine = Engine;
        engine.Audio.Play(Voice, Clip, volume, pitch, Loop);
        playing = true;
        playingLoop = Loop;
        startedAt = engine.GameClock.Seconds;
        playLength = Clip.Length / pitch;
    }

    /// <summary>Stops the play, if one sounds.</summary>
    public void Stop()
    {
        // A play counted as over on the game clock may still sound on an output that plays in real time (time scale above 1).
        if (!playing && !(voice.IsValid && Engine.Audio.IsPlaying(voice)))
        {
            return;
        }

        playing = false;
        Engine.Audio.Stop(Voice);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (voice.IsValid && Engine.HasCurrent)
        {
            Engine.Audio.Release(voice);
        }
    }
}
