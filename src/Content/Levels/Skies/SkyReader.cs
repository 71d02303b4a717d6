/*
 * Builds a sky change from one YAML map, with SkyFields supplying each value.
 */
namespace Vantorel.Content.Levels.Skies;

/// <summary>Reads one sky change.</summary>
internal static class SkyReader
{
    public static SkyChangeData Read(YamlMap map)
    {
        var sky = new SkyChangeData
        {
            At = SkyFields.At.Read(map),
            Sky = SkyFields.Sky.Read(map),
            Horizon = SkyFields.Horizon.Read(map),
            Fog = SkyFields.Fog.Read(map),
        };
        // Comes last, once all four fields have been read.
        map.Done();
        return sky;
    }
}
