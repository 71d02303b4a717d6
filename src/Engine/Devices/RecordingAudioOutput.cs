namespace Vantorel.Engine.Devices;

/// <summary>An audio output that plays nothing and records its latest plays and stops, for headless runs and tests.</summary>
/// <remarks>
/// A voice counts as sounding from its play until it is stopped or, without looping, until the clip's length divided by
/// the pitch has passed on the clock given (without a clock, until it is stopped). Each list keeps at most the latest
/// 1,024 entries (past that the older half is dropped), so a game left running headless stays within its memory.
/// </remarks>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly TimeProvider? clock;
    private readonly List<AudioPlayRecord> plays = [];
    private readonly List<AudioHandle> stops = [];
    private readonly List<AudioHandle> released = [];
    private readonly Dictionary<AudioHandle, AudioPlayRecord> sounding = [];

    /// <summary>Creates a recorder that times plays on <paramref name="clock"/> (the engine's game clock by default on an engine).</summary>
    public RecordingAudioOutput(TimeProvider? clock = null) => this.clock = clock;

    /// <summary>The latest plays, in order.</summary>
    public IReadOnlyList<AudioPlayRecord> Plays => plays;

    /// <summary>The latest stops, in order, whether the voice was sounding or not.</summary>
    public IReadOnlyList<AudioHandle> Stops => stops;

    /// <summary>The latest voices released, in order.</summary>
    public IReadOnlyList<AudioHandle> Released => released;

    /// <summary>Forgets what was recorded; voices that sound go on sounding.</summary>
    public void Clear()
    {
        plays.Clear();
        stops.Clear();
        released.Clear();
    }

    /// <inheritdoc />
    public void Play(AudioHandle voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var record = new AudioPlayRecord(voice, clip, volume, pitch, loop, Now());
        RecordHistory.Add(plays, record);
        sounding[voice] = record;
    }

    /// <inheritdoc />
    public void Stop(AudioHandle voice)
    {
        RecordHistory.Add(stops, voice);
        sounding.Remove(voice);
    }

    /// <inheritdoc />
    public bool IsPlaying(AudioHandle voice)
    {
        if (!sounding.TryGetValue(voice, out var record))
        {
            return false;
        }

        if (record.Loop || clock is null || Now() - record.Time < record.Clip.Length / record.Pitch)
        {
            return true;
        }

        sounding.Remove(voice);
        return false;
    }

    /// <inheritdoc />
    public void Release(AudioHandle voice)
    {
        RecordHistory.Add(released, voice);
        sounding.Remove(voice);
    }

    private double Now() => clock is null ? 0.0 : clock.GetTimestamp() / (double)clock.TimestampFrequency;
}
