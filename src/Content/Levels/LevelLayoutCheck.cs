using System.Globalization;

namespace Vantorel.Content.Levels;

/// <summary>Checks that a level's items can stand where the file puts them and that the level can be won.</summary>
internal static class LevelLayoutCheck
{
    /// <summary>The shortest comfortable distance between two obstacles: three seconds at walking speed to charge and launch.</summary>
    public const float ObstacleGap = 60f;

    /// <summary>How far a gate reaches along the track either side of where it stands.</summary>
    internal const float GateDepth = 1f;
    private const float ObstacleDepth = 1.5f;
    private const float CoinRadius = 0.75f;

    public static void Check(LevelData level, LevelLines lines, ProblemSink sink)
    {
        var length = level.Track.Length;
        var finish = level.Finish;
        if (finish.At + finish.Length > length)
        {
            sink.Error(lines.FinishAt, "finish.at", $"the finish at {Show(finish.At)} and its fill zone of {Show(finish.Length)} run past the end of the track ({Show(length)})");
        }

        CheckPoints(finish.Points, lines, sink);

        var footprints = new List<Footprint>();
        var half = level.Track.Width / 2f;
        for (var i = 0; i < level.Gates.Count; i++)
        {
            var gate = level.Gates[i];
            var label = $"gates[{i}]";
            var x = level.Track.LaneX(gate.Side);
            // A sliding gate sweeps everything between its two ends.
            var (left, right) = (x, x + (gate.Slide?.By ?? 0f));
            (left, right) = (MathF.Min(left, right) - (gate.Width / 2f), MathF.Max(left, right) + (gate.Width / 2f));
            if (MathF.Abs(x) + (gate.Width / 2f) > half)
            {
                sink.Error(lines.Gates[i], $"{label}.width", $"a gate {Show(gate.Width)} wide on the {Name(gate.Side)} lane sticks out of the track ({Show(level.Track.Width)} wide)");
            }
            else if (gate.Slide is { } slide && (left < -half || right > half))
            {
                sink.Error(lines.Gates[i], $"{label}.slide.by", $"a gate {Show(gate.Width)} wide on the {Name(gate.Side)} lane sliding by {Show(slide.By)} leaves the track ({Show(level.Track.Width)} wide)");
            }

            if (Placed(label, lines.Gates[i], gate.At, gate.At, length, finish.At, sink))
            {
                footprints.Add(new Footprint(label, lines.Gates[i], gate.At - GateDepth, gate.At + GateDepth, left, right));
            }
        }

        for (var i = 0; i < level.Coins.Count; i++)
        {
            var coins = level.Coins[i];
            var label = $"coins[{i}]";
            var x = level.Track.LaneX(coins.Side);
            if (!Placed(label, lines.Coins[i], coins.At, coins.End, length, finish.At, sink))
            {
                continue;
            }

            if (coins.Arc == 0f)
            {
                footprints.Add(new Footprint(label, lines.Coins[i], coins.At - CoinRadius, coins.End + CoinRadius, x - CoinRadius, x + CoinRadius));
                continue;
            }

            if (MathF.Abs(x + coins.Arc) > half)
            {
                sink.Error(lines.Coins[i], $"{label}.arc", $"an arc bowing {Show(coins.Arc)} from the {Name(coins.Side)} lane leaves the track ({Show(level.Track.Width)} wide)");
                continue;
            }

            // An arc takes only the places of its coins, so it may curve past a gate; neighbouring coins only touch.
            var reach = MathF.Min(CoinRadius, coins.Spacing / 2f);
            for (var c = 0; c < coins.Count; c++)
            {
                var (along, across) = (coins.CoinAt(c), coins.CoinX(x, c));
                footprints.Add(new Footprint(label, lines.Coins[i], along - reach, along + reach, across - CoinRadius, across + CoinRadius));
            }
        }

        for (var i = 0; i < level.Obstacles.Count; i++)
        {
            var obstacle = level.Obstacles[i];
            var label = $"obstacles[{i}]";
            if (Placed(label, lines.Obstacles[i], obstacle.At, obstacle.At, length, finish.At, sink))
            {
                footprints.Add(new Footprint(label, lines.Obstacles[i], obstacle.At - ObstacleDepth, obstacle.At + ObstacleDepth, -half, half));
            }
        }

        for (var i = 0; i < level.Props.Count; i++)
        {
            var prop = level.Props[i];
            if (prop.At > length)
            {
                sink.Error(lines.Props[i], $"props[{i}].at", $"{Show(prop.At)} is beyond the end of the track ({Show(length)})");
            }
        }

        for (var i = 0; i < level.Skies.Count; i++)
        {
            if (level.Skies[i].At > finish.At)
            {
                sink.Error(lines.Skies[i], $"skies[{i}].at", $"{Show(level.Skies[i].At)} is beyond the finish line ({Show(finish.At)}); the sky changes on the way");
            }
        }

        CheckOverlaps(footprints, sink);
        CheckObstacleGaps(level, lines, sink);
        if (!sink.HasErrors)
        {
            CheckChargeSuffices(level, lines, sink);
        }
    }

