using Vantorel.Content.Data;

namespace Vantorel.Content.Levels.Gates;

/// <summary>Reads one charge gate.</summary>
internal static class GateReader
{
    public static GateData Read(YamlMap map, float trackWidth)
    {
        var gate = new GateData
        {
            At = GateFields.At.Read(map),
            Amount = GateFields.Amount.Read(map),
            Side = GateFields.Side.Read(map),
            Width = GateFields.Width.Read(map, max: trackWidth),
        };
        if (gate.Amount == 0 && map.Has("amount"))
        {
            map.Sink.Error(map.LineOf("amount"), map.PathOf("amount"), "a gate must change the charge (use a positive amount for a good gate, a negative one for a bad gate)");
        }

        map.Done();
        return gate;
    }
}
