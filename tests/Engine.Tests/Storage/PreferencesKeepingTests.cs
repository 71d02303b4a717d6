/*
 * Tests the round trip of preferences through their file by building a second Preferences on the
 * same data folder, which stands for the next start. Good files are written byte for byte and must
 * load without being changed, while the deletion tests set keys, remove some or all, save, and
 * look at both the live and the reloaded object.
 */
using System.Text;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Engine.Tests.Storage;

/// <summary>What the preferences keep across a save and the next start: the files they read as good, and the keys they forget.</summary>
public sealed class PreferencesKeepingTests : EngineFixture
{
    private const string Stored = """{"Ints": {"freshInstall": 1}, "Strings": {"name": "Ada"}}""";

    private string FilePath => Path.Combine(DataFolder, Preferences.FileName);

    // A good file however its text is marked, or with one section given as null; each read as it stands.
    public static TheoryData<string, byte[], string> GoodFiles => new()
    {
        { "UTF-8 with a byte-order mark", [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(Stored)], "Ada" },
        { "UTF-16 with a byte-order mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(Stored)], "Ada" },
        { "no strings at all", Encoding.UTF8.GetBytes("""{"Ints": {"freshInstall": 1}, "Strings": null}"""), "" },
    };

    [Theory]
    [MemberData(nameof(GoodFiles))]
    public void AGoodFile_IsReadAsItStands_WithoutAWarning(string file, byte[] bytes, string name)
    {
        Directory.CreateDirectory(DataFolder);
        // Raw bytes are written so that the byte-order mark and encoding reach the reader exactly
        // as the row gives them.
        File.WriteAllBytes(FilePath, bytes);
        using var log = Log.Capture();

        var prefs = new Preferences(DataFolder);

        Assert.False(log.Of(LogLevel.Warning).Any(), file);
        // With the strings section null, the name reads as an empty string while the integer
        // beside it still loads.
        Assert.Equal((1, name), (prefs.GetInt("freshInstall"), prefs.GetString("name")));
        // Loading must not rewrite the file in another encoding, and the single match below shows
        // that no copy was set aside under a longer name.
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
        Assert.Single(Directory.GetFiles(DataFolder, Preferences.FileName + "*"));
    }

    [Fact]
    public void AForgottenKey_StaysForgottenAfterTheNextStart_AndTheOthersStay()
    {
        var prefs = new Preferences(DataFolder);
        prefs.SetInt("freshInstall", 1);
        prefs.SetInt("reducedMotion", 1);
        prefs.SetString("name", "Ada");
        prefs.SetString("language", "en");

        // One integer key and one string key are removed, so deletion is checked for both kinds of
        // value, with one of each left to show that its neighbours survive.
        prefs.DeleteKey("reducedMotion");
        prefs.DeleteKey("name");
        prefs.Save();

        var reloaded = new Preferences(DataFolder);
        Assert.Equal((false, false), (prefs.HasKey("reducedMotion"), prefs.HasKey("name")));
        Assert.Equal((false, false), (reloaded.HasKey("reducedMotion"), reloaded.HasKey("name")));
        Assert.Equal((1, "en"), (reloaded.GetInt("freshInstall"), reloaded.GetString("language")));
    }

    [Fact]
    public void ForgettingEveryKey_LeavesNoneAfterTheNextStart()
    {
        var prefs = new Preferences(DataFolder);
        prefs.SetInt("freshInstall", 1);
        prefs.SetString("name", "Ada");

        prefs.DeleteAll();
        prefs.Save();

        // The new object knows only what Save put on disk, so a deletion that stayed in memory
        // would not pass here.
        var reloaded = new Preferences(DataFolder);
        Assert.Equal((false, false), (prefs.HasKey("freshInstall"), prefs.HasKey("name")));
        Assert.Equal((false, false), (reloaded.HasKey("freshInstall"), reloaded.HasKey("name")));
    }
}
