using Vantorel.Engine.Storage;

namespace Vantorel.Editor.Files;

/// <summary>Finds the file to edit for "the Nth level": the source file of a checkout when the program runs from one, else the copy beside the executable.</summary>
public static class EditorLevelFile
{
    /// <summary>The levels folder of the content project inside a checkout.</summary>
    public static string SourceLevels { get; } = Path.Combine("src", "Content", "content", ContentLoader.LevelsFolder);

    /// <summary>The folder a watch follows first: that of <paramref name="typedFile"/> when it names a file as typed, else the checkout's source levels, else none (the copy beside the executable).</summary>
    /// <param name="typedFile">The level file named on the command line, or none.</param>
    /// <param name="programFolder">Where the program runs from; the checkout, if any, is the nearest folder above it holding the content project's levels.</param>
    public static string? WatchedFolder(string? typedFile, string programFolder)
    {
        if (typedFile is not null && File.Exists(typedFile))
        {
            return Path.GetDirectoryName(Path.GetFullPath(typedFile));
        }

        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            var source = Path.Combine(folder.FullName, SourceLevels);
            if (Directory.Exists(source))
            {
                return source;
            }
        }

        return null;
    }

    /// <summary>The file of level <paramref name="number"/> (1 is the first) of the level order in <paramref name="contentFolder"/>'s settings.</summary>
    /// <param name="number">The level's place in the order, from 1.</param>
    /// <param name="contentFolder">The content folder beside the executable, whose game.yaml holds the order.</param>
    /// <param name="programFolder">Where the program runs from; the checkout, if any, is the nearest folder above it holding the content project's levels.</param>
    /// <param name="error">Why no file could be named, when null is returned.</param>
    public static string? Resolve(int number, string contentFolder, string programFolder, out string? error)
    {
        var settingsPath = Path.Combine(contentFolder, ContentLoader.SettingsFile);
        if (!AppPaths.TryReadText(settingsPath, out var text, out var problem))
        {
            error = $"the level order cannot be read from {settingsPath}: {problem}";
            return null;
        }

        var order = ContentLoader.ReadSettings(text, settingsPath).Settings.Levels;
        if (order.Count == 0)
        {
            order = Directory.Exists(Path.Combine(contentFolder, ContentLoader.LevelsFolder))
                ? [.. Directory.GetFiles(Path.Combine(contentFolder, ContentLoader.LevelsFolder), "*.yaml").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal)]
                : [];
        }

        if (number < 1 || number > order.Count)
        {
            error = $"--edit {number}: the level order has {order.Count} levels";
            return null;
        }

        error = null;
        var file = order[number - 1];
        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            var source = Path.Combine(folder.FullName, SourceLevels, file);
            if (File.Exists(source))
            {
                return source;
            }
        }

        return Path.Combine(contentFolder, ContentLoader.LevelsFolder, file);
    }
}
