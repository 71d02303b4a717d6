namespace Vantorel.Editor.Editing;

/// <summary>Reads, replaces, adds and removes a level's elements by <see cref="ElementRef"/>, giving a new level each time.</summary>
public static class LevelElements
{
    /// <summary>How many elements of <paramref name="kind"/> the level has.</summary>
    public static int Count(LevelData level, ElementKind kind) => kind switch
    {
        ElementKind.Gate => level.Gates.Count,
        ElementKind.Coins => level.Coins.Count,
        ElementKind.Obstacle => level.Obstacles.Count,
        ElementKind.Prop => level.Props.Count,
        ElementKind.Sky => level.Skies.Count,
        ElementKind.Segment => level.Track.Segments.Count,
        ElementKind.FinishPoint => level.Finish.Points.Count,
        _ => 1,
    };

    /// <summary>True when the level has the element.</summary>
    public static bool Has(LevelData level, ElementRef element) => element.Index >= 0 && element.Index < Count(level, element.Kind);

    /// <summary>The element's record (a <see cref="GateData"/>, a <see cref="LevelData"/> for the level, and so on).</summary>
    public static object Get(LevelData level, ElementRef element) => element.Kind switch
    {
        ElementKind.Gate => level.Gates[element.Index],
        ElementKind.Coins => level.Coins[element.Index],
        ElementKind.Obstacle => level.Obstacles[element.Index],
        ElementKind.Prop => level.Props[element.Index],
        ElementKind.Sky => level.Skies[element.Index],
        ElementKind.Segment => level.Track.Segments[element.Index],
        ElementKind.FinishPoint => level.Finish.Points[element.Index],
        ElementKind.Finish => level.Finish,
        _ => level,
    };

    /// <summary>The level with the element replaced by <paramref name="value"/>, a record of the element's type.</summary>
    public static LevelData Replace(LevelData level, ElementRef element, object value) => element.Kind switch
    {
        ElementKind.Gate => level with { Gates = With(level.Gates, element.Index, (GateData)value) },
        ElementKind.Coins => level with { Coins = With(level.Coins, element.Index, (CoinLineData)value) },
        ElementKind.Obstacle => level with { Obstacles = With(level.Obstacles, element.Index, (ObstacleData)value) },
        ElementKind.Prop => level with { Props = With(level.Props, element.Index, (PropData)value) },
        ElementKind.Sky => level with { Skies = With(level.Skies, element.Index, (SkyChangeData)value) },
        ElementKind.Segment => level with { Track = level.Track with { Segments = With(level.Track.Segments, element.Index, (TrackSegmentData)value) } },
        ElementKind.FinishPoint => level with { Finish = level.Finish with { Points = With(level.Finish.Points, element.Index, (MultiplierPointData)value) } },
        ElementKind.Finish => level with { Finish = (FinishData)value },
        _ => (LevelData)value,
    };

    /// <summary>The level with <paramref name="value"/> inserted into its kind's list at <paramref name="index"/>.</summary>
    public static LevelData Insert(LevelData level, ElementKind kind, int index, object value) => kind switch
    {
        ElementKind.Gate => level with { Gates = Inserted(level.Gates, index, (GateData)value) },
        ElementKind.Coins => level with { Coins = Inserted(level.Coins, index, (CoinLineData)value) },
        ElementKind.Obstacle => level with { Obstacles = Inserted(level.Obstacles, index, (ObstacleData)value) },
        ElementKind.Prop => level with { Props = Inserted(level.Props, index, (PropData)value) },
        ElementKind.Sky => level with { Skies = Inserted(level.Skies, index, (SkyChangeData)value) },
        ElementKind.Segment => level with { Track = level.Track with { Segments = Inserted(level.Track.Segments, index, (TrackSegmentData)value) } },
        ElementKind.FinishPoint => level with { Finish = level.Finish with { Points = Inserted(level.Finish.Points, index, (MultiplierPointData)value) } },
        _ => level,
    };