    private static bool Placed(string label, int line, float start, float end, float length, float finishAt, ProblemSink sink)
    {
        if (end > length)
        {
            var what = end > start ? $"its last coin at {Show(end)} is" : $"{Show(start)} is";
            sink.Error(line, $"{label}.at", $"{what} beyond the end of the track ({Show(length)})");
            return false;
        }

        if (end >= finishAt)
        {
            var what = end > start ? $"its last coin at {Show(end)} is" : $"{Show(start)} is";
            sink.Error(line, $"{label}.at", $"{what} beyond the finish at {Show(finishAt)}");
            return false;
        }

        return true;
    }

    private static void CheckPoints(IReadOnlyList<MultiplierPointData> points, LevelLines lines, ProblemSink sink)
    {
        if (points.Count == 0)
        {
            sink.Error(lines.Finish, "finish.points", "a finish needs at least one point, the last at 100");
            return;
        }

        for (var i = 1; i < points.Count; i++)
        {
            if (points[i].Percent <= points[i - 1].Percent)
            {
                sink.Error(lines.Points[i], $"finish.points[{i}].percent", $"{Show(points[i].Percent)} does not rise above the point before it ({Show(points[i - 1].Percent)})");
            }

            if (points[i].Multiplier < points[i - 1].Multiplier)
            {
                sink.Error(lines.Points[i], $"finish.points[{i}].multiplier", $"x{Show(points[i].Multiplier)} pays less than the point before it (x{Show(points[i - 1].Multiplier)})");
            }
        }

        var last = points.Count - 1;
        if (points[last].Percent < 100f)
        {
            sink.Error(lines.Points[last], $"finish.points[{last}].percent", $"the last point is at {Show(points[last].Percent)}; it must be 100 so that every charge reaches a point");
        }
    }

    /// <remarks>
    /// Sorted along the track and swept, so only items whose stretches along it meet are compared. The pairs are listed as a
    /// walk of the items in their order would find them: by the later item of the pair, then by the earlier one.
    /// </remarks>
    private static void CheckOverlaps(List<Footprint> footprints, ProblemSink sink)
    {
        var order = new int[footprints.Count];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        Array.Sort(order, (a, b) => footprints[a].Start.CompareTo(footprints[b].Start));
        var listed = new PriorityQueue<(int Later, int Earlier), (int, int)>(Comparer<(int, int)>.Create(static (a, b) => b.CompareTo(a)));
        var room = sink.Room;
        var found = 0L;
        var open = new List<int>();
        foreach (var index in order)
        {
            var current = footprints[index];
            var kept = 0;
            for (var r = 0; r < open.Count; r++)
            {
                var other = open[r];
                // Items come in the order of their starts, so one that ends before this one starts ends before every later one.
                if (footprints[other].End <= current.Start)
                {
                    continue;
                }

                open[kept++] = other;
                if (current.Overlaps(footprints[other]))
                {
                    found++;
                    var pair = (Math.Max(index, other), Math.Min(index, other));
                    if (listed.Count < room)
                    {
                        listed.Enqueue(pair, pair);
                    }
                    else if (room > 0 && pair.CompareTo(listed.Peek()) < 0)
                    {
                        listed.DequeueEnqueue(pair, pair);
                    }
                }
            }

            open.RemoveRange(kept, open.Count - kept);
            open.Add(index);
        }

        var pairs = new List<(int Later, int Earlier)>(listed.Count);
        while (listed.TryDequeue(out var pair, out _))
        {
            pairs.Add(pair);
        }

        pairs.Reverse();
        foreach (var (i, j) in pairs)
        {
            var later = footprints[i];
            var earlier = footprints[j];
            // Report the one further down the file, which is usually the one just added.
            var (first, second) = later.Line >= earlier.Line ? (earlier, later) : (later, earlier);
            sink.Error(second.Line, second.Label, $"stands in the same place as {first.Label} (line {first.Line}): two things at one place on the same side");
        }

        sink.CountErrors(found - pairs.Count);
    }

    private static void CheckObstacleGaps(LevelData level, LevelLines lines, ProblemSink sink)
    {
        for (var i = 0; i < level.Obstacles.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                var gap = MathF.Abs(level.Obstacles[i].At - level.Obstacles[j].At);
                if (gap < ObstacleGap && sink.Room > 0)
                {
                    sink.Warning(lines.Obstacles[i], $"obstacles[{i}].at", $"only {Show(gap)} units after obstacles[{j}]; {Show(ObstacleGap)} leave the player time to charge and launch");
                }
                else if (gap < ObstacleGap)
                {
                    sink.CountWarnings(1);
                }
            }
        }
    }

    /// <remarks>
    /// The best a player can do is to take the better gate wherever gates stand side by side and to skip every bad one;
    /// each obstacle then takes exactly its percentage from the charge. If even that leaves too little, the level cannot be won.
    /// </remarks>
    private static void CheckChargeSuffices(LevelData level, LevelLines lines, ProblemSink sink)
    {
        foreach (var wall in BestCaseWalk.Walk(level).Walls)
        {
            if (wall.Margin < 0f)
            {
                sink.Error(lines.Obstacles[wall.Obstacle], $"obstacles[{wall.Obstacle}].percent", $"needs {wall.Percent} charge, but at most {Show(wall.Charge)} can be gathered before it");
            }
        }
    }

    private static string Name(Side side) => side.ToString().ToLowerInvariant();

    private static string Show(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
