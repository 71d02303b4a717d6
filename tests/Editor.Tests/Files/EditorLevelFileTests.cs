/*
 * Checks how the editor finds the level file to edit and the folder to watch, using a small
 * imitation of a built program in a temporary folder. The constructor lays out bin/content with a
 * two-level order, and single tests add a source folder beside bin to stand for a checkout. Both
 * lookups are given bin as the place to start from and must prefer or fall back to that source
 * folder.
 */
using Vantorel.Content.Data;
using Vantorel.Editor.Files;

namespace Vantorel.Editor.Tests.Files;

public sealed class EditorLevelFileTests : IDisposable
{
    private readonly LevelFolder folder = new();
    private readonly string content;

    /// <summary>
    /// The order puts b before a, so a number that followed the alphabet would name the wrong file.
    /// Neither level file is created, so Resolve has to work from the order alone.
    /// </summary>
    public EditorLevelFileTests()
    {
        content = Path.Combine(folder.Path, "bin", "content");
        Directory.CreateDirectory(Path.Combine(content, ContentLoader.LevelsFolder));
        File.WriteAllText(Path.Combine(content, ContentLoader.SettingsFile), "levels:\n  - b.yaml\n  - a.yaml\n");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Numbers count from 1. With a checkout, the same level 2 resolves to its source file and not
    /// to the built copy.
    /// </summary>
    [Theory]
    [InlineData(1, false, "bin/content/levels/b.yaml")]
    [InlineData(2, false, "bin/content/levels/a.yaml")]
    [InlineData(2, true, "src/Content/content/levels/a.yaml")]
    public void Resolve_NamesTheLevelOfTheOrder_TheSourceFileInACheckout(int number, bool checkout, string expected)
    {
        if (checkout)
        {
            var source = Path.Combine(folder.Path, EditorLevelFile.SourceLevels);
            Directory.CreateDirectory(source);
            File.WriteAllText(Path.Combine(source, "a.yaml"), "");
        }

        var file = EditorLevelFile.Resolve(number, content, Path.Combine(folder.Path, "bin"), out var error);

        Assert.Null(error);
        Assert.Equal(Path.Combine(folder.Path, expected), file);
    }

    /// <summary>
    /// Number 3 is one past the order, so the result is null and the error gives the count.
    /// </summary>
    [Fact]
    public void Resolve_BeyondTheOrder_SaysHowManyLevelsThereAre()
    {
        Assert.Null(EditorLevelFile.Resolve(3, content, folder.Path, out var error));
        Assert.Equal("--edit 3: the level order has 2 levels", error);
    }

    [Theory]
    [InlineData(null, false, null)]
    [InlineData(null, true, "src/Content/content/levels")]
    [InlineData("mine/07.yaml", true, "mine")]
    [InlineData("missing/07.yaml", true, "src/Content/content/levels")]
    public void WatchedFolder_IsTheTypedFilesFolder_ElseTheCheckoutsSource(string? typed, bool checkout, string? expected)
    {
        if (checkout)
        {
            Directory.CreateDirectory(Path.Combine(folder.Path, EditorLevelFile.SourceLevels));
        }

        // This folder and its file exist in every case, while missing is never created; that row
        // therefore falls back to the checkout's source.
        Directory.CreateDirectory(Path.Combine(folder.Path, "mine"));
        File.WriteAllText(Path.Combine(folder.Path, "mine", "07.yaml"), "");

        var watched = EditorLevelFile.WatchedFolder(typed is null ? null : Path.Combine(folder.Path, typed), Path.Combine(folder.Path, "bin"));

        Assert.Equal(expected is null ? null : Path.Combine(folder.Path, expected), watched);
    }
}
