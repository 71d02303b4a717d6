/*
 * Checks how ContentLoader.ReadLevel copes with crowded and oversized level files. Each test
 * appends items to the same four-line track and compares the reported problems, including their
 * line numbers and order. The cases cover pairs of items that overlap, the cap on listed problems,
 * and the limit on how many values YAML aliases may stand for.
 */
using System.Globalization;
using System.Text;
using Vantorel.Content.Data;
using Vantorel.Engine.Logging;

namespace Vantorel.Content.Tests.Data;

public class LevelFileLimitsTests
{
    /// <summary>
    /// Exactly four lines long; an added or removed line shifts the line numbers expected
    /// throughout the class.
    /// </summary>
    private const string Track = "startCharge: 100\ntrack:\n  segments:\n    - { kind: straight, length: 300 }\n";

    /// <summary>
    /// Closes each overlap message, so the rows can leave it out.
    /// </summary>
    private const string Overlap = ": two things at one place on the same side";

    // Items start at line 5 of the level; each row lists what is reported, in order, as "line: field: other item".
    public static TheoryData<string, string[]> Layouts => new()
    {
        { "gates:\n  - { at: 50, amount: 5, side: left }\n  - { at: 50, amount: 5, side: right }\n", [] },
        { "gates:\n  - { at: 50, amount: 5, side: left }\n  - { at: 52, amount: 5, side: left }\n", [] },
        { "gates:\n  - { at: 50, amount: 5, side: left }\n  - { at: 51.5, amount: 5, side: left }\n", ["7: gates[1]: gates[0] (line 6)"] },
        {
            "gates:\n  - { at: 50, amount: 5, side: left }\n  - { at: 50, amount: 5, side: left }\n  - { at: 50, amount: 5, side: left }\n",
            ["7: gates[1]: gates[0] (line 6)", "8: gates[2]: gates[0] (line 6)", "8: gates[2]: gates[1] (line 7)"]
        },
        {
            "obstacles:\n  - { at: 100 }\ngates:\n  - { at: 100.5, amount: 5, side: left }\n  - { at: 99, amount: 5, side: right }\n",
            ["8: gates[0]: obstacles[0] (line 6)", "9: gates[1]: obstacles[0] (line 6)"]
        },
        {
            // A long coin line still reaches a gate after short items along it have ended.
            "coins:\n  - { at: 10, count: 20, spacing: 3.5 }\ngates:\n  - { at: 20, amount: 5, side: left }\n  - { at: 40, amount: 5, side: center }\n  - { at: 75, amount: 5, side: center }\n  - { at: 80, amount: 5, side: center }\n",
            ["9: gates[1]: coins[0] (line 6)", "10: gates[2]: coins[0] (line 6)"]
        },
    };

    /// <summary>
    /// Items clash when they share a side and stand too close: 1.5 apart is reported, 2 apart is
    /// not. An obstacle clashes with gates on either side. The coin line runs from 10 to 10 + 19 *
    /// 3.5 = 76.5, so it meets the center gates at 40 and 75 but not the one at 80.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void ItemsAtOnePlace_AreReportedPairByPairInFileOrder(string items, string[] expected)
    {
        var load = ContentLoader.ReadLevel(Track + items, "t.yaml");

        // The wording between the two items is shortened to match the rows; an empty row demands
        // that nothing at all is reported.
        Assert.Equal(expected.Select(e => $"t.yaml:{e}{Overlap}"), load.Problems.Select(p => p.ToString().Replace(": stands in the same place as ", ": ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFileOfTwoThousandCopiesOfOneGate_ListsTheFirstFiftyProblemsThenHowManyMore()
    {
        var text = new StringBuilder(Track + "gates:\n");
        for (var i = 0; i < 2000; i++)
        {
            text.Append("  - { at: 50, amount: 5, side: left }\n");
        }

        using var log = Log.Capture();

        var load = ContentLoader.ReadLevel(text.ToString(), "t.yaml");

        Assert.Null(load.Level);
        // Fifty listed problems and one closing line with the count of the rest.
        Assert.Equal(51, load.Problems.Count);
        Assert.Equal("t.yaml:8: gates[2]: stands in the same place as gates[1] (line 7)" + Overlap, load.Problems[2].ToString());
        var last = load.Problems[^1];
        // 2000 gates make 2000 * 1999 / 2 = 1999000 pairs; less the 50 listed, 1998950 remain. The
        // closing line is itself an error.
        Assert.Equal(("t.yaml: and 1998950 more problems (only the first 50 of a file are listed)", ProblemSeverity.Error), (last.ToString(), last.Severity));
        Assert.Equal(51, log.Of(LogLevel.Error).Count());
    }

    [Fact]
    public void NestedAliasesStandingForTooManyValues_AreRefusedAtTheLineThatCrossesTheLimit()
    {
        // Each list repeats the one before ten times: a few lines that would stand for a million gates.
        var text = new StringBuilder(Track + "g0: &g0 { at: 50, amount: 5, side: left }\n");
        for (var i = 1; i <= 6; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"g{i}: &g{i} [{string.Join(", ", Enumerable.Repeat($"*g{i - 1}", 10))}]\n");
        }

        text.Append("gates: *g6\n");

        var problem = Assert.Single(ContentLoader.ReadLevel(text.ToString(), "t.yaml").Problems);

        Assert.Equal("t.yaml:9: stands for more than 20000 values (lists, mappings and plain values, each alias counted as all it repeats)", problem.ToString());
    }

    /// <summary>
    /// The counterpart to the limit: an alias as such is allowed, and its field gets the value of
    /// the anchor.
    /// </summary>
    [Fact]
    public void AnAliasOfAFewValues_IsReadAsWhatItRepeats()
    {
        var text = Track + "look:\n  sky: &blue \"#2040A0\"\n  horizon: *blue\n";

        var level = ContentLoader.ReadLevel(text, "t.yaml").Level;

        Assert.NotNull(level);
        Assert.Equal(level.Look.Sky, level.Look.Horizon);
    }
}
