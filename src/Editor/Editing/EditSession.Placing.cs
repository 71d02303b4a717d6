using System.Numerics;

namespace Vantorel.Editor.Editing;

// Placing, moving, duplicating and deleting elements along the track.
public sealed partial class EditSession
{
    /// <summary>How far along the track a duplicate stands from its original.</summary>
    public const float DuplicateStep = 10f;

    /// <summary>The length of a track piece placed from the palette.</summary>
    public const float PlacedSegmentLength = 50f;

    /// <summary>Places a new element of <paramref name="kind"/> at a distance and side and selects it, as one change; distances snap to whole units unless <paramref name="free"/>.</summary>
    /// <param name="kind">What to place.</param>
    /// <param name="at">The distance along the track.</param>
    /// <param name="side">The lane, for a gate or a coin line.</param>
    /// <param name="free">True leaves the distance as it is rather than snapping it to a whole unit.</param>
    /// <param name="x">A prop's offset across the track; its lane's when none.</param>
    public EditOutcome Place(ElementKind kind, float at, Side side, bool free = false, float? x = null)
    {
        at = Snap(Math.Max(0f, at), free);
        var across = x ?? Level.Track.LaneX(side);
        object? element = kind switch
        {
            ElementKind.Gate => new GateData { At = at, Amount = 10, Side = side },
            ElementKind.Coins => new CoinLineData { At = at, Side = side },
            ElementKind.Obstacle => new ObstacleData { At = at },
            ElementKind.Prop => new PropData { At = at, X = across, Size = new Vector3(2f) },
            ElementKind.Sky => new SkyChangeData { At = at, Sky = Level.Look.Sky, Horizon = Level.Look.Horizon, Fog = Level.Look.Fog },
            _ => null,
        };
        if (element is not null)
        {
            var index = IndexFor(kind, at);
            Change(LevelElements.Insert(Level, kind, index, element));
            Select(new ElementRef(kind, index));
            return EditOutcome.Made;
        }

        return kind switch
        {
            ElementKind.Finish => PlaceFinish(at),
            ElementKind.FinishPoint => PlacePoint(at),
            ElementKind.Segment => PlaceSegment(at),
            _ => EditOutcome.Refused("the level itself cannot be placed"),
        };
    }

    /// <summary>Moves the selection along the track by <paramref name="along"/> and across by <paramref name="across"/> units.</summary>
    /// <remarks>Distances snap to whole units and gates and coin lines to the nearest lane, unless <paramref name="free"/> (then a prop's offset is free too; lanes always snap).</remarks>
    public EditOutcome Move(float along, float across, bool free = false)
    {
        var level = MovedLevel(along, across, free);
        if (level == Level || Same(level, Level))
        {
            return EditOutcome.Refused("nothing moved");
        }

        Change(level);
        return EditOutcome.Made;
    }

    /// <summary>The level as <see cref="Move"/> would make it, without making the change (what a drag shows before it is let go).</summary>
    public LevelData MovedLevel(float along, float across, bool free = false)
    {
        var level = Level;
        foreach (var element in selection)
        {
            level = LevelElements.Replace(level, element, Moved(level, LevelElements.Get(level, element), along, across, free));
        }

        return level;
    }

    /// <summary>Copies the selected elements a little further along the track and selects the copies.</summary>
    public EditOutcome Duplicate()
    {
        var copies = selection.Where(e => LevelElements.IsListed(e.Kind) && e.Kind != ElementKind.Segment).OrderBy(e => e.Kind).ThenBy(e => e.Index).ToList();
        if (copies.Count == 0)
        {
            return EditOutcome.Refused("select a gate, coin line, wall, prop, sky change or finish point to duplicate");
        }

        var level = Level;
        var made = new List<ElementRef>();
        foreach (var element in copies)
        {
            var copy = Moved(level, LevelElements.Get(Level, element), DuplicateStep, 0f, free: true);
            var count = LevelElements.Count(level, element.Kind);
            level = LevelElements.Insert(level, element.Kind, count, copy);
            made.Add(new ElementRef(element.Kind, count));
        }

        Change(level);
        selection.Clear();
        selection.UnionWith(made);
        return EditOutcome.Made;
    }

