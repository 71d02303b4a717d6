/*
 * Changes level files while the game runs and checks that the level is rebuilt from them, or kept
 * when the new text is broken. Each test boots the game, and the watching ones work on a copy of
 * the content, so the real files stay untouched. They step about a second of frames before and
 * after each write, to let the watcher first know the file and then notice the change. The last
 * test starts the game straight from a level file's name.
 */
using Vantorel.Content.Data;
using Vantorel.Content.Levels;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Content.Tests.Levels;

public sealed class LevelWatcherTests : GameRun
{
    [Fact]
    public void ChangingTheRunningLevelsFile_ReloadsIt_AndABrokenFileKeepsTheOldLevelAndShowsTheError()
    {
        var content = CopyOfContent();
        var file = Path.Combine(content, "levels", "01.yaml");
        var game = Boot(new GameOptions { Watch = true }, content: content);
        var watcher = Engine.Scene.FindFirst<LevelWatcher>()!;
        Engine.StepFrames(70);
        var first = game.Assets.levelInstance.Value;

        // The new name shows that the level was rebuilt from the edited text. It relies on the
        // first level holding exactly this name line; otherwise the text would stay the same.
        Write(file, File.ReadAllText(file).Replace("name: First Charge", "name: Edited Charge", StringComparison.Ordinal), 1);
        Engine.StepFrames(70);

        var edited = game.Assets.levelInstance.Value!;
        // The old level must be destroyed, not left in the scene beside the new one.
        Assert.False(EngineObject.IsAlive(first));
        Assert.Equal("Edited Charge", edited.Name);
        Assert.Equal("", watcher.Error);

        // The capture starts before the broken write, so the error logged during the reload is in
        // it.
        using var log = Log.Capture();
        Write(file, File.ReadAllText(file).Replace("startCharge: 0", "startCharge: lots", StringComparison.Ordinal), 2);
        Engine.StepFrames(70);

        // The same living instance must remain: a text that fails to load may not take the running
        // level down with it.
        Assert.Same(edited, game.Assets.levelInstance.Value);
        Assert.True(EngineObject.IsAlive(edited));
        Assert.Contains("startCharge", watcher.Error, StringComparison.Ordinal);
        Assert.Contains(log.Of(LogLevel.Error), entry => entry.Message.Contains("01.yaml", StringComparison.Ordinal));
        Assert.True(Engine.Scene.FindFirst<LevelWatcher>()!.SceneObject.GetComponentInChildren<Engine.UI.TextLabel>()!.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The watched folder is apart from the content folder the game booted from, and only the file
    /// there is changed. The new name can therefore come from nowhere else.
    /// </summary>
    [Fact]
    public void ChangingTheSourceFile_ReloadsTheLevel_ThoughTheContentFoldersCopyStaysAsItWas()
    {
        var content = CopyOfContent();
        var source = Path.Combine(NewDataFolder(), "source");
        Directory.CreateDirectory(source);
        var file = Path.Combine(source, "01.yaml");
        File.Copy(Path.Combine(content, "levels", "01.yaml"), file);
        var game = Boot(new GameOptions { Watch = true, WatchFolder = source }, content: content);
        Engine.StepFrames(70);

        Write(file, File.ReadAllText(file).Replace("name: First Charge", "name: Edited Source", StringComparison.Ordinal), 1);
        Engine.StepFrames(70);

        Assert.Equal("Edited Source", game.Assets.levelInstance.Value!.Name);
    }

    /// <summary>
    /// A bare file name and a path must both work, and 10 shows that the number is not read from a
    /// single digit.
    /// </summary>
    [Theory]
    [InlineData("07.yaml", 7)]
    [InlineData("content/levels/07.yaml", 7)]
    [InlineData("10.yaml", 10)]
    public void ALevelFile_StartsAtThatLevel(string file, int level)
    {
        var game = Boot(new GameOptions { StartLevelFile = file });
        Engine.StepFrames(3);

        // Level numbers start at 1 and the list at 0, so 07.yaml is Levels[6].
        Assert.Equal(game.Data.Levels[level - 1].Name, game.Assets.levelInstance.Value!.Name);
    }

    /// <summary>
    /// Sets the write time ahead by the given minutes, so a change shows in the time stamp even
    /// when two writes come close together. A second write to the same file needs a larger number
    /// than the first.
    /// </summary>
    private static void Write(string file, string text, int minutes)
    {
        File.WriteAllText(file, text);
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(minutes));
    }

    private string CopyOfContent()
    {
        var copy = Path.Combine(NewDataFolder(), "content");
        foreach (var file in Directory.GetFiles(ContentLoader.DefaultFolder, "*.yaml", SearchOption.AllDirectories))
        {
            // The path below the content folder is kept, so the levels land in their own
            // subfolder, where the game looks for them.
            var target = Path.Combine(copy, Path.GetRelativePath(ContentLoader.DefaultFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }
}
