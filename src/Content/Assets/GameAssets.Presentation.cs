using R3;
using Vantorel.Content.Sounds;
using Vantorel.Engine.Devices;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Content.Assets;

// The managers that answer the run's messages with a sound, a haptic kind or an analytics report; the message table lists what each answers.
public sealed partial class GameAssets
{
    // Messages that only sound and vibrate: the levels publish the fill's, the windows the shop's.

    /// <summary>Message and value: the finish fill reached a marked point; the value is the point's index from 0.</summary>
    public readonly FloatVariable fillPointReached = new() { Name = "fillPointReached" };

    /// <summary>Message: the shop's roulette hopped to another tile.</summary>
    public readonly Variable rouletteHop = new() { Name = "rouletteHop" };

    /// <summary>Message: a skin was unlocked (bought, won on the roulette or given by a level).</summary>
    public readonly Variable skinUnlocked = new() { Name = "skinUnlocked" };

    /// <summary>Plays the run's sounds.</summary>
    public AudioManagerSO AudioManager { get; private set; } = null!;

    /// <summary>Plays the run's haptic kinds.</summary>
    public TapticManagerSO TapticManager { get; private set; } = null!;

    /// <summary>Reports level starts and ends.</summary>
    public AnalyticsManagerSO AnalyticsManager { get; private set; } = null!;

    private void MakePresentation()
    {
        AudioManager = new AudioManagerSO
        {
            Name = "AudioManager",
            volume = soundVolume,
            muted = soundMuted,
            list = [],
        };
        TapticManager = new TapticManagerSO { Name = "TapticManager", tapticActive = tapticActive, list = [] };
        AnalyticsManager = new AnalyticsManagerSO { Name = "AnalyticsManager", completedLevels = completedLevels };
    }

    /// <summary>An entry that plays <paramref name="clip"/> at up to <paramref name="loudness"/>, a tenth quieter at the least; the message table names its message.</summary>
    private static MessageAudio Sound(AudioClip clip, float loudness, float lowPitch, float highPitch)
        => new()
        {
            audio = new TweakableAudioClip { clips = [clip], volume = new(loudness * 0.9f, loudness), pitch = new(lowPitch, highPitch) },
        };

    /// <summary>The fill tick, whose pitch climbs the scale with every marked point the fill reaches.</summary>
    /// <remarks>
    /// The point's index is assigned before the message goes out, so the entry's pitch is set for that point just before
    /// the audio manager plays it. The subscription lasts as long as the registry, as the managers' do.
    /// </remarks>
    private MessageAudio FillTick()
    {
        var entry = Sound(GameSounds.FillTick, 0.55f, 1f, 1f);
        fillPointReached.Changed.Subscribe((entry, point: fillPointReached), static (_, s) =>
        {
            var pitch = GameSounds.FillTickPitch((int)s.point.value);
            s.entry.audio!.pitch = new(pitch, pitch);
        });
        return entry;
    }
}
