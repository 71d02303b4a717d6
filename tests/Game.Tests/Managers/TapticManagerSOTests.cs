/*
 * Checks which haptic feedback a published message causes. A recording device takes the place of
 * the engine's haptics, and each test fills the manager's list before Init and then reads what was
 * played.
 */
using Vantorel.Engine.Devices;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Tests.Managers;

public sealed class TapticManagerSOTests : EngineTest
{
    private readonly Variable obstacleHit = new() { Name = "obstacleHit" };
    private readonly Variable coinPicked = new() { Name = "coinPicked" };
    private readonly BoolVariable tapticActive = new() { Name = "tapticActive", value = true };
    private readonly RecordingHaptics haptics = new();
    private readonly TapticManagerSO manager;

    public TapticManagerSOTests()
    {
        // Installed before any Init, because Init already calls the device.
        Engine.Haptics = haptics;
        manager = new TapticManagerSO { Name = "tapticManager", tapticActive = tapticActive };
    }

    [Fact]
    public void Init_ReadiesTheHaptics()
    {
        manager.Init();

        Assert.Equal(1, haptics.InitialiseCount);
    }

    [Fact]
    public void AMessageOfSeveralEntries_GivesEachFeedbackInListOrder_OfEveryKind()
    {
        var kinds = Enum.GetValues<HapticKind>();
        foreach (var kind in kinds)
        {
            manager.list!.Add(new MessageTaptic { type = kind, message = [coinPicked, obstacleHit] });
        }

        // Listens to coinPicked alone. If obstacleHit reached it too, Success would be recorded
        // twice and the comparison would fail.
        manager.list!.Add(new MessageTaptic { type = HapticKind.Success, message = [coinPicked] });
        manager.Init();

        obstacleHit.Publish();

        Assert.Equal(kinds, haptics.Played);
    }

    [Fact]
    public void WhileTapticIsOff_NoMessageGivesFeedback_AndSwitchingItOnTakesEffectWithTheNextMessage()
    {
        manager.list!.Add(new MessageTaptic { type = HapticKind.HeavyImpact, message = [obstacleHit] });
        manager.Init();

        // Changed after Init, which shows that the switch is read with each message. The one muted
        // here is dropped and not played later, so a single HeavyImpact remains.
        tapticActive.Value = false;
        obstacleHit.Publish();
        Assert.Empty(haptics.Played);
        tapticActive.Value = true;
        obstacleHit.Publish();

        Assert.Equal([HapticKind.HeavyImpact], haptics.Played);
    }
}
