/*
 * Checks how ContentLoader turns a level file into a level or a list of problems. Most tests start
 * from one valid text, swap a single fragment of it and compare the file, line, field and message
 * reported. Others cover broken YAML, files with no level in them, defaults for omitted fields,
 * warnings that keep the level, and loading by path. Since the cases share that text, changing a
 * line of it can move the line numbers or break the fragments they search for.
 */
using Vantorel.Content.Data;
using Vantorel.Content.Levels.Finish;
using Vantorel.Content.Levels.Look;
using Vantorel.Content.Levels.Track;
using Vantorel.Engine.Logging;

namespace Vantorel.Content.Tests.Data;

/// <summary>
/// The level holds just enough for each rule to be broken by one edit: the better gate gives 25,
/// the obstacle takes 20, and the finish at 250 leaves 50 units of track behind it.
/// </summary>
public class LevelFileTests
{
    // Line numbers in the cases below count from this text's first line.
    private const string Valid = """
        name: Test
        track:
          segments:
            - { kind: straight, length: 300 }
        gates:
          - { at: 50, amount: 25, side: left }
          - { at: 50, amount: -10, side: right }
        coins:
          - { at: 10, count: 5, spacing: 3.5, side: center }
        obstacles:
          - { at: 150, percent: 20 }
        finish:
          at: 250
          points:
            - { percent: 50, multiplier: 1 }
            - { percent: 100, multiplier: 2 }

        """;

    public static TheoryData<string, string, int, string, string> Malformed => new()
    {
        // unknown keys
        { "side: left }", "side: left, colour: red }", 6, "gates[0].colour", "unknown field" },
        { "length: 300 }", "length: 300, angle: 20 }", 4, "track.segments[0].angle", "unknown field" },
        { "name: Test", "name: Test\nspeed: 30", 2, "speed", "unknown field" },
        // missing keys
        { "{ at: 150, percent: 20 }", "{ percent: 20 }", 11, "obstacles[0].at", "is missing" },
        { "{ at: 50, amount: 25, side: left }", "{ at: 50, side: left }", 6, "gates[0].amount", "is missing" },
        // wrong types
        { "amount: 25", "amount: lots", 6, "gates[0].amount", "expected a number, found 'lots'" },
        { "count: 5", "count: 2.5", 9, "coins[0].count", "expected a whole number" },
        { "length: 300 }", "length: \"300\" }", 4, "track.segments[0].length", "expected a number, found the text \"300\"" },
        { "side: left }", "side: middle }", 6, "gates[0].side", "expected one of left, center, right" },
        { "coins:\n  - { at: 10, count: 5, spacing: 3.5, side: center }", "coins: { at: 10 }", 8, "coins", "expected a list, found a mapping" },
        { "name: Test", "name: Test\nlook:\n  sky: #FFFFFF", 3, "look.sky", "write colours in quotes" },
        // out of range
        { "percent: 20 }", "percent: 140 }", 11, "obstacles[0].percent", "140 is out of range (1 to 100)" },
        { "amount: -10", "amount: -120", 7, "gates[1].amount", "out of range (-100 to 100)" },
        { "amount: -10", "amount: 0", 7, "gates[1].amount", "must change the charge" },
        { "length: 300 }", "length: 300 }\n    - { kind: turn, angle: 30, radius: 5 }", 5, "track.segments[1].radius", "tighter than half the track's width (9)" },
        // impossible layouts
        { "at: 150, percent", "at: 260, percent", 11, "obstacles[0].at", "260 is beyond the finish at 250" },
        { "at: 150, percent", "at: 320, percent", 11, "obstacles[0].at", "320 is beyond the end of the track (300)" },
        { "count: 5", "count: 70", 9, "coins[0].at", "its last coin at 251.5 is beyond the finish at 250" },
        { "  at: 250", "  at: 290", 13, "finish.at", "run past the end of the track (300)" },
        { "percent: 50, multiplier: 1", "percent: 100, multiplier: 1", 16, "finish.points[1].percent", "does not rise above the point before it (100)" },
        { "percent: 100, multiplier: 2", "percent: 90, multiplier: 2", 16, "finish.points[1].percent", "it must be 100" },
        { "percent: 100, multiplier: 2", "percent: 100, multiplier: 0.5", 16, "finish.points[1].multiplier", "out of range (1 to 10)" },
        { "percent: 50, multiplier: 1", "percent: 50, multiplier: 3", 16, "finish.points[1].multiplier", "pays less than the point before it (x3)" },
        { "amount: -10, side: right", "amount: -10, side: left", 7, "gates[1]", "stands in the same place as gates[0] (line 6)" },
        { "{ at: 10, count: 5", "{ at: 140, count: 5", 11, "obstacles[0]", "stands in the same place as coins[0] (line 9)" },
        { "percent: 20 }", "percent: 30 }", 11, "obstacles[0].percent", "needs 30 charge, but at most 25 can be gathered before it" },
    };

