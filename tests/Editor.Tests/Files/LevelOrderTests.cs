/*
 * Checks that LevelOrder.Add appends a level to the order in the settings file and touches nothing
 * else there. Each test works on a copy of the shipped settings with an empty levels folder beside
 * it, the layout from which Add finds the settings when given only a level's path. The expected
 * positions and counts rest on the 13 levels of the shipped order.
 */
using Vantorel.Content.Data;
using Vantorel.Editor.Files;

namespace Vantorel.Editor.Tests.Files;

public sealed class LevelOrderTests : IDisposable
{
    private readonly LevelFolder folder = new();
    private readonly string settings;
    private readonly string levels;

    public LevelOrderTests()
    {
        settings = Path.Combine(folder.Path, ContentLoader.SettingsFile);
        levels = Path.Combine(folder.Path, ContentLoader.LevelsFolder);
        Directory.CreateDirectory(levels);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", ContentLoader.SettingsFile), settings);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Add_ANewLevel_PutsItAtTheEndOfTheOrder_AndKeepsEveryOtherLine()
    {
        var before = File.ReadAllLines(settings);
        var level = Path.Combine(levels, "new.yaml");
        // The file must be there first, because Add refuses a level that isn't on disk.
        File.WriteAllText(level, "name: New\n");

        var (done, message) = LevelOrder.Add(level);

        Assert.True(done, message);
        var after = File.ReadAllLines(settings);
        var added = Array.IndexOf(after, "  - new.yaml");
        Assert.Equal("  - 13.yaml", after[added - 1]);
        // Leaving out the added line must give the old lines exactly, so comments, spacing and
        // order survive the edit.
        Assert.Equal(before, after.Where((_, i) => i != added));
        Assert.Contains(before, l => l.StartsWith("# Level files inside levels/", StringComparison.Ordinal));
        // Reads the result back through the loader, to show that the new line is also valid as
        // settings.
        var order = ContentLoader.ReadSettings(File.ReadAllText(settings), settings).Settings.Levels;
        Assert.Equal("new.yaml", order[^1]);
        Assert.Equal(14, order.Count);
    }

    /// <summary>
    /// One level is already listed, in tenth place, and the other is not saved yet.
    /// </summary>
    [Theory]
    [InlineData("10.yaml", true, "10.yaml is already in the level order (10 of 13)")]
    [InlineData("new.yaml", false, "save new.yaml first: the order may only name a file that is there")]
    public void Add_ALevelItCannotTake_LeavesGameYamlAsItIs(string file, bool onDisk, string message)
    {
        var before = File.ReadAllText(settings);
        var level = Path.Combine(levels, file);
        if (onDisk)
        {
            File.WriteAllText(level, "name: Old\n");
        }

        Assert.Equal((false, message), LevelOrder.Add(level));
        Assert.Equal(before, File.ReadAllText(settings));
    }

    /// <summary>
    /// A file directly in the temporary folder is refused even though a settings file lies next to
    /// it.
    /// </summary>
    [Fact]
    public void Add_AFileOutsideALevelsFolder_SaysNoOrderHoldsIt()
    {
        var level = Path.Combine(folder.Path, "loose.yaml");
        File.WriteAllText(level, "name: Loose\n");

        Assert.Equal((false, "loose.yaml is not in a levels folder, so no game.yaml orders it"), LevelOrder.Add(level));
    }
}
