/*
 * Checks what loading does with preferences files that are bad, missing or merely empty. Loading
 * happens in the Preferences constructor, so each test prepares the folder and starts the log
 * capture before creating one. A bad file must give no keys, one warning or more and a renamed
 * copy, while the other two cases must load silently.
 */
using System.Text;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Engine.Tests.Storage;

public sealed class PreferencesFileTests : EngineFixture
{
    /// <summary>
    /// Each row pairs a label, used in failure messages, with the file's bytes. Some are valid JSON
    /// of the wrong shape, such as null, 42 or a list, so parsing without an error is not enough to
    /// accept a file.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", [] },
        { "blank", Encoding.UTF8.GetBytes(" \n\t ") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "a list", Encoding.UTF8.GetBytes("[1, 2]") },
        { "a number", Encoding.UTF8.GetBytes("42") },
        { "a text where a number goes", Encoding.UTF8.GetBytes("""{"Ints": {"freshInstall": "yes"}}""") },
        { "a number too large", Encoding.UTF8.GetBytes("""{"Ints": {"freshInstall": 1e99}}""") },
        { "nested too deep", Encoding.UTF8.GetBytes(new string('[', 5000) + new string(']', 5000)) },
        { "not text", [0xFF, 0xFE, 0x00, 0xC3, 0x28, 0x7B] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFile_GivesNone_WithAWarning_AndIsKeptAside(string file, byte[] bytes)
    {
        var path = Path.Combine(DataFolder, Preferences.FileName);
        Directory.CreateDirectory(DataFolder);
        File.WriteAllBytes(path, bytes);
        using var log = Log.Capture();

        var prefs = new Preferences(DataFolder);

        Assert.False(prefs.HasKey("freshInstall"), file);
        Assert.True(log.Contains(LogLevel.Warning, "unreadable"), file);
        // The name after ".bad-" varies, hence the pattern. Exactly one copy must exist, with its
        // bytes unchanged.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(DataFolder, Preferences.FileName + ".bad-*"))));
        // The bad file is moved aside, not copied.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void AMissingFile_IsAFirstStart_WithNoneAndNoWarning()
    {
        using var log = Log.Capture();

        // The folder itself does not exist either, and that must not count as an error.
        var prefs = new Preferences(Path.Combine(DataFolder, "never-made"));

        Assert.False(prefs.HasKey("freshInstall"));
        Assert.Empty(log.Of(LogLevel.Warning));
    }

    [Fact]
    public void EmptySections_AreAGoodFile()
    {
        var path = Path.Combine(DataFolder, Preferences.FileName);
        Directory.CreateDirectory(DataFolder);
        // A section that is null or an empty object counts as having no entries, so the file stays
        // in place.
        File.WriteAllText(path, """{"Ints": null, "Strings": {}}""");
        using var log = Log.Capture();

        var prefs = new Preferences(DataFolder);

        Assert.False(prefs.HasKey("freshInstall"));
        Assert.Empty(log.Of(LogLevel.Warning));
        Assert.True(File.Exists(path));
    }
}
