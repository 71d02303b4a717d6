using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Content.Data;

/// <summary>Reads the game's content files: the settings, the whole level order, or one level file alone.</summary>
/// <remarks>
/// Bad content never throws: every problem is written to the log ("Content| " followed by file, line, field and what is
/// wrong; errors with Log.Error, warnings with Log.Warning) and returned with the result.
/// </remarks>
public static class ContentLoader
{
    /// <summary>The settings file's name inside the content folder.</summary>
    public const string SettingsFile = "game.yaml";

    /// <summary>The folder of level files inside the content folder.</summary>
    public const string LevelsFolder = "levels";

    /// <summary>The content folder shipped beside the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Reads the settings and every level of the level order from <paramref name="contentFolder"/>.</summary>
    /// <remarks>
    /// With no level order in the settings, every ".yaml" file of the levels folder is played, in name order. A level file
    /// that is not in a given order is reported with a warning and not played.
    /// </remarks>
    public static GameData LoadGame(string contentFolder)
    {
        var problems = new List<ContentProblem>();
        var root = Path.GetFileName(Path.TrimEndingDirectorySeparator(contentFolder));
        var settingsName = Display(root, SettingsFile);
        var settingsSink = new ProblemSink(settingsName);
        var settingsPath = Path.Combine(contentFolder, SettingsFile);
        var settings = new GameSettings();
        IReadOnlyList<int> orderLines = [];
        var text = ReadText(settingsPath, settingsSink);
        if (text is not null && YamlText.Parse(text, settingsSink) is { } node)
        {
            (settings, orderLines) = SettingsReader.Read(node, settingsSink);
        }

        var levelsFolder = Path.Combine(contentFolder, LevelsFolder);
        var levelProblems = new List<ContentProblem>();
        var onDisk = ListLevels(levelsFolder, Display(root, LevelsFolder), levelProblems);
        var order = settings.Levels;
        if (order.Count == 0)
        {
            order = onDisk;
            orderLines = [.. onDisk.Select(_ => 0)];
        }
        else
        {
            foreach (var file in onDisk)
            {
                if (!order.Contains(file) && file != settings.BonusLevel)
                {
                    settingsSink.Warning(0, "levels", $"{Display(root, LevelsFolder, file)} is not in the level order, so it is never played");
                }
            }
        }

        var levels = new List<LevelData>();
        for (var i = 0; i < order.Count; i++)
        {
            var path = Path.Combine(levelsFolder, order[i]);
            if (!File.Exists(path))
            {
                settingsSink.Error(orderLines[i], $"levels[{i}]", $"there is no level file {Display(root, LevelsFolder, order[i])}");
                continue;
            }

            var display = Display(root, LevelsFolder, order[i]);
            var levelSink = new ProblemSink(display);
            if (ReadText(path, levelSink) is not { } levelText)
            {
                levelProblems.AddRange(levelSink.Problems);
                continue;
            }

            var load = Read(levelText, order[i], display, settings);
            levelProblems.AddRange(load.Problems);
            if (load.Level is not null)
            {
                levels.Add(load.Level);
            }
        }

        var bonus = ReadBonus(settings, order, levelsFolder, root, settingsSink, levelProblems);
        problems.AddRange(settingsSink.Problems);
        problems.AddRange(levelProblems);
        if (levels.Count == 0)
        {
            problems.Add(new ContentProblem(settingsName, 0, "levels", "no level can be played"));
        }

        LogAll(problems);
        return new GameData { Settings = settings with { Levels = order }, Levels = levels, Bonus = bonus, Problems = problems };
    }