    /// <summary>
    /// Guards the other tests: if the shared text had a problem of its own, a case could pass or
    /// fail for a reason unrelated to its edit.
    /// </summary>
    [Fact]
    public void Fixture_LoadsWithoutAProblem()
    {
        var load = ContentLoader.ReadLevel(Valid, "test.yaml");

        Assert.Empty(load.Problems);
        Assert.NotNull(load.Level);
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedLevel_IsLeftOutWithFileLineAndField(string find, string replace, int line, string field, string message)
    {
        // Replace does nothing when the fragment is absent, and the case would then read the valid
        // text; this names the real cause.
        Assert.Contains(find, Valid, StringComparison.Ordinal);
        using var log = Log.Capture();

        var load = ContentLoader.ReadLevel(Valid.Replace(find, replace, StringComparison.Ordinal), "test.yaml");

        Assert.Null(load.Level);
        // Exactly one error is allowed, so a single mistake must not set off follow-on errors.
        // Warnings may stand beside it.
        var problem = Assert.Single(load.Problems, p => p.IsError);
        Assert.Equal(("test.yaml", line, field), (problem.File, problem.Line, problem.Field));
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
        // The log has to carry the same place as the problem; the captured entries are printed
        // when it does not.
        Assert.True(log.Contains(LogLevel.Error, $"test.yaml:{line}: {field}: "), string.Join("\n", log.Entries.Select(e => e.Message)));
    }

    [Theory]
    [InlineData("name: Test", "name: Test: Again", 1)]
    [InlineData("name: Test", "name: Test\nname: Again", 2)]
    [InlineData("    - { kind: straight, length: 300 }", "    - { kind: straight, length: 300 }}", 4)]
    [InlineData("side: left }\n", "side: left }\n  - ]\n", 7)]
    public void BrokenYaml_IsReportedWithItsLine(string find, string replace, int line)
    {
        var load = ContentLoader.ReadLevel(Valid.Replace(find, replace, StringComparison.Ordinal), "test.yaml");

        Assert.Null(load.Level);
        var problem = Assert.Single(load.Problems);
        Assert.Equal(("test.yaml", line), (problem.File, problem.Line));
        Assert.StartsWith("is not valid YAML", problem.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Empty text, a lone comment, a list at the root and an unclosed bracket each give one problem
    /// and no exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("# only a comment\n")]
    [InlineData("- a list\n- not a level\n")]
    [InlineData("name: [Test")]
    public void FileWithoutALevel_IsReported(string text)
    {
        var load = ContentLoader.ReadLevel(text, "test.yaml");

        Assert.Null(load.Level);
        Assert.Single(load.Problems);
    }

    /// <summary>
    /// The name comes from the file name without its extension, and the finish reward from the
    /// settings passed in. The finish is placed so that its length ends with the track: 500 less
    /// Finish.Length. The other expected values are read from the data types, so the test follows a
    /// changed default.
    /// </summary>
    [Fact]
    public void OmittedFields_TakeTheirDefaults()
    {
        var settings = new GameSettings { FinishReward = 70 };

        var level = ContentLoader.ReadLevel("track:\n  segments:\n    - { kind: straight, length: 500 }\n", "07.yaml", settings).Level;

        Assert.NotNull(level);
        Assert.Equal(("07", "07.yaml", 0), (level.Name, level.File, level.StartCharge));
        Assert.Equal(new TrackData().Width, level.Track.Width);
        Assert.Equal(new LevelLook(), level.Look);
        Assert.Equal(500f - level.Finish.Length, level.Finish.At);
        Assert.Equal(70, level.Finish.Reward);
        Assert.Equal(FinishData.DefaultPoints, level.Finish.Points);
    }

    [Fact]
    public void EveryProblemOfAFile_IsReportedAtOnce()
    {
        var text = Valid.Replace("amount: 25", "amount: lots", StringComparison.Ordinal)
            .Replace("percent: 20 }", "percent: 20, size: 2 }", StringComparison.Ordinal);

        var load = ContentLoader.ReadLevel(text, "test.yaml");

        // The list is exact: reading goes on after the first error, yet the lost gate must not add
        // a complaint that the obstacle's 20 charge cannot be gathered.
        Assert.Equal([6, 11], load.Problems.Select(p => p.Line));
    }

    [Fact]
    public void ObstaclesCloseTogether_AreAWarning_AndTheLevelIsKept()
    {
        var text = Valid.Replace("  - { at: 150, percent: 20 }", "  - { at: 120, percent: 10 }\n  - { at: 150, percent: 10 }", StringComparison.Ordinal);

        var load = ContentLoader.ReadLevel(text, "test.yaml");

        Assert.NotNull(load.Level);
        var problem = Assert.Single(load.Problems);
        Assert.Equal((ProblemSeverity.Warning, 12, "obstacles[1].at"), (problem.Severity, problem.Line, problem.Field));
    }

    [Fact]
    public void BetterGateBesideABadOne_IsTheOnlyOneCountedForTheCharge()
    {
        // 25 from the left gate, not 25 - 10 and not 25 + 10: the obstacle of 25 can just be cleared, one of 26 cannot.
        var cleared = ContentLoader.ReadLevel(Valid.Replace("percent: 20 }", "percent: 25 }", StringComparison.Ordinal), "test.yaml");
        // The two files sit on either side of the limit: a wall may take all the charge there is,
        // but not one more.
        var tooMuch = ContentLoader.ReadLevel(Valid.Replace("percent: 20 }", "percent: 26 }", StringComparison.Ordinal), "test.yaml");

        Assert.NotNull(cleared.Level);
        Assert.Empty(cleared.Problems);
        var problem = Assert.Single(tooMuch.Problems);
        Assert.Equal((ProblemSeverity.Error, 11, "obstacles[0].percent"), (problem.Severity, problem.Line, problem.Field));
        Assert.Contains("at most 25 can be gathered", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void LevelFile_IsLoadedAloneByItsPath()
    {
        // A fresh name keeps parallel runs from sharing the file.
        var path = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.yaml");
        File.WriteAllText(path, Valid.Replace("amount: 25", "amount: lots", StringComparison.Ordinal));
        try
        {
            var load = ContentLoader.LoadLevel(path);

            // A level loaded by path is reported under the whole path it was given, not just the
            // file name.
            Assert.Equal(path, Assert.Single(load.Problems).File);
            Assert.False(load.IsValid);
        }
        finally
        {
            // Deleted even when an assertion fails; the last check also depends on it, calling
            // LoadLevel again to see that a missing file becomes a problem and not an exception.
            File.Delete(path);
        }

        Assert.Equal("the file does not exist", Assert.Single(ContentLoader.LoadLevel(path).Problems).Message);
    }
}
