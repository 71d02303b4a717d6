using System.Text.RegularExpressions;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Editor.Files;

/// <summary>Adds a level file to the level order of the game.yaml beside its levels folder, by editing the order's lines so the file keeps its comments.</summary>
public static partial class LevelOrder
{
    /// <summary>The game.yaml whose order holds <paramref name="levelPath"/>: the one in the folder above the file's levels folder; none when the file is not in a levels folder.</summary>
    public static string? SettingsOf(string levelPath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(levelPath));
        return folder is not null && Path.GetFileName(folder) == ContentLoader.LevelsFolder && Path.GetDirectoryName(folder) is { } content
            ? Path.Combine(content, ContentLoader.SettingsFile)
            : null;
    }

    /// <summary>Adds <paramref name="levelPath"/> at the end of its game.yaml's order, written atomically; says what was done or why nothing was.</summary>
    public static (bool Done, string Message) Add(string levelPath)
    {
        var file = Path.GetFileName(levelPath);
        if (SettingsOf(levelPath) is not { } settingsPath)
        {
            return (false, $"{file} is not in a {ContentLoader.LevelsFolder} folder, so no game.yaml orders it");
        }

        if (!File.Exists(levelPath))
        {
            return (false, $"save {file} first: the order may only name a file that is there");
        }

        if (!AppPaths.TryReadText(settingsPath, out var text, out var failure))
        {
            return (false, $"{settingsPath} cannot be read: {failure}");
        }

        var order = ContentLoader.ReadSettings(text, settingsPath).Settings.Levels;
        if (order.Contains(file))
        {
            return (false, $"{file} is already in the level order ({order.ToList().IndexOf(file) + 1} of {order.Count})");
        }

        if (Added(text, file) is not { } added)
        {
            return (false, $"{settingsPath} has no list of levels under \"levels:\" to add {file} to");
        }

        var after = ContentLoader.ReadSettings(added, settingsPath).Settings.Levels;
        if (after.Count != order.Count + 1 || after[^1] != file)
        {
            return (false, $"{file} could not be added to the order of {settingsPath}: the file was left as it is");
        }

        try
        {
            AppPaths.WriteAllTextAtomic(settingsPath, added);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Editor| {settingsPath} could not be written: {e.Message}");
            return (false, $"{settingsPath} could not be written: {e.Message}");
        }

        Log.Info($"Editor| {file} added to the level order of {settingsPath} as level {after.Count}");
        return (true, $"{file} is level {after.Count} of the order in {settingsPath}");
    }

    /// <summary>The text with <paramref name="file"/> written after the last item of its "levels:" list, or none when there is no such list.</summary>
    /// <remarks>Only the order's lines change: comments, blank lines and every other key stay as they were.</remarks>
    public static string? Added(string text, string file)
    {
        var newline = text.Contains("\r\n", StringComparison.Ordinal) ? "\r\n" : "\n";
        var lines = text.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        var key = lines.FindIndex(l => LevelsKey().IsMatch(l));
        if (key < 0)
        {
            return null;
        }

        var flow = FlowList().Match(lines[key]);
        if (flow.Success)
        {
            var items = flow.Groups["items"].Value.Trim();
            lines[key] = $"{flow.Groups["head"].Value}[{(items.Length == 0 ? file : $"{items}, {file}")}]{flow.Groups["tail"].Value}";
            return string.Join(newline, lines);
        }

        var last = -1;
        for (var i = key + 1; i < lines.Count; i++)
        {
            var trimmed = lines[i].TrimStart();
            if (trimmed.StartsWith("- ", StringComparison.Ordinal))
            {
                last = i;
            }
            else if (trimmed.Length > 0 && !trimmed.StartsWith('#'))
            {
                break;
            }
        }

        if (last < 0)
        {
            return null;
        }

        var indent = lines[last][..lines[last].IndexOf('-', StringComparison.Ordinal)];
        lines.Insert(last + 1, $"{indent}- {file}");
        return string.Join(newline, lines);
    }

    [GeneratedRegex(@"^levels:\s*(\[.*\])?\s*(#.*)?$")]
    private static partial Regex LevelsKey();

    [GeneratedRegex(@"^(?<head>levels:\s*)\[(?<items>[^\]]*)\](?<tail>.*)$")]
    private static partial Regex FlowList();
}