    /// <summary>The bonus level the settings name, or null (with an error) when it cannot be played: missing, broken, in the level order, or with walls.</summary>
    private static LevelData? ReadBonus(GameSettings settings, IReadOnlyList<string> order, string levelsFolder, string root, ProblemSink settingsSink, List<ContentProblem> levelProblems)
    {
        var file = settings.BonusLevel;
        if (file.Length == 0)
        {
            return null;
        }

        const string without = "; the game is played without a bonus level";
        var display = Display(root, LevelsFolder, file);
        if (order.Contains(file))
        {
            settingsSink.Error(0, "bonusLevel", $"{display} is in the level order already; a bonus level is played only in its turn{without}");
            return null;
        }

        var path = Path.Combine(levelsFolder, file);
        if (!File.Exists(path))
        {
            settingsSink.Error(0, "bonusLevel", $"there is no level file {display}{without}");
            return null;
        }

        var sink = new ProblemSink(display);
        if (ReadText(path, sink) is not { } text)
        {
            levelProblems.AddRange(sink.Problems);
            return null;
        }

        var load = Read(text, file, display, settings);
        levelProblems.AddRange(load.Problems);
        if (load.Level is { Obstacles.Count: > 0 })
        {
            settingsSink.Error(0, "bonusLevel", $"{display} has walls; a bonus level is coins only{without}");
            return null;
        }

        return load.Level;
    }

    /// <summary>Reads one level file alone, for example one given on the command line or reloaded while it is edited.</summary>
    /// <param name="path">The file; problems name it as given.</param>
    /// <param name="settings">The settings whose defaults the level uses (its finish reward); the built-in ones when null.</param>
    public static LevelLoad LoadLevel(string path, GameSettings? settings = null)
    {
        var sink = new ProblemSink(path);
        var text = ReadText(path, sink);
        if (text is null)
        {
            LogAll(sink.Problems);
            return new LevelLoad(null, sink.Problems);
        }

        var load = Read(text, Path.GetFileName(path), path, settings ?? new GameSettings());
        LogAll(load.Problems);
        return load;
    }

    /// <summary>Reads a level from its text; <paramref name="file"/> names it in the level and in problems.</summary>
    public static LevelLoad ReadLevel(string text, string file, GameSettings? settings = null)
    {
        var load = Read(text, file, file, settings ?? new GameSettings());
        LogAll(load.Problems);
        return load;
    }

    /// <summary>Reads settings from their text; <paramref name="file"/> names them in problems.</summary>
    /// <remarks>The level order is not checked against files here; <see cref="LoadGame"/> does that.</remarks>
    public static (GameSettings Settings, IReadOnlyList<ContentProblem> Problems) ReadSettings(string text, string file)
    {
        var sink = new ProblemSink(file);
        var settings = YamlText.Parse(text, sink) is { } node ? SettingsReader.Read(node, sink).Settings : new GameSettings();
        LogAll(sink.Problems);
        return (settings, sink.Problems);
    }

    private static LevelLoad Read(string text, string name, string display, GameSettings settings)
    {
        var sink = new ProblemSink(display);
        var level = YamlText.Parse(text, sink) is { } node ? LevelReader.Read(node, name, settings, sink) : null;
        return new LevelLoad(level, sink.Problems);
    }

    /// <summary>The ".yaml" files of the levels folder by name; none, with a problem naming the folder, when it cannot be listed (out of file handles, say).</summary>
    private static List<string> ListLevels(string folder, string display, List<ContentProblem> problems)
    {
        try
        {
            return Directory.Exists(folder)
                ? [.. Directory.GetFiles(folder, "*.yaml").Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)]
                : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ContentProblem(display, 0, "", $"cannot be read: {e.Message}"));
            return [];
        }
    }

    /// <remarks>
    /// Only a regular file is opened: a named pipe would wait for a writer, and a device has no end. A file larger than
    /// <see cref="AppPaths.MaxDataFileBytes"/> is refused, read no further than that: a level is a few kilobytes.
    /// </remarks>
    private static string? ReadText(string path, ProblemSink sink)
    {
        if (DataFiles.NotAnOrdinaryFile(path) is { } kind)
        {
            sink.Error(0, "", $"cannot be read: it is {kind}, not a regular file");
            return null;
        }

        if (AppPaths.TryReadText(path, out var text, out var problem))
        {
            return text;
        }

        sink.Error(0, "", File.Exists(path) ? $"cannot be read: {problem}" : "the file does not exist");
        return null;
    }

    private static string Display(params string[] parts) => string.Join('/', parts.Where(p => p.Length > 0));

    private static void LogAll(IEnumerable<ContentProblem> problems)
    {
        foreach (var problem in problems)
        {
            if (problem.IsError)
            {
                Log.Error($"Content| {problem}");
            }
            else
            {
                Log.Warning($"Content| {problem}");
            }
        }
    }
}
