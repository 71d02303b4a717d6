namespace Vantorel.Content.Levels;

/// <summary>The order in which the level manager gets the levels: the lead-in once, then the cycle with the bonus level in it every so many levels.</summary>
/// <remarks>
/// The manager plays its list from the start and, after the last entry, goes on at the loop position for ever, so the
/// bonus is written into the list itself: after every <c>every - 1</c> levels of the cycle comes the bonus. The cycle is
/// repeated as often as it takes for its length to be a whole number of those runs, so the bonus keeps its beat when
/// the list wraps round. The lead-in is left as it is, so the loop position still points at the first level of the cycle.
/// </remarks>
public static class LevelOrder
{
    /// <summary>The manager's list for <paramref name="levels"/> in order, looping from <paramref name="loopFrom"/>, with <paramref name="bonus"/> as every <paramref name="every"/>th level of the cycle.</summary>
    public static IReadOnlyList<LevelData> Of(IReadOnlyList<LevelData> levels, LevelData? bonus, int loopFrom, int every)
    {
        ArgumentNullException.ThrowIfNull(levels);
        // Beyond the last level the manager starts again at the first, so then the whole list is the cycle.
        var lead = loopFrom < levels.Count ? Math.Max(0, loopFrom) : 0;
        var cycle = levels.Count - lead;
        if (bonus is null || every < 2 || cycle == 0)
        {
            return levels;
        }

        var run = every - 1;
        var rounds = run / Gcd(cycle, run);
        var order = new List<LevelData>(lead + (cycle * rounds * every / run));
        for (var i = 0; i < lead; i++)
        {
            order.Add(levels[i]);
        }

        for (var played = 0; played < cycle * rounds; played++)
        {
            order.Add(levels[lead + (played % cycle)]);
            if ((played + 1) % run == 0)
            {
                order.Add(bonus);
            }
        }

        return order;
    }

    private static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);
}
