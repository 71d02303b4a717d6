using Vantorel.Content.Data;

namespace Vantorel.Editor.Tests;

/// <summary>The shipped level files, as copied beside the test assembly.</summary>
public static class ShippedLevels
{
    /// <summary>The levels folder.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", ContentLoader.LevelsFolder);

    /// <summary>Every shipped level's file name, for a theory.</summary>
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Folder, "*.yaml").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileName(file));
        }

        return data;
    }

    /// <summary>The text of one shipped level.</summary>
    public static string Text(string file) => File.ReadAllText(Path.Combine(Folder, file));
}
