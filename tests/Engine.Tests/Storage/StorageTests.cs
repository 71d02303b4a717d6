using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Engine.Tests.Storage;

public sealed class StorageTests : EngineFixture
{
    [Fact]
    public void Preferences_SurviveASaveAndReload()
    {
        Engine.Preferences.SetInt("freshInstall", 1);
        Engine.Preferences.SetString("name", "Ada");
        Engine.Preferences.Save();

        var reloaded = new Preferences(DataFolder);

        Assert.Equal(1, reloaded.GetInt("freshInstall"));
        Assert.Equal("Ada", reloaded.GetString("name"));
        Assert.Equal(-1, reloaded.GetInt("missing", -1));
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp"));
    }

    [Fact]
    public void AnUnreadablePreferencesFile_IsKeptAside_AndTheGameStartsWithNone()
    {
        var path = Path.Combine(DataFolder, Preferences.FileName);
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(path, "{ not json");
        using var log = Log.Capture();

        var prefs = new Preferences(DataFolder);

        Assert.False(prefs.HasKey("freshInstall"));
        Assert.True(log.Contains(LogLevel.Warning, "unreadable"));
        var kept = Assert.Single(Directory.GetFiles(DataFolder, Preferences.FileName + ".bad-*"));
        Assert.Equal("{ not json", File.ReadAllText(kept));
    }

    [Fact]
    public void AtomicWrite_ReplacesTheWholeFile()
    {
        var path = Path.Combine(DataFolder, "sub", "file.json");
        AppPaths.WriteAllTextAtomic(path, "first, longer contents");
        AppPaths.WriteAllTextAtomic(path, "second");

        Assert.Equal("second", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void AnEngineWithoutAFolderOption_DoesNotInheritTheLastEnginesFolder()
    {
        var previous = Environment.GetEnvironmentVariable(AppPaths.DataDirVariable);
        var fromEnvironment = Path.Combine(DataFolder, "from-environment");
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, fromEnvironment);
        try
        {
            using var second = new Engine();
            Assert.Equal(fromEnvironment, second.DataFolder);
            Assert.Equal(fromEnvironment, AppPaths.PersistentData);
        }
        finally
        {
            Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, previous);
        }
    }
}
