/*
 * Covers saving and reloading preferences, setting damaged or oversized files aside, size-limited
 * reading, atomic writing and the choice of data folder. The preference tests prepare the file
 * first and then construct Preferences, because loading and setting aside happen in the
 * constructor. The remaining tests call AppPaths directly or start a second engine.
 */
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
        // A key that was never stored gives the caller's default.
        Assert.Equal(-1, reloaded.GetInt("missing", -1));
        // Save leaves no temporary file behind once it has finished.
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp"));
    }

    [Fact]
    public void AnUnreadablePreferencesFile_IsKeptAside_AndTheGameStartsWithNone()
    {
        var path = Path.Combine(DataFolder, Preferences.FileName);
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(path, "{ not json");
        // The capture has to begin before the constructor runs, since that is where the warning is
        // logged.
        using var log = Log.Capture();

        var prefs = new Preferences(DataFolder);

        Assert.False(prefs.HasKey("freshInstall"));
        Assert.True(log.Contains(LogLevel.Warning, "unreadable"));
        var kept = Assert.Single(Directory.GetFiles(DataFolder, Preferences.FileName + ".bad-*"));
        Assert.Equal("{ not json", File.ReadAllText(kept));
    }

    [Fact]
    public void APreferencesFileAboveTheLimit_IsKeptAsideUnread()
    {
        var path = Path.Combine(DataFolder, Preferences.FileName);
        Directory.CreateDirectory(DataFolder);
        // The block closes the file before Preferences is built, so that an open handle cannot
        // hinder moving it. One byte over the limit is enough to be refused.
        using (var stream = File.Create(path))
        {
            // Sparse: the size is there without the disk being written.
            stream.SetLength(AppPaths.MaxDataFileBytes + 1L);
        }

        using var log = Log.Capture();

        var prefs = new Preferences(DataFolder);

        Assert.False(prefs.HasKey("freshInstall"));
        Assert.True(log.Contains(LogLevel.Warning, "a data file may have"), "the size is the reason given");
        // The file was moved, not copied: its old name is free again.
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(DataFolder, Preferences.FileName + ".bad-*"));
    }

    /// <summary>
    /// The limit counts bytes and is inclusive: ten characters pass at 10 and fail at 9. In the
    /// last row the mark takes 3 bytes and é takes 2, which just fits into 5.
    /// </summary>
    [Theory]
    [InlineData("", 0, true)]
    [InlineData("0123456789", 10, true)]
    [InlineData("0123456789", 9, false)]
    [InlineData("\uFEFFé", 5, true)]
    public void ReadingText_StopsAtTheLimit(string contents, int maxBytes, bool read)
    {
        var path = Path.Combine(DataFolder, "data.json");
        Directory.CreateDirectory(DataFolder);
        // This encoding adds no mark of its own, so the file holds just the bytes of the row's
        // text.
        File.WriteAllText(path, contents, new System.Text.UTF8Encoding(false));

        var ok = AppPaths.TryReadText(path, out var text, out var problem, maxBytes);

        Assert.Equal(read, ok);
        // The byte-order mark counts towards the size but is not part of the returned text; a
        // refused read gives an empty string.
        Assert.Equal(read ? contents.TrimStart('\uFEFF') : string.Empty, text);
        Assert.Equal(read, problem is null);
    }

    [Fact]
    public void AtomicWrite_ReplacesTheWholeFile()
    {
        // The test does not create "sub", so the write has to make the missing folder itself.
        var path = Path.Combine(DataFolder, "sub", "file.json");
        AppPaths.WriteAllTextAtomic(path, "first, longer contents");
        AppPaths.WriteAllTextAtomic(path, "second");

        Assert.Equal("second", File.ReadAllText(path));
        // The first text is longer, so overwriting in place could leave its tail behind. A single
        // file in the folder shows that the temporary one is gone too.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void AnEngineWithoutAFolderOption_DoesNotInheritTheLastEnginesFolder()
    {
        var previous = Environment.GetEnvironmentVariable(AppPaths.DataDirVariable);
        var fromEnvironment = Path.Combine(DataFolder, "from-environment");
        // The variable belongs to the whole process, so the finally block puts the earlier value
        // back; a null there removes it again.
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, fromEnvironment);
        try
        {
            // Its own engine: the fixture names a data folder, and this engine must be made without one.
            using var second = new Engine();
            Assert.Equal(fromEnvironment, second.DataFolder);
            // The fixture's engine was given its own folder earlier, and the shared path must now
            // follow the second engine instead.
            Assert.Equal(fromEnvironment, AppPaths.PersistentData);
        }
        finally
        {
            Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, previous);
        }
    }
}
