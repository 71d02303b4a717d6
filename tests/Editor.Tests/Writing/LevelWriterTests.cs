/*
 * Checks that a level survives being written: an unedited shipped level must come out character
 * for character, and a changed name must read back unchanged. Both tests go from ContentLoader to
 * LevelWriter; the first takes its LevelStyle from the source text, the second uses a default one.
 */
using Vantorel.Content.Data;
using Vantorel.Editor.Writing;

namespace Vantorel.Editor.Tests.Writing;

public class LevelWriterTests
{
    [Theory]
    [MemberData(nameof(ShippedLevels.Files), MemberType = typeof(ShippedLevels))]
    public void Write_ShippedLevelWithNoEdit_GivesTheSameBytes(string file)
    {
        var text = ShippedLevels.Text(file);
        var level = ContentLoader.ReadLevel(text, file).Level;

        Assert.NotNull(level);
        Assert.Equal(text, LevelWriter.Write(level, LevelStyle.Of(text)));
    }

    /// <summary>
    /// Quotes are expected just where plain YAML would read otherwise: a colon and space would
    /// start a mapping, yes can be taken for a boolean, and # starts a comment.
    /// </summary>
    [Theory]
    [InlineData("Summit", "Summit")]
    [InlineData("Run: the end", "\"Run: the end\"")]
    [InlineData("yes", "\"yes\"")]
    [InlineData("#1", "\"#1\"")]
    public void Write_LevelName_ReadsBackAsTheSameText(string name, string written)
    {
        var level = ContentLoader.ReadLevel(ShippedLevels.Text("03.yaml"), "03.yaml").Level! with { Name = name };

        var text = LevelWriter.Write(level, new LevelStyle());

        Assert.Contains($"name: {written}\n", text, StringComparison.Ordinal);
        Assert.Equal(name, ContentLoader.ReadLevel(text, "03.yaml").Level?.Name);
    }
}
