using Vantorel.Content.Data;
using Vantorel.Content.Levels.Coins;
using Vantorel.Content.Levels.Finish;
using Vantorel.Content.Levels.Gates;
using Vantorel.Content.Levels.Look;
using Vantorel.Content.Levels.Skies;
using Vantorel.Content.Levels.Track;
using Vantorel.Content.Levels.Walls;
using Vantorel.Engine.Rendering;
using YamlDotNet.RepresentationModel;

namespace Vantorel.Content.Levels;

/// <summary>Reads one level file's fields into a <see cref="LevelData"/>, then checks its layout.</summary>
internal static partial class LevelReader
{
    private const float MaxTrack = 10000f;

    private static readonly PrimitiveShape[] solidShapes =
        [PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule];

    /// <summary>The level, or null when the file has an error.</summary>
    /// <remarks>The layout is checked only when every field reads cleanly, so a mistyped distance does not also show up as a false overlap.</remarks>
    public static LevelData? Read(YamlNode root, string name, GameSettings settings, ProblemSink sink)
    {
        var map = YamlMap.From(root, "", sink);
        if (map is null)
        {
            return null;
        }

        var lines = new LevelLines();
        var level = new LevelData
        {
            File = name,
            Name = map.Text("name", Path.GetFileNameWithoutExtension(name)),
            StartCharge = map.Whole("startCharge", 0, 0, 100),
        };
        var track = ReadTrack(map, lines);
        var length = track.Length;
        level = level with
        {
            Track = track,
            Look = ReadLook(map),
            Gates = ReadList(map, "gates", lines.Gates, item => ReadGate(item, track.Width)),
            Coins = ReadList(map, "coins", lines.Coins, ReadCoins),
            Obstacles = ReadList(map, "obstacles", lines.Obstacles, ReadObstacle),
            Props = ReadList(map, "props", lines.Props, ReadProp),
            Skies = ReadList(map, "skies", lines.Skies, ReadSky),
            Finish = ReadFinish(map, length, settings.FinishReward, lines),
        };
        map.Done();

        if (!sink.HasErrors)
        {
            LevelLayoutCheck.Check(level, lines, sink);
        }

        return sink.HasErrors ? null : level;
    }

    private static TrackData ReadTrack(YamlMap level, LevelLines lines)
    {
        var map = level.Map("track", required: true);
        if (map is null)
        {
            return new TrackData { Segments = [TrackSegmentData.Straight(500f)] };
        }

        lines.Track = map.Line;
        var width = map.Number("width", 18f, 6f, 60f);
        var lane = map.Number("lane", 4f, 0.5f, width / 2f);
        var segments = ReadList(map, "segments", null, item => ReadSegment(item, width), required: true);
        map.Done();

        var track = new TrackData { Width = width, Lane = lane, Segments = segments };
        if (segments.Count > 0 && (track.Length < 100f || track.Length > MaxTrack))
        {
            map.Sink.Error(map.LineOf("segments"), map.PathOf("segments"), $"the track is {Show(track.Length)} units long; a level's track runs 100 to {Show(MaxTrack)}");
        }
        else if (segments.Count == 0 && map.Has("segments"))
        {
            map.Sink.Error(map.LineOf("segments"), map.PathOf("segments"), "a track needs at least one segment");
        }

        return track;
    }

    private static TrackSegmentData? ReadSegment(YamlMap map, float width)
    {
        var errors = map.Sink.ErrorCount;
        var kind = map.Choice("kind", SegmentKind.Straight, required: true);
        if (map.Sink.ErrorCount > errors)
        {
            map.IgnoreRest();
            return null;
        }

        var bridge = map.Flag("bridge", false);
        TrackSegmentData segment;
        switch (kind)
        {
            case SegmentKind.Turn:
                var angle = map.Number("angle", 90f, -180f, 180f, required: true);
                var radius = map.Number("radius", 40f, 1f, 2000f);
                if (angle is > -1f and < 1f)
                {
                    map.Sink.Error(map.LineOf("angle"), map.PathOf("angle"), "a turn needs at least 1 degree either way (positive turns right)");
                }

                if (radius < width / 2f)
                {
                    map.Sink.Error(map.LineOf("radius"), map.PathOf("radius"), $"radius {Show(radius)} is tighter than half the track's width ({Show(width / 2f)})");
                }

                segment = TrackSegmentData.Turn(angle, radius);
                break;
            case SegmentKind.Slope:
                var run = map.Number("length", 50f, 1f, MaxTrack, required: true);
                var rise = map.Number("rise", 0f, -run / 2f, run / 2f, required: true);
                segment = TrackSegmentData.Slope(run, rise);
                break;
            default:
                segment = TrackSegmentData.Straight(map.Number("length", 100f, 1f, MaxTrack, required: true));
                break;
        }

        map.Done();
        return segment with { Bridge = bridge };
    }