    /// <summary>The level without the element; the level and the finish cannot be removed and stay.</summary>
    public static LevelData Remove(LevelData level, ElementRef element) => element.Kind switch
    {
        ElementKind.Gate => level with { Gates = Without(level.Gates, element.Index) },
        ElementKind.Coins => level with { Coins = Without(level.Coins, element.Index) },
        ElementKind.Obstacle => level with { Obstacles = Without(level.Obstacles, element.Index) },
        ElementKind.Prop => level with { Props = Without(level.Props, element.Index) },
        ElementKind.Sky => level with { Skies = Without(level.Skies, element.Index) },
        ElementKind.Segment => level with { Track = level.Track with { Segments = Without(level.Track.Segments, element.Index) } },
        ElementKind.FinishPoint => level with { Finish = level.Finish with { Points = Without(level.Finish.Points, element.Index) } },
        _ => level,
    };

    /// <summary>True for the kinds that live in a list (everything but the level and the finish).</summary>
    public static bool IsListed(ElementKind kind) => kind is not (ElementKind.Level or ElementKind.Finish);

    /// <summary>The element's distance along the track, or null for kinds that have none.</summary>
    public static float? DistanceOf(LevelData level, ElementRef element) => Get(level, element) switch
    {
        GateData gate => gate.At,
        CoinLineData coins => coins.At,
        ObstacleData obstacle => obstacle.At,
        PropData prop => prop.At,
        SkyChangeData sky => sky.At,
        FinishData finish => finish.At,
        MultiplierPointData point => level.Finish.At + (level.Finish.Length * point.Percent / 100f),
        TrackSegmentData => StartOf(level.Track, element.Index),
        _ => null,
    };

    /// <summary>The distance at which segment <paramref name="index"/> starts.</summary>
    public static float StartOf(TrackData track, int index)
    {
        var start = 0f;
        for (var i = 0; i < index && i < track.Segments.Count; i++)
        {
            start += track.Segments[i].PathLength;
        }

        return start;
    }

    /// <summary>The element's path as the reader names it in problems ("gates[2]", "track.segments[0]", "finish").</summary>
    public static string PathOf(ElementRef element) => element.Kind switch
    {
        ElementKind.Level => "",
        ElementKind.Finish => "finish",
        _ => $"{ListKey(element.Kind)}[{element.Index}]",
    };

    /// <summary>The element a problem's field path names, and the field within it; the level for paths of no element.</summary>
    public static (ElementRef Element, string Field) Parse(string path)
    {
        foreach (var kind in Enum.GetValues<ElementKind>())
        {
            if (!IsListed(kind))
            {
                continue;
            }

            var key = ListKey(kind) + "[";
            if (!path.StartsWith(key, StringComparison.Ordinal))
            {
                continue;
            }

            var close = path.IndexOf(']', key.Length);
            if (close > key.Length && int.TryParse(path.AsSpan(key.Length, close - key.Length), out var index))
            {
                var field = close + 2 < path.Length && path[close + 1] == '.' ? path[(close + 2)..] : "";
                return (new ElementRef(kind, index), field);
            }
        }

        return path.StartsWith("finish", StringComparison.Ordinal)
            ? (new ElementRef(ElementKind.Finish, 0), path.Length > 7 ? path[7..] : "")
            : (new ElementRef(ElementKind.Level, 0), path);
    }

    private static string ListKey(ElementKind kind) => kind switch
    {
        ElementKind.Gate => "gates",
        ElementKind.Coins => "coins",
        ElementKind.Obstacle => "obstacles",
        ElementKind.Prop => "props",
        ElementKind.Sky => "skies",
        ElementKind.Segment => "track.segments",
        _ => "finish.points",
    };

    private static T[] With<T>(IReadOnlyList<T> items, int index, T value)
    {
        var copy = items.ToArray();
        copy[index] = value;
        return copy;
    }

    private static List<T> Inserted<T>(IReadOnlyList<T> items, int index, T value)
    {
        var copy = items.ToList();
        copy.Insert(Math.Clamp(index, 0, copy.Count), value);
        return copy;
    }

    private static List<T> Without<T>(IReadOnlyList<T> items, int index)
    {
        var copy = items.ToList();
        copy.RemoveAt(index);
        return copy;
    }
}
