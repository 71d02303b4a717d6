using YamlDotNet.RepresentationModel;

namespace Vantorel.Content.Levels;

/// <summary>Reads one level file's fields into a <see cref="LevelData"/>, each element by its own reader, then checks its layout.</summary>
internal static class LevelReader
{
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
            Name = LevelFields.Name.Read(map, Path.GetFileNameWithoutExtension(name)),
            StartCharge = LevelFields.StartCharge.Read(map),
        };
        var track = TrackReader.Read(map, lines);
        level = level with
        {
            Track = track,
            Look = LookReader.Read(map),
            Gates = map.List("gates", lines.Gates, item => GateReader.Read(item, track.Width)),
            Coins = map.List("coins", lines.Coins, CoinReader.Read),
            Obstacles = map.List("obstacles", lines.Obstacles, WallReader.Read),
            Props = map.List("props", lines.Props, PropReader.Read),
            Skies = map.List("skies", lines.Skies, SkyReader.Read),
            Finish = FinishReader.Read(map, track.Length, settings.FinishReward, lines),
        };
        map.Done();

        if (!sink.HasErrors)
        {
            LevelLayoutCheck.Check(level, lines, sink);
        }

        return sink.HasErrors ? null : level;
    }
}