    /// <summary>Removes the selected elements; the level and the finish stay.</summary>
    public EditOutcome Delete()
    {
        var gone = selection.Where(e => LevelElements.IsListed(e.Kind)).OrderByDescending(e => e.Index).ToList();
        if (gone.Count == 0)
        {
            return EditOutcome.Refused("nothing selected that can be deleted");
        }

        var level = Level;
        foreach (var element in gone)
        {
            level = LevelElements.Remove(level, element);
        }

        Change(level);
        selection.Clear();
        return EditOutcome.Made;
    }

    private static float Snap(float at, bool free) => free ? at : MathF.Round(at);

    private static object Moved(LevelData level, object element, float along, float across, bool free) => element switch
    {
        GateData gate => gate with { At = Snap(gate.At + along, free), Side = NearestSide(level.Track, level.Track.LaneX(gate.Side) + across) },
        CoinLineData coins => coins with { At = Snap(coins.At + along, free), Side = NearestSide(level.Track, level.Track.LaneX(coins.Side) + across) },
        ObstacleData obstacle => obstacle with { At = Snap(obstacle.At + along, free) },
        PropData prop => prop with { At = Snap(prop.At + along, free), X = Snap(prop.X + across, free) },
        SkyChangeData sky => sky with { At = Snap(sky.At + along, free) },
        FinishData finish => finish with { At = Snap(finish.At + along, free) },
        MultiplierPointData point => point with { Percent = Math.Clamp(Snap(point.Percent + (along * 100f / level.Finish.Length), free), 0f, 100f) },
        _ => element,
    };

    /// <summary>The lane nearest to <paramref name="x"/> across the track.</summary>
    public static Side NearestSide(TrackData track, float x)
    {
        var side = Side.Center;
        foreach (var candidate in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
        {
            if (MathF.Abs(x - track.LaneX(candidate)) < MathF.Abs(x - track.LaneX(side)))
            {
                side = candidate;
            }
        }

        return side;
    }

    // A placed element goes after the last one that stands no further along, so the file keeps its distance order.
    private int IndexFor(ElementKind kind, float at)
    {
        var count = LevelElements.Count(Level, kind);
        var index = count;
        for (var i = count - 1; i >= 0; i--)
        {
            if (LevelElements.DistanceOf(Level, new ElementRef(kind, i)) > at)
            {
                index = i;
            }
        }

        return index;
    }

    private EditOutcome PlaceFinish(float at)
    {
        Change(Level with { Finish = Level.Finish with { At = at } });
        Select(new ElementRef(ElementKind.Finish, 0));
        return EditOutcome.Made;
    }

    private EditOutcome PlacePoint(float at)
    {
        var finish = Level.Finish;
        var percent = MathF.Round((at - finish.At) * 100f / finish.Length);
        if (percent is < 0f or > 100f)
        {
            return EditOutcome.Refused($"finish points stand in the fill zone, {finish.At:0.##} to {finish.At + finish.Length:0.##}");
        }

        if (finish.Points.Any(p => p.Percent == percent))
        {
            return EditOutcome.Refused($"a finish point already stands at {percent:0} %");
        }

        var index = finish.Points.Count(p => p.Percent < percent);
        var multiplier = index > 0 ? finish.Points[index - 1].Multiplier : 1f;
        Change(LevelElements.Insert(Level, ElementKind.FinishPoint, index, new MultiplierPointData(percent, multiplier)));
        Select(new ElementRef(ElementKind.FinishPoint, index));
        return EditOutcome.Made;
    }

    // A new straight piece goes after the piece under the distance; everything on the track keeps its distance.
    private EditOutcome PlaceSegment(float at)
    {
        var segments = Level.Track.Segments;
        var index = 0;
        while (index < segments.Count && LevelElements.StartOf(Level.Track, index + 1) <= at)
        {
            index++;
        }

        index = Math.Min(index + 1, segments.Count);
        Change(LevelElements.Insert(Level, ElementKind.Segment, index, TrackSegmentData.Straight(PlacedSegmentLength)));
        Select(new ElementRef(ElementKind.Segment, index));
        return EditOutcome.Made;
    }

    private static bool Same(LevelData a, LevelData b)
        => a.Gates.SequenceEqual(b.Gates) && a.Coins.SequenceEqual(b.Coins) && a.Obstacles.SequenceEqual(b.Obstacles) &&
            a.Props.SequenceEqual(b.Props) && a.Skies.SequenceEqual(b.Skies) && a.Finish.Points.SequenceEqual(b.Finish.Points) &&
            a.Finish == b.Finish;
}
