/*
 * Lets a bot that never launches lose the same level twice, and checks that the failure is marked
 * on the level's own instance and is gone from the one built for the retry.
 */
using Vantorel.Content.Levels;
using Vantorel.Content.Tests.Game;

namespace Vantorel.Content.Tests.Levels;

public sealed class LevelRunTests : GameRun
{
    [Fact]
    public void LevelRun_MarksItsOwnCopyFailed_AndTheRetriedCopyStartsAfresh()
    {
        var game = Boot(new GameOptions { Bot = true, BotLaunches = false });
        var failures = Count(game.Assets.levelFailed);

        Assert.True(RunUntil(Engine, () => game.Windows.GameOver.IsShown, 60f));
        Assert.True(game.Assets.levelInstance.Value!.GetComponent<LevelRun>()!.Failed);
        Assert.Equal(1, failures());

        Assert.True(RunUntil(Engine, () => game.Windows.Menu.IsShown, 10f));
        // The instance is fetched again, since the retry has put another one in its place.
        Assert.False(game.Assets.levelInstance.Value!.GetComponent<LevelRun>()!.Failed);
        Assert.True(RunUntil(Engine, () => game.Windows.GameOver.IsShown, 60f));
        // The counter runs on from the first loss, so 2 means exactly one more failure.
        Assert.Equal(2, failures());
    }
}
