/*
 * Plays the shipped levels with the bot through to the start of the next cycle, then starts each
 * level without launches and expects it to fail. Both tests boot through GameRun, count published
 * messages and step frames until a window shows.
 */
using R3;
using Vantorel.Engine;
using Vantorel.Variables;

namespace Vantorel.Content.Tests.Game;

public sealed class LevelCycleTests : GameRun
{
    [Fact]
    public void TheBot_CompletesEveryLevelInOrder_WithTheBonusEveryFifthOfTheCycle_ThenTheCycleGoesOnFromTheLoopLevel_AndTheSaveSaysSo()
    {
        var game = Boot(new GameOptions { Bot = true });
        var levels = game.Data.Levels;
        var bonus = game.Data.Bonus!.Name;
        Assert.Equal(13, levels.Count);
        var played = new List<string>();
        MessageBroker.Receive<Variable>()
            .Of(game.Assets.levelCompleted)
            .Subscribe(_ => played.Add(game.Assets.levelInstance.Value!.Name));
        var loop = (int)game.Assets.loopFromLevel.Value;
        // Thirteen levels and the two bonus plays among them make 15 completions.
        var all = levels.Count + 2;

        // Waiting for the menu as well gives the next level time to replace the one just
        // completed.
        Assert.True(RunUntil(Engine, () => played.Count == all && game.Windows.Menu.IsShown, 1500f));

        Assert.Equal(levels.Select(level => level.Name), played.Where(name => name != bonus));
        // Indices count from 0: with a loop level of 3, the bonus plays would be 7 and 12.
        Assert.Equal([loop + 4, loop + 9], Enumerable.Range(0, played.Count).Where(i => played[i] == bonus));
        Assert.Equal(0, game.Bot!.LevelsFailed);
        Assert.Equal(levels[loop].Name, game.Assets.levelInstance.Value!.Name);
        // The saved index counts bonus plays too and is not wrapped to the loop level, so it reads
        // 15.
        Assert.Equal(all, ReadSave(DataFolder).GetProperty("levelIndex").GetInt32());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void EveryLevel_FailsWhenThePlayerNeverLaunches(int level)
    {
        var game = Boot(new GameOptions { Bot = true, BotLaunches = false, StartLevel = level });
        var completed = Count(game.Assets.levelCompleted);
        Engine.StepFrames(2);
        // StartLevel counts from 1, the list from 0.
        Assert.Equal(game.Data.Levels[level - 1].Name, game.Assets.levelInstance.Value!.Name);

        Assert.True(RunUntil(Engine, () => game.Windows.GameOver.IsShown, 90f));

        Assert.Equal(0, completed());
        Assert.Equal(1, game.Bot!.LevelsFailed);
    }
}
