/*
 * Loads the real content folder and requires it to be free of problems, warnings included. Levels
 * are read one by one from their files and then together through GameData, which brings in the
 * settings and the level order.
 */
using Vantorel.Content.Data;

namespace Vantorel.Content.Tests.Data;

public class ShippedContentTests
{
    /// <summary>
    /// The content folder beside the test binaries.
    /// </summary>
    private static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void EveryLevelFileOfTheFolder_LoadsWithoutAProblem()
    {
        var files = Directory.GetFiles(Path.Combine(ContentFolder, ContentLoader.LevelsFolder), "*.yaml");
        // An empty folder would let the loop below pass without checking anything.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var load = ContentLoader.LoadLevel(file);
            Assert.True(load.Problems.Count == 0, $"{file}: {string.Join("; ", load.Problems)}");
            Assert.NotNull(load.Level);
        }
    }

    [Fact]
    public void WholeContentFolder_LoadsEveryLevelInOrderWithoutAProblem()
    {
        var data = GameData.Load(ContentFolder);

        Assert.True(data.Problems.Count == 0, string.Join("; ", data.Problems));
        Assert.Equal(data.Settings.Levels, data.Levels.Select(l => l.File));
        Assert.NotNull(data.Bonus);
        // Each file must be in the level order or be the bonus level, which is the one added; a
        // file that nobody lists fails here.
        Assert.Equal(
            Directory.GetFiles(Path.Combine(ContentFolder, ContentLoader.LevelsFolder), "*.yaml").Length,
            data.Levels.Count + 1);
    }

    [Fact]
    public void EveryCategoryOfTheCatalogue_HasADefaultSkin()
    {
        var settings = GameData.Load(ContentFolder).Settings;

        // Both sides are in enum order, so each part needs exactly one category.
        Assert.Equal(Enum.GetValues<SkinPart>(), settings.Categories.Select(c => c.Part).Order());
        foreach (var category in settings.Categories)
        {
            Assert.Contains(settings.Skins, s => s.Category == category.Index);
        }
    }
}
