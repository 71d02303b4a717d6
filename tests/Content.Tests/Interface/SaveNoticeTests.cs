/*
 * Makes writing the player data fail through the AppPaths.BeforeReplace hook while a bot finishes
 * a level, then takes the hook away and lets one of two retries happen. It checks the notice and
 * the saved coins both during the failure and after the retry.
 */
using Vantorel.Content.Tests.Game;
using Vantorel.Engine.Storage;

namespace Vantorel.Content.Tests.Interface;

public sealed class SaveNoticeTests : GameRun
{
    public static TheoryData<string> Retries => ["the next save", "a short while"];

    [Theory]
    [MemberData(nameof(Retries))]
    public void ASaveThatFails_IsShownUntilARetryWritesIt(string retry)
    {
        var game = Boot(new GameOptions { Bot = true });
        Engine.StepFrames(2);
        Assert.Equal("", game.Windows.SaveNotice.Shown);
        // Throws only for paths that contain playerData, so other files are still written. The
        // hook is static and stays in place until it is set back to null.
        AppPaths.BeforeReplace = temp =>
        {
            if (temp.Contains("playerData", StringComparison.Ordinal))
            {
                throw new IOException("No space left on device");
            }
        };

        Assert.True(RunUntil(Engine, () => game.Windows.Finish.IsShown, 90f));
        Engine.StepFrames(2);
        // Notice and disk are read while saving still fails, because the retry below changes both.
        var shown = game.Windows.SaveNotice.Shown;
        var onDisk = ReadSave(DataFolder).GetProperty("coins").GetInt32();
        AppPaths.BeforeReplace = null;
        if (retry == "the next save")
        {
            game.Assets.DataController.SavePlayerData();
        }
        else
        {
            // A tenth of a second beyond the delay, so that the timed retry has come due without
            // another save being asked for.
            Engine.StepSeconds(game.Assets.DataController.saveRetryDelay + 0.1f);
        }

        Assert.Equal("Progress could not be saved: disk full. It will be retried.", shown);
        Assert.Equal(0, onDisk);
        Assert.True(game.Assets.gameCurrency.Value > 0f);
        Assert.Equal("", game.Windows.SaveNotice.Shown);
        Assert.Equal((int)game.Assets.gameCurrency.Value, ReadSave(DataFolder).GetProperty("coins").GetInt32());
    }
}
