using System.Globalization;
using System.Text.Json;
using Vantorel.Content;
using Vantorel.Content.Demo;
using Vantorel.Editor.Files;
using Vantorel.Managers;

namespace Vantorel.Desktop.Hosting;

using Engine = Vantorel.Engine.Engine;

/// <summary>Puts what the command line asks for into an engine: the game (with the bot when asked) or the demonstration scene.</summary>
public static class GameStart
{
    /// <summary>Builds the game, the demonstration scene for --demo (with <paramref name="demoObjects"/> extra objects), or nothing for --empty; gives the game, or none without it.</summary>
    public static VantorelGame? Build(Engine engine, DesktopOptions options, bool bot, int demoObjects = 0)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        if (options.Empty)
        {
            return null;
        }

        if (options.Demo)
        {
            DemoScene.Build(engine, demoObjects);
            return null;
        }

        return VantorelGame.Boot(engine, options: new GameOptions { StartLevel = options.Level, StartLevelFile = options.LevelFile, Watch = options.Watch, WatchFolder = options.Watch ? EditorLevelFile.WatchedFolder(options.LevelFile, AppContext.BaseDirectory) : null, Bot = bot, BotLaunches = options.BotLaunches, OpenShop = Environment.GetEnvironmentVariable("VANTOREL_OPEN_SHOP") == "1" });
    }

    /// <summary>What the run did: levels completed and failed (as the bot saw them), the coin balance, the saved level index, and why the progress is not saved when it is not.</summary>
    public static string Summary(VantorelGame? game, string? unsaved = null)
    {
        if (game is null)
        {
            return "";
        }

        var culture = CultureInfo.InvariantCulture;
        var completed = game.Bot?.LevelsCompleted ?? 0;
        var failed = game.Bot?.LevelsFailed ?? 0;
        var progress = unsaved is null ? "" : $", progress not saved: {unsaved}";
        return string.Create(
            culture,
            $", levels completed: {completed}, failed: {failed}, coins: {game.Assets.gameCurrency.Value:0}, saved level index: {SavedLevelIndex()}{progress}");
    }

    /// <summary>Waits for every file the run asked to write; a save that failed is tried once more. Gives why the progress is not saved, or none when it is.</summary>
    /// <remarks>Call it when the run ends, whatever ended it, before anything reads the files back or the process exits.</remarks>
    public static string? FinishSaving(Engine engine, VantorelGame? game)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Storage.Drain();
        var saves = game?.Assets.DataController;
        if (saves?.UnsavedBecause is null)
        {
            return null;
        }

        saves.RetrySave();
        engine.Storage.Drain();
        return saves.UnsavedBecause;
    }

    /// <summary>The level index the save file holds, or "none" when there is no readable save.</summary>
    private static string SavedLevelIndex()
    {
        try
        {
            var path = DataControllerSO.SavePath;
            if (!File.Exists(path) || new FileInfo(path).Length > DataControllerSO.MaxSaveFileBytes)
            {
                return "none";
            }

            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.TryGetProperty("levelIndex", out var index)
                ? index.GetRawText()
                : "none";
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return "none";
        }
    }
}
