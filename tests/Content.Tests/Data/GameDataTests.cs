/*
 * Runs GameData.Load on folders written for each test and checks which levels survive, in what
 * order, and which problems are kept. The common rule is that a bad or missing file costs only
 * itself: the load still returns, with the remaining levels and default settings where needed.
 * WriteSettings and WriteLevel must run before the load, which reads what is on disk at that
 * moment.
 */
using Vantorel.Content.Data;
using Vantorel.Engine.Logging;

namespace Vantorel.Content.Tests.Data;

public sealed class GameDataTests : IDisposable
{
    private const string Level = "track:\n  segments:\n    - { kind: straight, length: 400 }\n";

    /// <summary>
    /// Ends in content below a unique parent, so parallel tests don't meet; Dispose removes the
    /// parent with everything in it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "content");

    public GameDataTests() => Directory.CreateDirectory(Path.Combine(folder, ContentLoader.LevelsFolder));

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    [Fact]
    public void InvalidLevel_IsLeftOutWithAnError_AndTheOthersAreKept()
    {
        WriteSettings("levels: [01.yaml, 02.yaml, 03.yaml]");
        WriteLevel("01.yaml", Level);
        WriteLevel("02.yaml", Level + "gates:\n  - { at: 50, amount: lots, side: left }\n");
        WriteLevel("03.yaml", Level);
        using var log = Log.Capture();

        var data = GameData.Load(folder);

        Assert.Equal(["01.yaml", "03.yaml"], data.Levels.Select(l => l.File));
        var problem = Assert.Single(data.Problems);
        Assert.Equal(("content/levels/02.yaml", 5, "gates[0].amount"), (problem.File, problem.Line, problem.Field));
        Assert.True(log.Contains(LogLevel.Error, "content/levels/02.yaml:5: gates[0].amount: expected a number"));
    }

    [Fact]
    public void LevelOrderNamingAMissingFile_IsReportedAtItsLine()
    {
        WriteSettings("loopFromLevel: 0\nlevels:\n  - 01.yaml\n  - 09.yaml\n");
        WriteLevel("01.yaml", Level);

        var data = GameData.Load(folder);

        Assert.Single(data.Levels);
        var problem = Assert.Single(data.Problems);
        Assert.Equal(("content/game.yaml", 4, "levels[1]"), (problem.File, problem.Line, problem.Field));
        Assert.Contains("no level file content/levels/09.yaml", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutALevelOrder_EveryLevelFileIsPlayedInNameOrder()
    {
        WriteSettings("finishReward: 80");
        // Created in reverse, so the expected result can't come from the order of creation.
        WriteLevel("02.yaml", Level);
        WriteLevel("01.yaml", Level);

        var data = GameData.Load(folder);

        Assert.Empty(data.Problems);
        Assert.Equal(["01.yaml", "02.yaml"], data.Levels.Select(l => l.File));
        // These levels have no finish section, so their reward comes from finishReward in the
        // settings.
        Assert.All(data.Levels, l => Assert.Equal(80, l.Finish.Reward));
    }

    [Fact]
    public void LevelFileLeftOutOfTheOrder_IsAWarning()
    {
        WriteSettings("levels: [01.yaml]");
        WriteLevel("01.yaml", Level);
        WriteLevel("02.yaml", Level);

        var problem = Assert.Single(GameData.Load(folder).Problems);

        // The file is sound but unused, which is why it counts as a warning and not an error.
        Assert.Equal(ProblemSeverity.Warning, problem.Severity);
        Assert.Contains("content/levels/02.yaml is not in the level order", problem.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes no settings at all; the missing file must be the first problem, and without an order
    /// the level is found in the folder.
    /// </summary>
    [Fact]
    public void MissingSettingsFile_LeavesTheDefaults_AndStillPlaysTheLevels()
    {
        WriteLevel("01.yaml", Level);

        var data = GameData.Load(folder);

        Assert.Equal(new GameSettings().LoopFromLevel, data.Settings.LoopFromLevel);
        Assert.Single(data.Levels);
        Assert.Equal(("content/game.yaml", "the file does not exist"), (data.Problems[0].File, data.Problems[0].Message));
    }

    [Fact]
    public void NoPlayableLevel_IsAnError()
    {
        WriteSettings("levels: [01.yaml]");
        // Valid YAML but no track, so the only level in the order is refused.
        WriteLevel("01.yaml", "name: broken\n");

        var data = GameData.Load(folder);

        Assert.Empty(data.Levels);
        // Searches the list instead of expecting a single entry, since the broken level brings
        // problems of its own.
        Assert.Contains(data.Problems, p => p.Message == "no level can be played");
    }

    /// <summary>
    /// Covers both forms of inline nesting, lists and maps. .NET can't catch a stack overflow, so a
    /// reader that followed such input down by recursion could end the whole process instead of
    /// reporting a problem.
    /// </summary>
    [Theory]
    [InlineData("[", "]")]
    [InlineData("{a: ", "}")]
    public void ALevelNestedThousandsDeep_IsLeftOutWithAnError(string open, string close)
    {
        WriteSettings("levels: [01.yaml, 02.yaml]");
        WriteLevel("01.yaml", Level + "props: " + string.Concat(Enumerable.Repeat(open, 50000)) + string.Concat(Enumerable.Repeat(close, 50000)) + "\n");
        WriteLevel("02.yaml", Level);

        var data = GameData.Load(folder);

        Assert.Equal(["02.yaml"], data.Levels.Select(l => l.File));
        var problem = Assert.Single(data.Problems);
        Assert.Equal(("content/levels/01.yaml", 4), (problem.File, problem.Line));
        Assert.Contains("more than 64 deep", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ALevelFileThatCannotBeRead_IsLeftOutWithAnError()
    {
        WriteSettings("levels: [01.yaml, 02.yaml]");
        WriteLevel("01.yaml", Level);
        WriteLevel("02.yaml", Level);
        // FileShare.None makes the loader's attempt to open the file fail for as long as this
        // stream lives, which is until the test ends.
        using var held = new FileStream(Path.Combine(folder, ContentLoader.LevelsFolder, "01.yaml"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        using var log = Log.Capture();

        var data = GameData.Load(folder);

        Assert.Equal(["02.yaml"], data.Levels.Select(l => l.File));
        var problem = Assert.Single(data.Problems);
        Assert.Equal("content/levels/01.yaml", problem.File);
        Assert.StartsWith("cannot be read", problem.Message, StringComparison.Ordinal);
        // The problem must also reach the log as an error, not just the returned list.
        Assert.True(log.Contains(LogLevel.Error, "content/levels/01.yaml"));
    }

    /// <summary>
    /// Settings go into the content folder itself, levels into its levels folder.
    /// </summary>
    private void WriteSettings(string text) => File.WriteAllText(Path.Combine(folder, ContentLoader.SettingsFile), text);

    private void WriteLevel(string name, string text) => File.WriteAllText(Path.Combine(folder, ContentLoader.LevelsFolder, name), text);
}
