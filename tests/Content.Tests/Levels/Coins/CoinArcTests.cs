/*
 * Checks the arc field of a coin line, from the level text to where the coins stand. The reading
 * tests put an arc into the level template and look at the problems the loader returns, with no
 * engine running. The last test writes the same template to a content folder, boots the game on it
 * and measures the coins it builds.
 */
using Vantorel.Content.Data;
using Vantorel.Content.Tests.Game;

namespace Vantorel.Content.Tests.Levels.Coins;

public sealed class CoinArcTests : GameRun
{
    // The coin line sits on line 8 of this text; a bad gate stands on the left lane where the line ends.
    private const string Level = """
        name: Arc
        track:
          segments:
            - { kind: straight, length: 300 }
        gates:
          - { at: 100, amount: -20, side: left }
        coins:
          - { at: 76, count: 7, spacing: 4, side: center, ARC }
        finish:
          at: 250

        """;

    /// <summary>
    /// Puts the arc field in place of ARC, so every case keeps the same line numbers; the file name
    /// is passed along with the text and nothing is read from disk.
    /// </summary>
    private static LevelLoad Read(string arc) => ContentLoader.ReadLevel(Level.Replace("ARC", arc, StringComparison.Ordinal), "arc.yaml");

    /// <summary>
    /// The track is 18 wide, so the center lane has 9 on each side and a bow of 12 leaves it. 40
    /// fails the plain range first and must give that one error only.
    /// </summary>
    [Theory]
    [InlineData("arc: 12", 8, "coins[0].arc", "an arc bowing 12 from the center lane leaves the track (18 wide)")]
    [InlineData("arc: 40", 8, "coins[0].arc", "40 is out of range (-30 to 30)")]
    public void BadArc_IsReportedWithItsLineAndField(string arc, int line, string field, string message)
    {
        var load = Read(arc);

        Assert.Null(load.Level);
        var problem = Assert.Single(load.Problems, p => p.IsError);
        Assert.Equal((line, field), (problem.Line, problem.Field));
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnArc_CurvesPastAGate_ThatAStraightLineWouldRunInto()
    {
        // Seven coins 4 apart run from 76 to 100, where the left gate stands. The arc is 4 to the
        // left at 88 but back in the center at 100, so it clears the gate; the straight left line
        // ends in it.
        Assert.Empty(Read("arc: -4").Problems);
        var straight = ContentLoader.ReadLevel(Level.Replace("side: center, ARC", "side: left", StringComparison.Ordinal), "arc.yaml");
        Assert.Contains(straight.Problems, p => p.Message.Contains("stands in the same place as gates[0]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCoinsOfAnArc_StandOnHalfASine_FromTheirLaneAndBack()
    {
        var content = Path.Combine(NewDataFolder(), "content");
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        File.WriteAllText(Path.Combine(content, "game.yaml"), "loopFromLevel: 0\n");
        File.WriteAllText(Path.Combine(content, "levels", "arc.yaml"), Level.Replace("ARC", "arc: -4", StringComparison.Ordinal));
        var game = Boot(content: content);
        Engine.StepFrames(1);

        // Sorting by Z puts the coins in track order, whatever order the level's children come in.
        var coins = game.Assets.levelInstance.Value!.GetComponentsInChildren<TriggerObject>(includeInactive: true)
            .Where(v => v.SceneObject.Name == "coin")
            .Select(v => v.Transform.Position)
            .OrderBy(p => p.Z)
            .ToList();

        Assert.Equal(7, coins.Count);
        // Coin i stands at -4 times sin(180 * i / 6 degrees): coin 1 at 30 degrees gives -2, coin
        // 2 at 60 degrees gives -3.464 and coin 3 the full -4.
        float[] across = [0f, -2f, -3.464f, -4f, -3.464f, -2f, 0f];
        for (var i = 0; i < coins.Count; i++)
        {
            Assert.Equal(76f + (4f * i), coins[i].Z, 0.01f);
            Assert.Equal(across[i], coins[i].X, 0.01f);
        }
    }
}
