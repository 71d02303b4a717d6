/*
 * Fills a coin line from a YAML map through the fields that CoinFields declares.
 */
namespace Vantorel.Content.Levels.Coins;

/// <summary>Reads one coin line.</summary>
internal static class CoinReader
{
    public static CoinLineData Read(YamlMap map)
    {
        var coins = new CoinLineData
        {
            At = CoinFields.At.Read(map),
            Count = CoinFields.Count.Read(map),
            Spacing = CoinFields.Spacing.Read(map),
            Side = CoinFields.Side.Read(map),
            Arc = CoinFields.Arc.Read(map),
        };
        // Ends the reading, so read any new field above it.
        map.Done();
        return coins;
    }
}
