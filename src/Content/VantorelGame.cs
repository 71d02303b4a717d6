using System.Numerics;
using R3;
using Vantorel.Content.Assets;
using Vantorel.Content.Bot;
using Vantorel.Content.Interface;
using Vantorel.Content.Skins;
using Vantorel.Engine.Cameras;
using Vantorel.Engine.Logging;
using Vantorel.Entities;
using Vantorel.Managers;

namespace Vantorel.Content;

using Engine = Vantorel.Engine.Engine;

/// <summary>The game put into an engine: the content read, the registry, the level templates and the boot scene whose start action starts the managers.</summary>
public sealed class VantorelGame
{
    private VantorelGame(GameData data, GameAssets assets, WindowParts windows, AutoPlayer? bot)
    {
        Data = data;
        Assets = assets;
        Windows = windows;
        Bot = bot;
    }

    /// <summary>What was read from the content folder.</summary>
    public GameData Data { get; }

    /// <summary>The registry of shared variables and managers.</summary>
    public GameAssets Assets { get; }

    /// <summary>The windows as they were built, with their flow.</summary>
    internal WindowParts Windows { get; }

    /// <summary>False while a window shows under which the game already stands still (the finish and game-over screens), so a pause menu is not offered over it.</summary>
    public bool IsPausable => Windows.Flow.IsPausable;

    /// <summary>False while a window shows whose panel the world's labels would read through (the finish and game-over screens).</summary>
    public bool ShowsWorldLabels => Windows.Flow.ShowsWorldLabels;

    /// <summary>The bot, when it plays.</summary>
    public AutoPlayer? Bot { get; }

    /// <summary>Reads the content in <paramref name="contentFolder"/> (the folder beside the program when none) and builds the boot scene into <paramref name="engine"/>; the managers start at its first frame.</summary>
    /// <remarks>A start level outside the level list is logged and the saved level is played instead.</remarks>
    public static VantorelGame Boot(Engine engine, string? contentFolder = null, GameOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        options ??= new GameOptions();
        var data = GameData.Load(contentFolder ?? ContentLoader.DefaultFolder);
        if (options.Levels is { } levels)
        {
            data = data with { Levels = levels };
        }

        var assets = new GameAssets();
        assets.RestoreComfort(engine.Preferences);
        var settings = data.Settings;
        assets.Skins = new SkinCatalogue(settings);
        assets.DataController.catalogue = assets.Skins.ItemList;
        assets.loopFromLevel.value = settings.LoopFromLevel;
        assets.skinCostStart.value = settings.SkinCostStart;
        assets.skinCostIncrease.value = settings.SkinCostIncrease;
        // A level that comes more than once in the play order (the bonus, and the cycle when it is repeated) keeps one template.
        var templates = new Dictionary<LevelData, SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var level in data.PlayOrder)
        {
            if (!templates.TryGetValue(level, out var template))
            {
                template = LevelBuilder.Template(level, assets).Root;
                templates.Add(level, template);
            }

            // The list's own Add keeps one of each, but the manager finds a level by its place in the list.
            (assets.listLevels.list ??= []).Add(template);
        }

        var scene = engine.Scene;
        BuildCameras(scene, assets);
        AutoPlayer? bot = null;
        if (options.Bot)
        {
            bot = scene.Create("bot").AddComponent<AutoPlayer>();
            bot.assets = assets;
            bot.launches = options.BotLaunches;
        }

        if (options.Watch)
        {
            var watcher = scene.Create("level watcher").AddComponent<LevelWatcher>();
            watcher.assets = assets;
            watcher.settings = settings;
            watcher.levelsFolder = Path.Combine(contentFolder ?? ContentLoader.DefaultFolder, ContentLoader.LevelsFolder);
            watcher.sourceFolder = options.WatchFolder;
        }

        var boot = scene.Create("boot").AddComponent<DoAction>();
        boot.doOnStart = true;
        var startUp = boot.action!.action!;
        assets.ListStartUp(startUp);
        var startLevel = options.StartLevel;
        if (options.StartLevelFile is { } startFile)
        {
            startLevel = LevelNumberOf(data, startFile);
        }

        if (startLevel is { } start)
        {
            startUp.AddListener(() => StartAt(assets, data, start));
        }

        // After the boot action, so the windows start once the save is restored (the shop makes its tiles from it).
        var windows = GameWindows.Build(scene, assets, settings.Unlocks);
        bot?.windows = windows;
        if (options.OpenShop)
        {
            startUp.AddListener(() => Get.Delay(0.5f).Subscribe(windows.Flow, static (_, flow) => flow.OpenShop()));
        }

        return new VantorelGame(data, assets, windows, bot);
    }

    /// <summary>The two virtual cameras under the camera manager: the run camera behind and above the character, and the finish camera that follows it down the finish ladder.</summary>
    private static void BuildCameras(Scene scene, GameAssets assets)
    {
        var holder = scene.Create("cameras");
        var run = scene.Create("run camera", holder.Transform).AddComponent<VirtualCamera>();
        run.FollowOffset = new Vector3(0f, 9.5f, -13f);
        run.LookAtOffset = new Vector3(0f, 2.5f, 0f);
        run.FieldOfView = 60f;
        run.FarClip = 600f;
        var finish = scene.Create("finish camera", holder.Transform).AddComponent<VirtualCamera>();
        // High behind the finish's follow point, looking down on the ladder, so the banner hides none of its marks.
        finish.FollowOffset = new Vector3(0f, 20f, -12f);
        finish.FieldOfView = 58f;
        finish.FarClip = 600f;
        var manager = holder.AddComponent<CameraManager>();
        manager.startCamera = run;
        manager.reducedMotion = assets.reducedMotion;
        manager.list = assets.CameraZooms;
        assets.Cameras = manager;
        assets.RunCamera = run;
        assets.FinishCamera = finish;
        var listener = scene.Create("Main Camera", holder.Transform);
        listener.Tag = AudioManagerSO.MainCameraTag;
    }

    /// <summary>The place in the level order of the level read from <paramref name="file"/>, counted from 1 (the bonus level one past the last); none (with a warning) when no level comes from it.</summary>
    /// <remarks>Only the file's name is compared, so "content/levels/07.yaml" and "07.yaml" name the same level; no other file is read.</remarks>
    private static int? LevelNumberOf(GameData data, string file)
    {
        var name = Path.GetFileName(file);
        for (var i = 0; i < data.Levels.Count; i++)
        {
            if (string.Equals(data.Levels[i].File, name, StringComparison.Ordinal))
            {
                return i + 1;
            }
        }

        if (data.Bonus is { } bonus && string.Equals(bonus.File, name, StringComparison.Ordinal))
        {
            return data.Levels.Count + 1;
        }

        Log.Warning($"Game| no level of the level order is read from {file}; the saved level is played");
        return null;
    }

    /// <summary>Starts at level <paramref name="level"/> of the level order (the bonus level one past the last), at its first place in the manager's list.</summary>
    private static void StartAt(GameAssets assets, GameData data, int level)
    {
        var count = data.Levels.Count + (data.Bonus is null ? 0 : 1);
        if (level < 1 || level > count)
        {
            Log.Warning($"Game| there is no level {level} (there are {count}); the saved level is played");
            return;
        }

        var wanted = level <= data.Levels.Count ? data.Levels[level - 1] : data.Bonus;
        var order = data.PlayOrder;
        for (var i = 0; i < order.Count; i++)
        {
            if (ReferenceEquals(order[i], wanted))
            {
                assets.levelIndex.Value = i;
                break;
            }
        }

        assets.LoadLevel();
    }
}
