namespace Vantorel.Content.Levels;

/// <summary>How much a level forgives: the charge a perfect run brings to each obstacle and to the finish, and what the worst single mistake leaves.</summary>
/// <remarks>
/// A perfect run takes the better gate wherever gates stand side by side, skips every bad one and launches exactly what
/// each obstacle takes. One mistake is walking past one group of gates that holds a good gate without taking any of
/// its charge, everything else played perfectly.
/// </remarks>
public sealed record LevelCurve
{
    /// <summary>The perfect run.</summary>
    public required ChargeWalk Perfect { get; init; }

    /// <summary>One run for every group of gates with a good gate, each missing that group's charge, in walking order.</summary>
    public required IReadOnlyList<ChargeWalk> Mistakes { get; init; }

    /// <summary>The multiplier the perfect run reaches at the finish.</summary>
    public required float PerfectMultiplier { get; init; }

    /// <summary>The mistake that costs most: one that leaves an obstacle standing, else the one that brings the least charge to the finish; the perfect run when there is no good gate to miss.</summary>
    public required ChargeWalk WorstMistake { get; init; }

    /// <summary>The multiplier the worst mistake still reaches; none when it leaves an obstacle standing.</summary>
    public required float? MistakeMultiplier { get; init; }

    /// <summary>True when the level can still be won whichever single group of gates the player misses.</summary>
    public bool AllowsOneMistake => Mistakes.All(m => m.ClearsEveryWall);

    /// <summary>The least charge left over at any obstacle after any single mistake; none for a level without obstacles.</summary>
    public float? SpareAfterOneMistake => Mistakes.Count == 0 ? Perfect.SmallestMargin : Mistakes.Min(m => m.SmallestMargin);

    /// <summary>Works out the curve of one level.</summary>
    public static LevelCurve Of(LevelData level)
    {
        var perfect = BestCaseWalk.Walk(level);
        var mistakes = new List<ChargeWalk>();
        for (var i = 0; i < perfect.Groups.Count; i++)
        {
            if (perfect.Groups[i].Best > 0)
            {
                mistakes.Add(BestCaseWalk.Walk(level, i));
            }
        }

        var worst = perfect;
        foreach (var mistake in mistakes)
        {
            if (ReferenceEquals(worst, perfect) || Worse(mistake, worst))
            {
                worst = mistake;
            }
        }

        var points = level.Finish.Points;
        return new LevelCurve
        {
            Perfect = perfect,
            Mistakes = mistakes,
            PerfectMultiplier = ReachedMultiplier(points, perfect.FinishCharge),
            WorstMistake = worst,
            MistakeMultiplier = worst.ClearsEveryWall ? ReachedMultiplier(points, worst.FinishCharge) : null,
        };
    }

    /// <summary>The multiplier the finish pays for a charge: that of the first marked point whose percentage reaches it, the last point's above them all, 1 without points.</summary>
    public static float ReachedMultiplier(IReadOnlyList<MultiplierPointData> points, float charge)
    {
        if (points.Count == 0)
        {
            return 1f;
        }

        foreach (var point in points)
        {
            if (point.Percent >= charge)
            {
                return point.Multiplier;
            }
        }

        return points[^1].Multiplier;
    }

    private static bool Worse(ChargeWalk a, ChargeWalk b)
    {
        if (a.ClearsEveryWall != b.ClearsEveryWall)
        {
            return !a.ClearsEveryWall;
        }

        return a.ClearsEveryWall ? a.FinishCharge < b.FinishCharge : a.SmallestMargin < b.SmallestMargin;
    }
}
