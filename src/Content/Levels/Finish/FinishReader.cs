/*
 * Turns the finish section of a level into a FinishData, taking defaults from the track's length
 * and the caller's reward, and notes in lines where the section and its values stand.
 */
namespace Vantorel.Content.Levels.Finish;

/// <summary>Reads a level's finish and its marked points.</summary>
internal static class FinishReader
{
    /// <summary>The finish; with none in the file, one whose fill zone ends the track of <paramref name="length"/>.</summary>
    public static FinishData Read(YamlMap level, float length, int reward, LevelLines lines)
    {
        var map = level.Map("finish");
        var zone = FinishFields.Length.Default;
        if (map is null)
        {
            lines.Finish = lines.FinishAt = level.Line;
            // The zone ends where the track does: a track of 200 with the default 30 puts the line
            // at 170, and a track shorter than the zone gives 0.
            return new FinishData { At = Math.Max(0f, length - zone), Reward = reward };
        }

        lines.Finish = map.Line;
        lines.FinishAt = map.LineOf("at");
        // Read before At, whose default depends on it.
        zone = FinishFields.Length.Read(map);
        var finish = new FinishData
        {
            Length = zone,
            At = FinishFields.At.Read(map, Math.Max(0f, length - zone)),
            Reward = FinishFields.Reward.Read(map, reward),
        };
        // Without the key, DefaultPoints stay in place.
        if (map.Has("points"))
        {
            finish = finish with { Points = map.List("points", lines.Points, ReadPoint) };
        }

        map.Done();
        return finish;
    }

    private static MultiplierPointData? ReadPoint(YamlMap map)
    {
        var point = new MultiplierPointData(FinishFields.Percent.Read(map), FinishFields.Multiplier.Read(map));
        map.Done();
        return point;
    }
}
