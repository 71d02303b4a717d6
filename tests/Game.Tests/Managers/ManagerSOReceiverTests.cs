/*
 * Checks that a manager's receiver table, which pairs messages with an action, goes live in Init
 * and not before. Each test builds one table row by hand, with a counter as the action's listener,
 * then publishes the message and reads the counter. The three tests cover the base class, the four
 * managers held by GameAssets, and the sound, haptics and analytics managers.
 */
using Vantorel.Engine;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Tests.Managers;

public sealed class ManagerSOReceiverTests : EngineTest
{
    /// <summary>
    /// Init adds subscriptions without replacing earlier ones, so two calls followed by one publish
    /// run the action twice. Callers must initialise a manager once.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void EachInit_AddsOneRunOfEveryReaction(int inits, int expectedRuns)
    {
        var finishButtonPressed = new Variable { Name = "finishButtonPressed" };
        var runs = 0;
        var action = new GameEvent();
        action.AddListener(() => runs++);
        var manager = new ManagerSOReceiver();
        manager.receiver.list.Add(new VariableAction { action = action, message = [finishButtonPressed] });

        for (var i = 0; i < inits; i++)
        {
            manager.Init();
        }

        finishButtonPressed.Publish();

        Assert.Equal(expectedRuns, runs);
    }

    [Theory]
    [InlineData("level")]
    [InlineData("player")]
    [InlineData("currency")]
    [InlineData("data")]
    public void EveryGameManager_RunsItsReceiverTableAtInit(string which)
    {
        var assets = new GameAssets();
        // The last arm stands for "data"; a new manager needs both an InlineData row and an arm,
        // or it would silently test the data controller again.
        ManagerSOReceiver manager = which switch
        {
            "level" => assets.LevelManager,
            "player" => assets.PlayerManager,
            "currency" => assets.CurrencyManager,
            _ => assets.DataController,
        };
        var finishButtonPressed = new Variable { Name = "finishButtonPressed" };
        var runs = 0;
        var action = new GameEvent();
        action.AddListener(() => runs++);
        manager.receiver.list.Add(new VariableAction { action = action, message = [finishButtonPressed] });

        manager.Init();
        finishButtonPressed.Publish();

        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Names are passed instead of manager objects, so each case shows a readable name and builds
    /// its own fresh manager.
    /// </summary>
    public static TheoryData<string> ReceiverManagers => new()
    {
        nameof(AudioManagerSO), nameof(TapticManagerSO), nameof(AnalyticsManagerSO),
    };

    [Theory]
    [MemberData(nameof(ReceiverManagers))]
    public void TheSoundHapticsAndAnalyticsManagers_SubscribeTheirReceiverTableInInit(string kind)
    {
        var levelFailed = new Variable { Name = "levelFailed" };
        var runs = 0;
        var action = new GameEvent();
        action.AddListener(() => runs++);
        ManagerSOReceiver manager = kind switch
        {
            nameof(AudioManagerSO) => new AudioManagerSO(),
            nameof(TapticManagerSO) => new TapticManagerSO(),
            _ => new AnalyticsManagerSO(),
        };
        manager.receiver.list.Add(new VariableAction { action = action, message = [levelFailed] });

        // This publish comes before Init and must run nothing. If the table were subscribed on
        // construction, the count would end at 2 instead of 1.
        levelFailed.Publish();
        manager.Init();
        levelFailed.Publish();

        Assert.Equal(1, runs);
    }
}
