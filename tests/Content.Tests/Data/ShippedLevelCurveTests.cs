/*
 * Holds the shipped levels to the difficulty rules and keeps the curve document in step with them.
 * Shipped loads the levels and works out a LevelCurve for each; one test checks the rules on that
 * list, the other turns it into Markdown through Document and compares it with the file in the
 * repository. With the environment variable set, the second test writes the file before comparing,
 * so a changed level is followed by a rewrite and not by editing the table by hand.
 */
using System.Globalization;
using System.Text;
using Vantorel.Content.Data;
using Vantorel.Content.Levels;

namespace Vantorel.Content.Tests.Data;

public class ShippedLevelCurveTests
{
    /// <summary>Set to 1 to rewrite the curve document from the shipped levels instead of comparing it.</summary>
    public const string WriteDocsVariable = "VANTOREL_WRITE_DOCS";

    private const string DocumentPath = "docs/level-curve.md";

    /// <summary>
    /// Loads the content folder at each read. It is null without a bonus level, and then no row is
    /// labelled as one.
    /// </summary>
    private static string? BonusFile => GameData.Load(Path.Combine(AppContext.BaseDirectory, "content")).Bonus?.File;


    [Fact]
    public void TheShippedLevels_FollowTheCurve()
    {
        var shipped = Shipped();
        // Broken rules are gathered and reported together, so one run shows each level that needs
        // work.
        var broken = new List<string>();
        // A level without walls has no margin; leaving it out makes its neighbours compare with
        // each other.
        var walled = shipped.Where(s => s.Curve.Perfect.SmallestMargin is not null).ToList();
        for (var i = 1; i < walled.Count; i++)
        {
            // The margin has to fall strictly: 12 followed by 12 breaks the rule.
            if (walled[i].Curve.Perfect.SmallestMargin >= walled[i - 1].Curve.Perfect.SmallestMargin)
            {
                broken.Add($"{walled[i].Level.File}: the smallest margin {walled[i].Curve.Perfect.SmallestMargin} does not fall below {walled[i - 1].Curve.Perfect.SmallestMargin} of {walled[i - 1].Level.File}");
            }
        }

        foreach (var (level, curve) in shipped)
        {
            if (!curve.AllowsOneMistake)
            {
                // Relies on a failing mistake naming the gates that were missed.
                broken.Add($"{level.File}: missing the gates at {Show(curve.WorstMistake.Missed!.Value.At)} leaves a wall standing");
            }

            if (curve.PerfectMultiplier < Top(level))
            {
                broken.Add($"{level.File}: a perfect run brings {Show(curve.Perfect.FinishCharge)} to the finish and reaches only x{Show(curve.PerfectMultiplier)}");
            }
        }

        // A mistake that fails the level has a null multiplier; comparing null gives false, so the
        // level is not counted.
        var nearTop = shipped.Count(s => s.Curve.MistakeMultiplier >= BelowTop(s.Level));
        // More than half is required, so exactly half fails: of 10 levels, 6 are needed. Doubling
        // the count avoids the rounding of an integer division.
        if (nearTop * 2 <= shipped.Count)
        {
            broken.Add($"only {nearTop} of {shipped.Count} levels reach the point below the top with one mistake");
        }

        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    [Fact]
    public void TheCurveDocument_MatchesTheShippedLevels()
    {
        var path = Path.Combine(RepositoryRoot(), DocumentPath);
        var expected = Document();
        // After a rewrite the comparison still runs, now against the text just written.
        if (Environment.GetEnvironmentVariable(WriteDocsVariable) == "1")
        {
            File.WriteAllText(path, expected);
        }

        // A missing document counts as empty and fails with the advice below instead of an
        // exception. Line endings are evened out, so a checkout with Windows endings still
        // matches.
        var actual = File.Exists(path) ? File.ReadAllText(path).ReplaceLineEndings("\n") : "";
        Assert.True(expected == actual, $"{DocumentPath} does not match the shipped levels; rewrite it with {WriteDocsVariable}=1 dotnet test tests/Content.Tests -c Release --filter ShippedLevelCurveTests");
    }

    /// <summary>
    /// Builds the whole document: a notice, the introduction, then one row per level. Numbers are
    /// formatted with the invariant culture, because a decimal comma on another machine would make
    /// the comparison fail.
    /// </summary>
    private static string Document()
    {
        var shipped = Shipped();
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"<!-- Written by a test from the shipped levels; after changing a level run: {WriteDocsVariable}=1 dotnet test tests/Content.Tests -c Release --filter ShippedLevelCurveTests -->\n");
        text.Append(Introduction);
        for (var i = 0; i < shipped.Count; i++)
        {
            var (level, curve) = shipped[i];
            var walls = string.Join(", ", curve.Perfect.Walls.Select(w => $"{w.Percent}: {Show(w.Charge)}"));
            var worst = curve.WorstMistake.Missed is { } missed ? $"{Show(missed.At)} (+{missed.Best})" : "none";
            var mistake = curve.MistakeMultiplier is { } x ? $"x{Show(x)}" : "fails";
            // Shipped puts the bonus level last, so replacing its number leaves no gap in the
            // numbering.
            var number = level.File == BonusFile ? "Bonus:" : (i + 1).ToString(CultureInfo.InvariantCulture);
            text.Append(CultureInfo.InvariantCulture, $"| {number} {level.Name} | {(walls.Length == 0 ? "none" : walls)} | {Show(curve.Perfect.SmallestMargin)} | {Show(curve.Perfect.FinishCharge)} | x{Show(curve.PerfectMultiplier)} | {worst} | {Show(curve.WorstMistake.FinishCharge)} | {mistake} | {Show(curve.SpareAfterOneMistake)} |\n");
        }

        return text.ToString();
    }

