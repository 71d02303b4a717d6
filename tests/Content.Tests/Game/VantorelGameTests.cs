using Vantorel.Engine.Logging;
using Vantorel.Managers;

namespace Vantorel.Content.Tests.Game;

public sealed class VantorelGameTests : GameRun
{
    [Fact]
    public void TheBot_CompletesLevelOne()
    {
        using var log = Log.Capture();
        var game = Boot(new GameOptions { Bot = true });

        Assert.True(RunUntil(Engine, () => game.Windows.FinishShown || game.Windows.GameOverShown, 60f));

        Assert.True(game.Windows.FinishShown, string.Join("\n", log.Entries.Select(e => e.Level + " " + e.Message)));
        Assert.Equal(1f, game.Assets.levelIndex.Value);
    }
}
