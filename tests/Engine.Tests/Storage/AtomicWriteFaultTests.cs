/*
 * Makes atomic writes fail at their most delicate moment and checks that the previous data
 * survives and later writes work. The BeforeReplace hook runs once the temporary file is written
 * but before it takes the target's place, and the tests throw from it. The hook is static, so each
 * test sets it back to null before it goes on to further writes or checks.
 */
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;

namespace Vantorel.Engine.Tests.Storage;

public sealed class AtomicWriteFaultTests : EngineFixture
{
    public static TheoryData<string> Faults => ["disk full", "read-only folder", "cut off"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void AWriteCutOffBeforeTheRename_LeavesThePreviousFileWhole(string fault)
    {
        var path = Path.Combine(DataFolder, "save.json");
        AppPaths.WriteAllTextAtomic(path, "previous, whole");
        string? written = null;
        AppPaths.BeforeReplace = temp =>
        {
            // Reading the temporary file here shows that the new text was already written when the
            // fault struck.
            written = File.ReadAllText(temp);
            throw Fault(fault);
        };

        var thrown = Record.Exception(() => AppPaths.WriteAllTextAtomic(path, "next"));
        AppPaths.BeforeReplace = null;

        // Fault creates a new exception on each call, so types are compared, not instances.
        Assert.Equal(Fault(fault).GetType(), thrown?.GetType());
        Assert.Equal("next", written);
        Assert.Equal("previous, whole", File.ReadAllText(path));
        // The temporary file must be gone as well, leaving only the target.
        Assert.Equal([path], Directory.GetFiles(DataFolder));
    }

    [Fact]
    public void TheWriteAfterAFailedOne_ReplacesTheFile()
    {
        var path = Path.Combine(DataFolder, "save.json");
        AppPaths.WriteAllTextAtomic(path, "first");
        AppPaths.BeforeReplace = _ => throw Fault("disk full");
        Assert.ThrowsAny<IOException>(() => AppPaths.WriteAllTextAtomic(path, "lost"));
        AppPaths.BeforeReplace = null;

        AppPaths.WriteAllTextAtomic(path, "third");

        Assert.Equal("third", File.ReadAllText(path));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void PreferencesThatCannotBeSaved_AreLogged_AndKeptForTheNextSave(string fault)
    {
        Engine.Preferences.SetInt("freshInstall", 1);
        Engine.Preferences.Save();
        Engine.Preferences.SetInt("freshInstall", 2);
        using var log = Log.Capture();
        AppPaths.BeforeReplace = _ => throw Fault(fault);

        // Save must log the fault and return, as an exception escaping here would fail the test.
        Engine.Preferences.Save();
        AppPaths.BeforeReplace = null;

        Assert.True(log.Contains(LogLevel.Error, "could not be saved"));
        // A new Preferences reads the disk, which still holds 1 while memory holds 2. The next
        // Save, with no further SetInt, must then write the 2.
        Assert.Equal(1, new Preferences(DataFolder).GetInt("freshInstall"));
        Engine.Preferences.Save();
        Assert.Equal(2, new Preferences(DataFolder).GetInt("freshInstall"));
    }

    /// <summary>
    /// UnauthorizedAccessException does not derive from IOException, so handling only the latter
    /// would miss the read-only case.
    /// </summary>
    private static Exception Fault(string fault) => fault switch
    {
        "disk full" => new IOException("No space left on device"),
        "read-only folder" => new UnauthorizedAccessException("Access to the path is denied"),
        _ => new IOException("The write was cut off"),
    };
}
