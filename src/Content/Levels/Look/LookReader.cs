/*
 * Builds a level's LevelLook from its "look" map, one LookFields field at a time, for LevelReader
 * to store in the level.
 */
namespace Vantorel.Content.Levels.Look;

/// <summary>Reads the look, or the default colours when the file gives none.</summary>
internal static class LookReader
{
    public static LevelLook Read(YamlMap level)
    {
        var map = level.Map("look");
        if (map is null)
        {
            // LookFields takes its defaults from a blank LevelLook too, so both paths share them,
            // such as fog density 0.008.
            return new LevelLook();
        }

        var look = new LevelLook
        {
            Track = LookFields.Track.Read(map),
            Edge = LookFields.Edge.Read(map),
            Sky = LookFields.Sky.Read(map),
            Horizon = LookFields.Horizon.Read(map),
            Fog = LookFields.Fog.Read(map),
            FogDensity = LookFields.FogDensity.Read(map),
        };
        map.Done();
        return look;
    }
}
