namespace Vantorel.Content.Levels;

/// <summary>Walks a level the best way a player can: the better gate wherever gates stand side by side, every bad one skipped, each obstacle taking exactly its percentage.</summary>
/// <remarks>The charge never rises above 100 nor falls below 0, as in the game.</remarks>
internal static class BestCaseWalk
{
    /// <summary>The charge brought to every obstacle and to the finish, optionally missing the charge of one group of gates.</summary>
    /// <param name="level">The level; its gates and obstacles may stand in any file order.</param>
    /// <param name="missedGroup">The index, in walking order, of the group of gates the player walks past without its charge; -1 for none.</param>
    public static ChargeWalk Walk(LevelData level, int missedGroup = -1)
    {
        var gates = level.Gates.Where(g => g.At < level.Finish.At).OrderBy(g => g.At).ToList();
        var obstacles = Enumerable.Range(0, level.Obstacles.Count).OrderBy(i => level.Obstacles[i].At);
        var groups = new List<GateGroup>();
        var walls = new List<WallPass>();
        var charge = (float)level.StartCharge;
        var next = 0;
        foreach (var index in obstacles)
        {
            var obstacle = level.Obstacles[index];
            charge = TakeGates(gates, ref next, obstacle.At, charge, groups, missedGroup);
            walls.Add(new WallPass(index, obstacle.At, obstacle.Percent, charge));
            charge = Math.Max(0f, charge - obstacle.Percent);
        }

        charge = TakeGates(gates, ref next, float.PositiveInfinity, charge, groups, missedGroup);
        return new ChargeWalk(walls, groups, charge, missedGroup);
    }

    private static float TakeGates(List<GateData> gates, ref int next, float before, float charge, List<GateGroup> groups, int missedGroup)
    {
        while (next < gates.Count && gates[next].At < before)
        {
            // Gates whose depths overlap stand side by side: only one of them can be walked through.
            var at = gates[next].At;
            var groupEnd = at + (2f * LevelLayoutCheck.GateDepth);
            var best = 0;
            while (next < gates.Count && gates[next].At < before && gates[next].At < groupEnd)
            {
                best = Math.Max(best, gates[next].Amount);
                next++;
            }

            if (groups.Count != missedGroup)
            {
                charge = Math.Min(100f, charge + best);
            }

            groups.Add(new GateGroup(at, best));
        }

        return charge;
    }
}
