/*
 * Boots the shipped game and follows it from the first menu through a won run, a lost run and a
 * restart. The tests compare three views of the same state: the windows, the asset variables and
 * the save file on disk. Runs are played by the bot, with RunUntil stepping frames until the
 * expected window shows or the time is up. One test works on a copy of the content so that it can
 * break a level file.
 */
using R3;
using Vantorel.Content.Data;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;
using Vantorel.Variables;

namespace Vantorel.Content.Tests.Game;

using Engine = Vantorel.Engine.Engine;

public sealed class VantorelGameTests : GameRun
{
    [Fact]
    public void AFreshStart_ShowsTheMenu_AndWritesTheDefaultSave()
    {
        var game = Boot();

        Engine.StepFrames(5);

        Assert.True(game.Windows.Menu.IsShown);
        Assert.False(game.Windows.Hud.IsShown);
        var save = ReadSave(DataFolder);
        Assert.Equal(0, save.GetProperty("levelIndex").GetInt32());
        Assert.Equal(0, save.GetProperty("coins").GetInt32());
        Assert.Equal(game.Data.Levels[0].Name, game.Assets.levelInstance.Value!.Name);
    }

    [Fact]
    public void WritingInTheBackground_ACompletedLevelIsSavedOffTheGamesThread_AndOnDiskWhenTheEngineEnds()
    {
        var writingThreads = new HashSet<int>();
        // Set only while this engine is created and cleared before the game boots, so later saves
        // are recorded only if the engine took the hook over by then.
        AppPaths.BeforeReplace = _ =>
        {
            // The hook may run on writer threads, and HashSet does not support concurrent writes.
            lock (writingThreads)
            {
                writingThreads.Add(Environment.CurrentManagedThreadId);
            }
        };
        var engine = NewEngine(new EngineOptions { BackgroundWrites = true });
        AppPaths.BeforeReplace = null;
        var game = Boot(new GameOptions { Bot = true }, engine);

        Assert.True(RunUntil(engine, () => game.Windows.Finish.IsShown, 60f));
        var coins = (int)game.Assets.gameCurrency.Value;
        // The file is read straight after this, so Dispose has to finish the pending writes before
        // it returns.
        engine.Dispose();

        Assert.True(coins > 0);
        Assert.Equal(coins, ReadSave(engine.DataFolder).GetProperty("coins").GetInt32());
        // Without this, the next check would also pass if no write had been recorded.
        Assert.NotEmpty(writingThreads);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, writingThreads);
    }

    [Fact]
    public void TheBot_CompletesLevelOne_ThePayIsTheScore_AndANewEngineRestoresTheSave()
    {
        // Capturing starts before Boot so that errors logged while loading count as well.
        using var log = Log.Capture();
        var game = Boot(new GameOptions { Bot = true });
        var coins = Count(game.Assets.collectedCurrency);

        Assert.True(RunUntil(Engine, () => game.Windows.Finish.IsShown, 60f));

        var reward = game.Data.Levels[0].Finish.Reward;
        // The multiplier applies to reward and coins together: a reward of 50, 5 coins and x3
        // would give 165.
        var expected = (reward + coins()) * game.Assets.finishCoinsReceived.Value;
        Assert.True(coins() > 0);
        Assert.Equal(expected, game.Assets.gameCurrency.Value);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Windows.Finish.Total);
        var save = ReadSave(DataFolder);
        Assert.Equal(1, save.GetProperty("levelIndex").GetInt32());
        Assert.Equal((int)expected, save.GetProperty("coins").GetInt32());
        Assert.Empty(log.Of(LogLevel.Error));

        var again = RestartEngine();
        var restored = Boot(engine: again);
        again.StepFrames(5);
        // The index counts from 0, so 1 after the first win means the second level, Levels[1].
        Assert.Equal(1f, restored.Assets.levelIndex.Value);
        Assert.Equal(expected, restored.Assets.gameCurrency.Value);
        Assert.Equal(restored.Data.Levels[1].Name, restored.Assets.levelInstance.Value!.Name);
        Assert.True(restored.Windows.Menu.IsShown);
    }

    [Fact]
    public void ARunWithoutLaunches_ShowsTheGameOverScreen_AndRetryReloadsTheSameLevel()
    {
        var game = Boot(new GameOptions { Bot = true, BotLaunches = false });
        var failures = Count(game.Assets.levelFailed);

        Assert.True(RunUntil(Engine, () => game.Windows.GameOver.IsShown, 60f));
        Assert.Equal(1, failures());
        // Kept to compare with the instance after the retry.
        var failed = game.Assets.levelInstance.Value;
        Assert.Equal(0f, game.Assets.gameCurrency.Value);

        // The test presses nothing here: with the bot on, the game has to get from the game over
        // window back to the menu by itself.
        Assert.True(RunUntil(Engine, () => game.Windows.Menu.IsShown, 10f));
        var retried = game.Assets.levelInstance.Value;
        Assert.NotSame(failed, retried);
        // A new instance is not enough; the failed one also has to be destroyed, or old levels
        // would pile up in the scene.
        Assert.False(EngineObject.IsAlive(failed));
        Assert.Equal(failed!.Name, retried!.Name);
        // A loss leaves the index alone, which is why the same level loads again.
        Assert.Equal(0f, game.Assets.levelIndex.Value);
        Assert.Equal(1, game.Bot!.LevelsFailed);
    }

    [Fact]
    public void AMalformedLevelFile_IsLeftOutWithItsError_AndTheOthersPlay()
    {
        var content = CopyOfContent();
        var broken = Path.Combine(content, "levels", "02.yaml");
        // Replace changes nothing when the text is not found. Should the shipped level's
        // startCharge change, the file would stay valid and the Problems check below would fail.
        File.WriteAllText(broken, File.ReadAllText(broken).Replace("startCharge: 0", "startCharge: lots", StringComparison.Ordinal));
        using var log = Log.Capture();

        var game = Boot(new GameOptions { Bot = true }, content: content);

        Assert.Contains(game.Data.Problems, problem => problem.IsError && problem.File.EndsWith("02.yaml", StringComparison.Ordinal) && problem.Field == "startCharge");
        Assert.Contains(log.Of(LogLevel.Error), entry => entry.Message.Contains("02.yaml", StringComparison.Ordinal));
        // Every file but the broken one and the bonus level is in the order; the manager's list is that order with the bonus in the cycle.
        Assert.Equal(Directory.GetFiles(Path.Combine(content, "levels"), "*.yaml").Length - 2, game.Data.Levels.Count);
        Assert.Equal(game.Data.PlayOrder.Select(level => level.Name), game.Assets.listLevels.list!.Select(template => template!.Name));
        var completed = Count(game.Assets.levelCompleted);
        Assert.True(RunUntil(Engine, () => completed() == 1 && game.Windows.Menu.IsShown, 80f));
        // With 02.yaml left out, the list closes up and 03.yaml takes index 1, the level that
        // follows the first win.
        Assert.Equal(game.Data.Levels[1].Name, game.Assets.levelInstance.Value!.Name);
        Assert.EndsWith("03.yaml", game.Data.Levels[1].File, StringComparison.Ordinal);
    }

    /// <summary>
    /// Copies the YAML files with their subfolders, so a test can edit them without touching the
    /// shipped content.
    /// </summary>
    private string CopyOfContent()
    {
        var copy = Path.Combine(NewDataFolder(), "content");
        foreach (var file in Directory.GetFiles(ContentLoader.DefaultFolder, "*.yaml", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(ContentLoader.DefaultFolder, file));
            // File.Copy creates no folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }
}
