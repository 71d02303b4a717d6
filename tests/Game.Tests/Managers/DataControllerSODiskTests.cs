using System.Text;
using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Tests.Managers;

using Engine = Vantorel.Engine.Engine;

/// <summary>A save the disk will not read, or will not let the game move aside: nothing is lost and nothing is written over.</summary>
public sealed class DataControllerSODiskTests : EngineTest
{
    private const string Saved = """{"levelIndex":3,"coins":120,"completedLevelsCount":7,"levelProgressIndex":2,"soundVolume":0.5,"soundMuted":true,"tapticActive":false,"unlockedSkins":[],"selectedSkins":[]}""";

    // A save cut short after its coins.
    private const string Broken = "{\"coins\": 40,";

    // The longest path the system takes, counting the end of the name.
    private const int LongestPath = 4096;

    // What stands at the save's place, the warnings' words, and where the save is kept aside (none: it stays in place, unwritten).
    public static TheoryData<string, string[], string?> Refusals => new()
    {
        { "a save the disk cannot read", ["could not be read whole: Input/output error", "It was kept as "], ".bad" },
        { "a folder in the way of the kept-aside name", ["could not be read whole: ", "It was kept as "], ".bad.1" },
        { "a broken save that cannot be moved aside", ["could not be moved aside (", "It could not be moved aside either, so it is left in place"], null },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ASaveTheDiskRefuses_IsKeptOrLeftInPlace_NeverWrittenOver(string refusal, string[] warnings, string? keptAs)
    {
        var engine = refusal == "a broken save that cannot be moved aside" ? EngineWhoseSaveCannotBeRenamed() : Engine;
        var assets = new GameAssets();
        engine.Preferences.SetInt("freshInstall", 1);
        Directory.CreateDirectory(Path.GetDirectoryName(SaveFiles.Path)!);
        switch (refusal)
        {
            case "a save the disk cannot read":
                // Reading a process's memory from its start fails with an input/output error, as a failing disk does.
                File.CreateSymbolicLink(SaveFiles.Path, "/proc/self/mem");
                break;
            case "a folder in the way of the kept-aside name":
                SaveFiles.Write(Broken);
                Directory.CreateDirectory(SaveFiles.Path + ".bad");
                File.WriteAllText(Path.Combine(SaveFiles.Path + ".bad", "notes.txt"), "mine");
                break;
            default:
                SaveFiles.Write(Broken);
                break;
        }

        using var log = Log.Capture();

        assets.DataController.Init();

        var logged = string.Join("\n", log.Of(LogLevel.Warning).Select(e => e.Message));
        Assert.All(warnings, words => Assert.Contains(words, logged, StringComparison.Ordinal));
        if (keptAs is null)
        {
            Assert.Equal(Broken, File.ReadAllText(SaveFiles.Path));
            Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(SaveFiles.Path)!, "playerData*"));
            Assert.Equal(40f, assets.gameCurrency.Value);
            Assert.Empty(log.Of(LogLevel.Error));
            return;
        }

        Assert.Equal(SaveFiles.Keys, SaveFiles.KeysOf(SaveFiles.Read()));
        var kept = SaveFiles.Path + keptAs;
        if (refusal == "a save the disk cannot read")
        {
            Assert.Equal("/proc/self/mem", new FileInfo(kept).LinkTarget);
        }
        else
        {
            Assert.Equal(Broken, File.ReadAllText(kept));
            Assert.Equal("mine", File.ReadAllText(Path.Combine(SaveFiles.Path + ".bad", "notes.txt")));
        }
    }

    [Fact]
    public void ResetProgress_WhenTheSaveCannotBeKeptAside_ResetsNothing()
    {
        var engine = EngineWhoseSaveCannotBeRenamed();
        var assets = new GameAssets();
        engine.Preferences.SetInt("freshInstall", 1);
        SaveFiles.Write(Saved);
        assets.DataController.Init();
        using var log = Log.Capture();

        Assert.False(assets.DataController.ResetProgress());

        Assert.Contains("Progress was not reset", Assert.Single(log.Of(LogLevel.Error)).Message, StringComparison.Ordinal);
        Assert.Equal(Saved, File.ReadAllText(SaveFiles.Path));
        Assert.Equal((3f, 120f), (assets.levelIndex.Value, assets.gameCurrency.Value));
    }

    /// <summary>An engine, now the running one, over a data folder so deep that the save's path fits and every name beside it runs past the longest path: the save cannot be renamed, as on a disk that refuses the move.</summary>
    private Engine EngineWhoseSaveCannotBeRenamed()
    {
        var folder = new StringBuilder(NewDataFolder());
        var length = LongestPath - 3 - "/playerData.json".Length;
        while (folder.Length < length)
        {
            folder.Append('/').Append('d', Math.Min(200, Math.Max(1, length - folder.Length - 1)));
        }

        var engine = NewEngine(new EngineOptions { DataFolder = folder.ToString() });
        Assert.InRange(SaveFiles.Path.Length, LongestPath - 4, LongestPath - 1);
        return engine;
    }
}
