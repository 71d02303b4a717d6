namespace Vantorel.Editor.Playing;

/// <summary>The level a play from some distance runs: the edited level cut there, started with the charge the best play brings to that distance.</summary>
/// <remarks>
/// The track from the distance on becomes the played track (a piece cut part-way keeps the rest of its length, turn or
/// rise), and everything before it is left out; everything after it keeps its place on the road. The game's rules are
/// untouched: the character walks the cut level from its start as it walks any level.
/// </remarks>
public static class PlayStart
{
    /// <summary>The least road a play from some distance keeps before the finish, in units.</summary>
    public const float LeastRoad = 10f;

    /// <summary>The charge the best play brings to <paramref name="distance"/>: the better gate of each group taken, each wall before it cleared with exactly its percentage.</summary>
    public static int ChargeAt(LevelData level, float distance)
    {
        ArgumentNullException.ThrowIfNull(level);
        var before = level with
        {
            Gates = [.. level.Gates.Where(g => g.At < distance)],
            Obstacles = [.. level.Obstacles.Where(o => o.At < distance)],
            Finish = level.Finish with { At = float.MaxValue },
        };
        return (int)MathF.Round(BestCaseWalk.Walk(before).FinishCharge);
    }

    /// <summary>The level cut at <paramref name="distance"/> (held to the start and to <see cref="LeastRoad"/> before the finish), with the best play's charge at that distance.</summary>
    public static LevelData From(LevelData level, float distance)
    {
        ArgumentNullException.ThrowIfNull(level);
        var at = Math.Clamp(distance, 0f, Math.Max(0f, level.Finish.At - LeastRoad));
        if (at <= 0f)
        {
            return level;
        }

        return level with
        {
            StartCharge = ChargeAt(level, at),
            Track = level.Track with { Segments = Cut(level.Track.Segments, at) },
            Gates = [.. level.Gates.Where(g => g.At >= at).Select(g => g with { At = g.At - at })],
            Coins = [.. level.Coins.Where(c => c.At >= at).Select(c => c with { At = c.At - at })],
            Obstacles = [.. level.Obstacles.Where(o => o.At >= at).Select(o => o with { At = o.At - at })],
            Props = [.. level.Props.Where(p => p.At >= at).Select(p => p with { At = p.At - at })],
            Skies = [.. level.Skies.Where(s => s.At >= at).Select(s => s with { At = s.At - at })],
            Finish = level.Finish with { At = level.Finish.At - at },
        };
    }

    private static List<TrackSegmentData> Cut(IReadOnlyList<TrackSegmentData> segments, float at)
    {
        var kept = new List<TrackSegmentData>();
        var start = 0f;
        foreach (var segment in segments)
        {
            var end = start + segment.PathLength;
            if (end <= at)
            {
                start = end;
                continue;
            }

            if (start >= at)
            {
                kept.Add(segment);
            }
            else
            {
                var share = (end - at) / segment.PathLength;
                kept.Add(segment.Kind == SegmentKind.Turn
                    ? segment with { Angle = segment.Angle * share }
                    : segment with { Length = segment.Length * share, Rise = segment.Rise * share });
            }

            start = end;
        }

        return kept;
    }
}
