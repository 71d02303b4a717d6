/*
 * Runs the game over a level written out by the tests, so that charge, coins and pay can be worked
 * out by hand. The constructor writes the content folder, swaps in recording analytics and boots
 * with a bot that does not launch. From there a test either lets the run fail at the wall or turns
 * the bot's launches on to get past it. Results are read from published messages, the asset
 * variables and the recorded analytics events.
 */
using System.Numerics;
using R3;
using Vantorel.Content.Data;
using Vantorel.Engine;
using Vantorel.Engine.Devices;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Content.Tests.Game;

/// <summary>The game booted over one small level: a charge of 60, five coins, one wall of 20 and a finish paying x3 for the 40 the wall leaves.</summary>
public sealed class OneLevelRunTests : GameRun
{
    private const string Level = """
        name: Proving Ground
        startCharge: 60
        track:
          segments:
            - { kind: straight, length: 300 }
        coins:
          - { at: 20, count: 5, spacing: 3.5, side: center }
        obstacles:
          - { at: 120, percent: 20 }
        finish:
          at: 220
          length: 30
          reward: 50
          points:
            - { percent: 30, multiplier: 1 }
            - { percent: 50, multiplier: 3 }
            - { percent: 100, multiplier: 5 }

        """;

    /// <summary>
    /// These two repeat the finish's position and length from the level text and have to change
    /// with it.
    /// </summary>
    private const float FinishAt = 220f;
    private const float FinishLength = 30f;

    private readonly RecordingAnalytics analytics = new();
    private readonly VantorelGame game;
    private readonly Func<int> coins;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one boots its own game. The files and the
    /// analytics have to be in place before Boot, while the coin counter needs the booted game's
    /// assets.
    /// </summary>
    public OneLevelRunTests()
    {
        var content = Path.Combine(NewDataFolder(), "content");
        Directory.CreateDirectory(Path.Combine(content, ContentLoader.LevelsFolder));
        File.WriteAllText(Path.Combine(content, ContentLoader.SettingsFile), "levels: [01.yaml]\n");
        File.WriteAllText(Path.Combine(content, ContentLoader.LevelsFolder, "01.yaml"), Level);
        Engine.Analytics = analytics;
        game = Boot(new GameOptions { Bot = true, BotLaunches = false }, content: content);
        // A mistake in the level text shows up here instead of as a puzzling failure later on.
        Assert.Empty(game.Data.Problems);
        coins = Count(game.Assets.collectedCurrency);
    }

    /// <summary>
    /// Looked up on each access because a retry may put another level instance in place; a stored
    /// reference could belong to the failed run.
    /// </summary>
    private Transform Character => game.Assets.levelInstance.Value!.GetComponentInChildren<Controls>()!.Transform;

    private ChargeHandler Device => game.Assets.levelInstance.Value!.GetComponentInChildren<ChargeHandler>()!;

    [Fact]
    public void TheManagers_StartOnTheBootAction_AndTheGameManagerHoldsTheFrameRate()
    {
        Engine.StepFrames(2);
        // An outside change for the manager to undo in the next frame; the check means something
        // only while targetFPS is not 30.
        Engine.TargetFrameRate = 30;

        Engine.StepFrames(1);

        Assert.Equal(game.Assets.GameManager.targetFPS, Engine.TargetFrameRate);
        Assert.Equal("Proving Ground", game.Assets.levelInstance.Value!.Name);
        Assert.Same(game.Assets.RunCamera, game.Assets.Cameras!.ActiveCamera);
    }

    [Fact]
    public void AWallStillStanding_StopsTheCharacter_FailsTheRunOnce_AndShowsTheGameOver()
    {
        var failed = Count(game.Assets.levelFailed);
        Assert.True(RunUntil(Engine, () => failed() == 1));
        // Taken in the frame the failure is first seen, so any drift until the game over window
        // shows is caught below.
        var stoppedAt = Character.Position;

        Assert.True(RunUntil(Engine, () => game.Windows.GameOver.IsShown, 10f));

        Assert.InRange(Vector3.Distance(stoppedAt, Character.Position), 0f, 0.01f);
        // The wall stands at 120, so the character has to stop within the last 10 units before it.
        Assert.InRange(stoppedAt.Z, 110f, 120f);
        // Counted again after the wait, in which a second failure could have been published.
        Assert.Equal(1, failed());
        Assert.Equal([(AnalyticsEvent.GameStartedName, (bool?)null), (AnalyticsEvent.GameFinishedName, false)], analytics.Events.Select(e => (e.Name, e.Success)));
    }

    [Fact]
    public void TheRetryThatClearsTheWall_StartsFromAZeroScore_TakesTheWallsShareOffTheDevice_AndPaysAtTheReachedMultiplier()
    {
        var failed = Count(game.Assets.levelFailed);
        var completed = Count(game.Assets.levelCompleted);
        Assert.True(RunUntil(Engine, () => failed() == 1));
        var firstRunCoins = coins();
        Assert.True(firstRunCoins > 0);
        var scoreAtStart = new List<float>();
        // Subscribed after the first failure, so only the retry's start is recorded. The score is
        // read inside the callback because coins collected later would change it.
        MessageBroker.Receive<Variable>().Of(game.Assets.levelStarted).Subscribe(_ => scoreAtStart.Add(game.Assets.playerScore.Value!.coins));
        var deviceAfterTheWall = new List<float>();
        MessageBroker.Receive<Variable>().Of(game.Assets.obstaclePassed).Subscribe(_ => deviceAfterTheWall.Add(Device.charge));
        game.Bot!.launches = true;

        Assert.True(RunUntil(Engine, () => completed() == 1 && game.Windows.Finish.IsShown, 60f));

        Assert.Equal([0f], scoreAtStart);
        // The wall's 20 comes straight off the charge: 60 - 20 = 40.
        Assert.Equal([40f], deviceAfterTheWall);
        // The counter runs on across both runs. The coins lie from 20 to 34 (20 + 4 × 3.5), ahead
        // of the wall at 120, so the failed run collects as many as the retry.
        var retryCoins = coins() - firstRunCoins;
        Assert.Equal(firstRunCoins, retryCoins);
        // A charge of 40 is past the 30 point but within the 50 one, which pays x3.
        Assert.Equal(3f, game.Assets.finishCoinsReceived.Value);
        // With all five coins this is (50 + 5) × 3 = 165; the failed run adds nothing.
        Assert.Equal((50f + retryCoins) * 3f, game.Assets.gameCurrency.Value);
        Assert.Equal(
            [(AnalyticsEvent.GameStartedName, (bool?)null), (AnalyticsEvent.GameFinishedName, false), (AnalyticsEvent.GameStartedName, null), (AnalyticsEvent.GameFinishedName, true)],
            analytics.Events.Select(e => (e.Name, e.Success)));
    }

    [Fact]
    public void AtTheFinishLine_TheWalkStops()
    {
        game.Bot!.launches = true;
        var reached = Count(game.Assets.finishReached);
        Assert.True(RunUntil(Engine, () => reached() == 1, 60f));

        // One more second of game time, in which a walk that had not stopped would carry on.
        Engine.StepFrames(60);

        // The run's walk hands over to the finish: it stops, and the character goes no further than down the fill line.
        Assert.False(game.Assets.levelInstance.Value!.GetComponentInChildren<Controls>()!.Enabled);
        Assert.InRange(Character.Position.Z, FinishAt - 1f, FinishAt + FinishLength);
    }
}