    private static LevelLook ReadLook(YamlMap level)
    {
        var look = new LevelLook();
        var map = level.Map("look");
        if (map is null)
        {
            return look;
        }

        look = new LevelLook
        {
            Track = map.Colour("track", look.Track),
            Edge = map.Colour("edge", look.Edge),
            Sky = map.Colour("sky", look.Sky),
            Horizon = map.Colour("horizon", look.Horizon),
            Fog = map.Colour("fog", look.Fog),
            FogDensity = map.Number("fogDensity", look.FogDensity, 0f, 1f),
        };
        map.Done();
        return look;
    }

    private static GateData? ReadGate(YamlMap map, float width)
    {
        var gate = new GateData
        {
            At = map.Number("at", 0f, 0f, MaxTrack, required: true),
            Amount = map.Whole("amount", 10, -100, 100, required: true),
            Side = map.Choice("side", Side.Center, required: true),
            Width = map.Number("width", 6f, 2f, width),
        };
        if (gate.Amount == 0 && map.Has("amount"))
        {
            map.Sink.Error(map.LineOf("amount"), map.PathOf("amount"), "a gate must change the charge (use a positive amount for a good gate, a negative one for a bad gate)");
        }

        map.Done();
        return gate;
    }

    private static CoinLineData? ReadCoins(YamlMap map)
    {
        var coins = new CoinLineData
        {
            At = map.Number("at", 0f, 0f, MaxTrack, required: true),
            Count = map.Whole("count", 10, 1, 200),
            Spacing = map.Number("spacing", 3.5f, 1f, 20f),
            Side = map.Choice("side", Side.Center),
        };
        map.Done();
        return coins;
    }

    private static ObstacleData? ReadObstacle(YamlMap map)
    {
        var obstacle = new ObstacleData
        {
            At = map.Number("at", 0f, 0f, MaxTrack, required: true),
            Percent = map.Whole("percent", 20, 1, 100),
            SlowMotion = map.Flag("slowMotion", false),
            Coins = map.Whole("coins", 0, 0, 30),
        };
        map.Done();
        return obstacle;
    }

    private static SkyChangeData? ReadSky(YamlMap map)
    {
        var sky = new SkyChangeData();
        sky = new SkyChangeData
        {
            At = map.Number("at", 0f, 0f, MaxTrack, required: true),
            Sky = map.Colour("sky", sky.Sky),
            Horizon = map.Colour("horizon", sky.Horizon),
            Fog = map.Colour("fog", sky.Fog),
        };
        map.Done();
        return sky;
    }

    private static FinishData ReadFinish(YamlMap level, float length, int reward, LevelLines lines)
    {
        var map = level.Map("finish");
        var zone = new FinishData().Length;
        if (map is null)
        {
            lines.Finish = lines.FinishAt = level.Line;
            return new FinishData { At = Math.Max(0f, length - zone), Reward = reward };
        }

        lines.Finish = map.Line;
        lines.FinishAt = map.LineOf("at");
        zone = map.Number("length", zone, 5f, 200f);
        var finish = new FinishData
        {
            Length = zone,
            At = map.Number("at", Math.Max(0f, length - zone), 1f, MaxTrack),
            Reward = map.Whole("reward", reward, 0, 100000),
        };
        if (map.Has("points"))
        {
            finish = finish with { Points = ReadList(map, "points", lines.Points, ReadPoint) };
        }

        map.Done();
        return finish;
    }

    private static MultiplierPointData? ReadPoint(YamlMap map)
    {
        var point = new MultiplierPointData(
            map.Number("percent", 100f, 0f, 100f, required: true),
            map.Number("multiplier", 1f, 1f, 10f, required: true));
        map.Done();
        return point;
    }

    private static List<T> ReadList<T>(YamlMap parent, string key, List<int>? lines, Func<YamlMap, T?> read, bool required = false)
        where T : class
    {
        var result = new List<T>();
        var items = parent.Items(key, required);
        if (items is null)
        {
            return result;
        }

        for (var i = 0; i < items.Count; i++)
        {
            var map = YamlMap.From(items[i], $"{parent.PathOf(key)}[{i}]", parent.Sink);
            var item = map is null ? null : read(map);
            if (item is not null)
            {
                result.Add(item);
                lines?.Add(map!.Line);
            }
        }

        return result;
    }

    private static string Show(float value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
