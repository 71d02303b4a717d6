using R3;
using Vantorel.Engine;
using Vantorel.Variables;

namespace Vantorel.Content.Tests.Game;

public sealed class LevelCycleTests : GameRun
{
    [Fact]
    public void TheBot_CompletesEveryLevelInOrder_ThenTheCycleGoesOnFromTheLoopLevel_AndTheSaveSaysSo()
    {
        var game = Boot(new GameOptions { Bot = true });
        var levels = game.Data.Levels;
        Assert.Equal(10, levels.Count);
        var played = new List<string>();
        MessageBroker.Receive<Variable>()
            .Of(game.Assets.levelCompleted)
            .Subscribe(_ => played.Add(game.Assets.levelInstance.Value!.Name));

        Assert.True(RunUntil(Engine, () => played.Count == levels.Count && game.Windows.Menu.IsShown, 900f));

        Assert.Equal(levels.Select(level => level.Name), played);
        Assert.Equal(0, game.Bot!.LevelsFailed);
        var loop = (int)game.Assets.loopFromLevel.Value;
        Assert.Equal(loop, game.Assets.levelIndex.Value);
        Assert.Equal(levels[loop].Name, game.Assets.levelInstance.Value!.Name);
        Assert.Equal(loop, ReadSave(DataFolder).GetProperty("levelIndex").GetInt32());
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
    public void EveryLevel_FailsWhenThePlayerNeverLaunches(int level)
    {
        var game = Boot(new GameOptions { Bot = true, BotLaunches = false, StartLevel = level });
        var completed = Count(game.Assets.levelCompleted);
        Engine.StepFrames(2);
        Assert.Equal(game.Data.Levels[level - 1].Name, game.Assets.levelInstance.Value!.Name);

        Assert.True(RunUntil(Engine, () => game.Windows.GameOver.IsShown, 90f));

        Assert.Equal(0, completed());
        Assert.Equal(1, game.Bot!.LevelsFailed);
    }
}
