/*
 * Turns a level's "track" map into a TrackData, checking values that depend on one another. Read
 * takes the width first, since it limits both the lane offset and a turn's radius, then has
 * ReadSegment build the list's items by kind. Failed checks here go to the map's sink with a line
 * and path, and Read still returns a track, so a returned track alone doesn't mean a valid one.
 */
namespace Vantorel.Content.Levels.Track;

/// <summary>Reads a level's track and its pieces.</summary>
internal static class TrackReader
{
    public static TrackData Read(YamlMap level, LevelLines lines)
    {
        var map = level.Map("track", required: true);
        if (map is null)
        {
            return new TrackData { Segments = [TrackSegmentData.Straight(500f)] };
        }

        lines.Track = map.Line;
        var width = TrackFields.Width.Read(map);
        var lane = TrackFields.Lane.Read(map, max: width / 2f);
        var segments = map.List("segments", null, item => ReadSegment(item, width), required: true);
        map.Done();

        var track = new TrackData { Width = width, Lane = lane, Segments = segments };
        // Length counts a turn by its arc: 90 degrees at radius 40 adds about 62.8 units, too
        // short alone.
        if (segments.Count > 0 && (track.Length < 100f || track.Length > LevelFields.MaxDistance))
        {
            map.Sink.Error(map.LineOf("segments"), map.PathOf("segments"), $"the track is {Show(track.Length)} units long; a level's track runs 100 to {Show(LevelFields.MaxDistance)}");
        }
        else if (segments.Count == 0 && map.Has("segments"))
        {
            map.Sink.Error(map.LineOf("segments"), map.PathOf("segments"), "a track needs at least one segment");
        }

        return track;
    }

    private static TrackSegmentData? ReadSegment(YamlMap map, float width)
    {
        // Comparing counts shows whether reading the kind itself failed, whatever errors came
        // earlier; without a kind, the fields to read are unknown.
        var errors = map.Sink.ErrorCount;
        var kind = SegmentFields.Kind.Read(map);
        if (map.Sink.ErrorCount > errors)
        {
            map.IgnoreRest();
            return null;
        }

        var bridge = SegmentFields.Bridge.Read(map);
        TrackSegmentData segment;
        switch (kind)
        {
            case SegmentKind.Turn:
                var angle = SegmentFields.Angle.Read(map);
                var radius = SegmentFields.Radius.Read(map);
                if (angle is > -1f and < 1f)
                {
                    map.Sink.Error(map.LineOf("angle"), map.PathOf("angle"), "a turn needs at least 1 degree either way (positive turns right)");
                }

                // Below this the inner edge would pass the turn's centre: width 18 needs radius 9
                // or more.
                if (radius < width / 2f)
                {
                    map.Sink.Error(map.LineOf("radius"), map.PathOf("radius"), $"radius {Show(radius)} is tighter than half the track's width ({Show(width / 2f)})");
                }

                segment = TrackSegmentData.Turn(angle, radius);
                break;
            case SegmentKind.Slope:
                var run = SegmentFields.SlopeLength.Read(map);
                // Half the run caps the pitch at 30 degrees, as the layout takes asin(rise /
                // length).
                var rise = SegmentFields.Rise.Read(map, min: -run / 2f, max: run / 2f);
                segment = TrackSegmentData.Slope(run, rise);
                break;
            default:
                segment = TrackSegmentData.Straight(SegmentFields.StraightLength.Read(map));
                break;
        }

        map.Done();
        // The factory methods leave Bridge false, so it is set here for every kind.
        return segment with { Bridge = bridge };
    }

    private static string Show(float value) => LevelFields.Show(value);
}