    /// <summary>
    /// Part of the compared text: changing a word here fails the test until the document is
    /// rewritten. It must end right after the table's separator line with one line break, since a
    /// blank line would cut the rows off from their header. The default points it quotes are typed
    /// in, not read from FinishData.
    /// </summary>
    private const string Introduction = """
        # The level curve

        How much each shipped level forgives, worked out from its file by the rule the level check uses to know that a
        level can be won. A test writes this table and fails when it and the levels drift apart, or when a level breaks
        the rules below.

        ## How the figures are made

        - **A perfect run** takes the better gate wherever gates stand side by side (less than 2 units apart along the
          track), skips every bad gate, and launches exactly what each wall takes; the charge stays between 0 and 100.
        - **The margin** at a wall is the charge a perfect run brings to it minus its percentage; the smallest margin is
          the least over the level's walls.
        - **One mistake** is walking past one group of gates that holds a good gate without taking any of its charge,
          the rest played perfectly. The worst mistake is one that leaves a wall standing, or else the one that brings
          the least charge to the finish. The spare is the least margin left at any wall after any single mistake: 0
          means that one mistake is all the level forgives there.
        - **The multiplier**: the finish fill stops at the first marked point whose percentage reaches the charge and
          pays that point's multiplier. With the default points (20, 40, 60, 80 and 100 paying x1 to x5) a charge of
          more than 60 reaches x4 and more than 80 reaches x5.

        ## The rules the levels keep

        - The smallest margin falls from each level to the next in the level order (a level without walls, such as
          the bonus level listed last, stands outside the curve).
        - Every level can still be won after any single mistake.
        - A perfect run reaches the finish's top multiplier on every level.
        - On more than half of the levels the worst single mistake still reaches the point below the top.

        ## The curve

        Walls are listed in walking order as percent: the charge a perfect run brings to it.

        | Level | Walls | Smallest margin | Finish charge | Multiplier | Worst mistake: gates missed at | Its finish charge | Its multiplier | Spare |
        |---|---|---|---|---|---|---|---|---|

        """;

    /// <summary>The levels of the level order, then the bonus level.</summary>
    private static List<(LevelData Level, LevelCurve Curve)> Shipped()
    {
        var data = GameData.Load(Path.Combine(AppContext.BaseDirectory, "content"));
        // OfType drops the bonus level when it is null.
        return [.. data.Levels.Append(data.Bonus).OfType<LevelData>().Select(l => (l, LevelCurve.Of(l)))];
    }

    /// <summary>
    /// Takes the last point as the highest; the loader refuses an empty list and a point that pays
    /// less than the one before.
    /// </summary>
    private static float Top(LevelData level) => level.Finish.Points[^1].Multiplier;

    /// <summary>
    /// With a single point there is nothing below the top, so the top itself is the mark to reach.
    /// </summary>
    private static float BelowTop(LevelData level)
        => level.Finish.Points.Count > 1 ? level.Finish.Points[^2].Multiplier : Top(level);

    /// <summary>
    /// At most two decimals and no trailing zeros: 45 stays "45", 12.5 stays "12.5", and null
    /// becomes "none".
    /// </summary>
    private static string Show(float? value) => value is { } v ? v.ToString("0.##", CultureInfo.InvariantCulture) : "none";

    /// <summary>
    /// The document lives in the source tree, not beside the binaries, so this climbs from the
    /// binaries to the first folder holding the solution file. At the root of the disk Parent is
    /// null and the search ends in an exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vantorel.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"no Vantorel.sln above {AppContext.BaseDirectory}");
    }
}
