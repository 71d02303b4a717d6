using R3;
using Vantorel.Content.Sounds;
using Vantorel.Engine.Devices;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Content.Assets;

// The managers that answer the run's messages: a sound, a haptic kind and an analytics report for each.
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
            list =
            [
                Sound(GameSounds.Coin, 0.75f, 0.95f, 1.1f, collectedCurrency),
                Sound(GameSounds.GoodGate, 0.6f, 0.97f, 1.03f, goodGatePassed),
                Sound(GameSounds.BadGate, 0.6f, 0.97f, 1.03f, badGatePassed),
                Sound(GameSounds.Launch, 0.5f, 0.92f, 1.08f, chargeLaunched),
                Sound(GameSounds.Hit, 0.45f, 0.9f, 1.1f, obstacleHit),
                Sound(GameSounds.Cleared, 0.65f, 0.98f, 1.02f, obstaclePassed),
                Sound(GameSounds.Fail, 0.9f, 1f, 1f, levelFailed),
                FillTick(),
                Sound(GameSounds.Win, 0.7f, 1f, 1f, levelCompleted),
                Sound(GameSounds.Button, 0.5f, 0.97f, 1.03f, buttonPressed),
                Sound(GameSounds.RouletteHop, 0.45f, 0.95f, 1.05f, rouletteHop),
                Sound(GameSounds.Unlock, 0.9f, 1f, 1f, skinUnlocked),
            ],
        };
        TapticManager = new TapticManagerSO
        {
            Name = "TapticManager",
            tapticActive = tapticActive,
            list =
            [
                Haptic(HapticKind.Selection, buttonPressed, rouletteHop, fillPointReached),
                Haptic(HapticKind.SoftImpact, collectedCurrency),
                Haptic(HapticKind.LightImpact, goodGatePassed, chargeLaunched),
                Haptic(HapticKind.Warning, badGatePassed),
                Haptic(HapticKind.MediumImpact, obstacleHit),
                Haptic(HapticKind.HeavyImpact, obstaclePassed),
                Haptic(HapticKind.Failure, levelFailed),
                Haptic(HapticKind.Success, levelCompleted, skinUnlocked),
            ],
        };
        AnalyticsManager = new AnalyticsManagerSO { Name = "AnalyticsManager", completedLevels = completedLevels };
        AnalyticsManager.receiver.list.Add(Reaction(AnalyticsManager.HandleStart, levelStarted));
        AnalyticsManager.receiver.list.Add(Reaction(AnalyticsManager.HandleDead, levelFailed));
        AnalyticsManager.receiver.list.Add(Reaction(AnalyticsManager.HandleComplete, levelCompleted));
    }

    /// <summary>An entry that plays <paramref name="clip"/> at up to <paramref name="loudness"/>, a tenth quieter at the least, on any of <paramref name="messages"/>.</summary>
    private static MessageAudio Sound(AudioClip clip, float loudness, float lowPitch, float highPitch, params Variable[] messages)
        => new()
        {
            message = [.. messages],
            audio = new TweakableAudioClip { clips = [clip], volume = new(loudness * 0.9f, loudness), pitch = new(lowPitch, highPitch) },
        };

    /// <summary>The fill tick, whose pitch climbs the scale with every marked point the fill reaches.</summary>
    /// <remarks>
    /// The point's index is assigned before the message goes out, so the entry's pitch is set for that point just before
    /// the audio manager plays it. The subscription lasts as long as the registry, as the managers' do.
    /// </remarks>
    private MessageAudio FillTick()
    {
        var entry = Sound(GameSounds.FillTick, 0.55f, 1f, 1f, fillPointReached);
        fillPointReached.Changed.Subscribe((entry, point: fillPointReached), static (_, s) =>
        {
            var pitch = GameSounds.FillTickPitch((int)s.point.value);
            s.entry.audio!.pitch = new(pitch, pitch);
        });
        return entry;
    }

    private static MessageTaptic Haptic(HapticKind kind, params Variable[] messages) => new() { type = kind, message = [.. messages] };

    private static VariableAction Reaction(Action action, params Variable[] messages)
    {
        var row = new VariableAction { message = [.. messages] };
        row.action!.AddListener(action);
        return row;
    }
}
