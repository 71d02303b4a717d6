/*
 * Builds an obstacle from its YAML map through the same field definitions that WallFields.Table
 * lists.
 */
namespace Vantorel.Content.Levels.Walls;

/// <summary>Reads one obstacle.</summary>
internal static class WallReader
{
    public static ObstacleData Read(YamlMap map)
    {
        var obstacle = new ObstacleData
        {
            At = WallFields.At.Read(map),
            Percent = WallFields.Percent.Read(map),
            SlowMotion = WallFields.SlowMotion.Read(map),
            Coins = WallFields.Coins.Read(map),
        };
        // Comes last, after all four fields have read the map.
        map.Done();
        return obstacle;
    }
}
