/*
 * Checks how a bonus level is woven into the list of levels, with plain data and no engine. The
 * levels before the loop point are a lead-in that is played once; the rest form a cycle in which
 * every nth place is the bonus. The first test compares whole orders, the last one plays an order
 * round and round.
 */
using Vantorel.Content.Levels;

namespace Vantorel.Content.Tests.Levels;

public class LevelOrderTests
{
    /// <summary>
    /// With 4 levels looping from 1 and a bonus every 3rd place, the cycle has 3 levels and takes 2
    /// per bonus. It is written out until both come out even, after 6 levels and 3 bonuses. A loop
    /// point at or past the end leaves no lead-in, so all the levels form the cycle.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 3, "0 1 2 B 3 4 B")]
    [InlineData(4, 1, 3, "0 1 2 B 3 1 B 2 3 B")]
    [InlineData(13, 3, 5, "0 1 2 3 4 5 6 B 7 8 9 10 B 11 12 3 4 B 5 6 7 8 B 9 10 11 12 B")]
    [InlineData(3, 9, 2, "0 B 1 B 2 B")]
    [InlineData(3, 3, 2, "0 B 1 B 2 B")]
    public void TheBonus_IsEveryNthLevelOfTheCycle_AndTheLeadInStaysAsItIs(int count, int loopFrom, int every, string expected)
    {
        var (levels, bonus) = Levels(count);

        var order = LevelOrder.Of(levels, bonus, loopFrom, every);

        Assert.Equal(expected, string.Join(' ', order.Select(l => l.Name)));
    }

    [Fact]
    public void WithoutABonus_TheOrderIsTheLevelsThemselves()
    {
        var (levels, _) = Levels(4);

        // The very same list must come back, not an equal copy.
        Assert.Same(levels, LevelOrder.Of(levels, null, 1, 5));
    }

    [Theory]
    [InlineData(13, 3, 5)]
    [InlineData(7, 2, 4)]
    [InlineData(6, 0, 3)]
    public void PlayedAsTheLevelManagerWrapsToTheLoop_TheBonusKeepsItsBeatRoundAfterRound(int count, int loopFrom, int every)
    {
        var (levels, bonus) = Levels(count);
        var order = LevelOrder.Of(levels, bonus, loopFrom, every);

        var played = new List<string>();
        // After the last entry the index goes back to the loop point and not to 0, so the lead-in
        // is heard once. Three times the length of the order takes the play over the seam more
        // than once.
        for (int i = 0, turn = 0; turn < order.Count * 3; turn++, i = i + 1 < order.Count ? i + 1 : loopFrom)
        {
            played.Add(order[i].Name);
        }

        var cycle = played.Skip(loopFrom).ToList();
        // Places count from 1 within the cycle: with a bonus every 5th, n = 4, 9 and 14 are
        // bonuses and no others.
        Assert.All(Enumerable.Range(0, cycle.Count), n => Assert.Equal((n + 1) % every == 0, cycle[n] == "B"));
        // The bonus must not push a level out: the first round without it is the cycle's levels in
        // their own order.
        Assert.Equal(levels.Skip(loopFrom).Select(l => l.Name), cycle.Where(n => n != "B").Take(count - loopFrom));
    }

    private static (List<LevelData> Levels, LevelData Bonus) Levels(int count)
        => ([.. Enumerable.Range(0, count).Select(i => new LevelData { Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture) })], new LevelData { Name = "B" });
}
