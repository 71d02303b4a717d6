using Vantorel.Engine.Devices;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Content.Assets;

// The managers that answer the run's messages: a sound, a haptic kind and an analytics report for each.
public sealed partial class GameAssets
{
    private static readonly AudioClip pickUp = SoundPresets.PickUp();
    private static readonly AudioClip powerUp = SoundPresets.PowerUp();
    private static readonly AudioClip powerDown = SoundPresets.PowerDown();
    private static readonly AudioClip launch = SoundPresets.Launch();
    private static readonly AudioClip impact = SoundPresets.Impact();
    private static readonly AudioClip success = SoundPresets.Success();
    private static readonly AudioClip failure = SoundPresets.Failure();
    private static readonly AudioClip click = SoundPresets.Click();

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
                Sound(pickUp, collectedCurrency),
                Sound(powerUp, goodGatePassed),
                Sound(powerDown, badGatePassed),
                Sound(launch, chargeLaunched),
                Sound(impact, obstacleHit),
                Sound(success, obstaclePassed, levelCompleted),
                Sound(failure, levelFailed),
                Sound(click, buttonPressed),
            ],
        };
        TapticManager = new TapticManagerSO
        {
            Name = "TapticManager",
            tapticActive = tapticActive,
            list =
            [
                Haptic(HapticKind.Selection, collectedCurrency, buttonPressed),
                Haptic(HapticKind.LightImpact, goodGatePassed, chargeLaunched, obstaclePassed),
                Haptic(HapticKind.Warning, badGatePassed),
                Haptic(HapticKind.MediumImpact, obstacleHit),
                Haptic(HapticKind.Failure, levelFailed),
                Haptic(HapticKind.Success, levelCompleted),
            ],
        };
        AnalyticsManager = new AnalyticsManagerSO { Name = "AnalyticsManager", completedLevels = completedLevels };
        AnalyticsManager.receiver.list.Add(Reaction(AnalyticsManager.HandleStart, levelStarted));
        AnalyticsManager.receiver.list.Add(Reaction(AnalyticsManager.HandleDead, levelFailed));
        AnalyticsManager.receiver.list.Add(Reaction(AnalyticsManager.HandleComplete, levelCompleted));
    }

    private static MessageAudio Sound(AudioClip clip, params Variable[] messages)
        => new() { message = [.. messages], audio = new TweakableAudioClip { clips = [clip], volume = new(0.55f, 0.7f), pitch = new(0.95f, 1.05f) } };

    private static MessageTaptic Haptic(HapticKind kind, params Variable[] messages) => new() { type = kind, message = [.. messages] };

    private static VariableAction Reaction(Action action, params Variable[] messages)
    {
        var row = new VariableAction { message = [.. messages] };
        row.action!.AddListener(action);
        return row;
    }
}
