/*
 * Turns the YAML of one charge gate into a GateData, taking the optional slide and timer from
 * nested maps. Read fills the record first and then checks what only shows once the values are
 * together, such as a slide beside a timer. Complaints go to the map's sink with a line and a
 * path, so a returned gate can still hold the values complained of.
 */
namespace Vantorel.Content.Levels.Gates;

/// <summary>Reads one charge gate, with its slide or its timer.</summary>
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
            Slide = ReadSlide(map),
            Timer = ReadTimer(map),
        };
        // The error points at the key's own line, so a zero amount is reported here only when the
        // key is written.
        if (gate.Amount == 0 && map.Has("amount"))
        {
            map.Sink.Error(map.LineOf("amount"), map.PathOf("amount"), "a gate must change the charge (use a positive amount for a good gate, a negative one for a bad gate)");
        }

        if (gate.Slide is not null && gate.Timer is not null)
        {
            map.Sink.Error(map.LineOf("timer"), map.PathOf("timer"), "a gate slides or keeps a timer, not both");
        }

        map.Done();
        return gate;
    }

    private static GateSlide? ReadSlide(YamlMap gate)
    {
        if (gate.Map("slide") is not { } map)
        {
            return null;
        }

        var slide = new GateSlide
        {
            By = GateFields.SlideBy.Read(map),
            Time = GateFields.SlideTime.Read(map),
            Ease = GateFields.SlideEase.Read(map),
            Delay = GateFields.SlideDelay.Read(map),
        };
        // Speed is judged by its midway peak, not its average: by 3 in 1.5 seconds with InOutSine
        // averages 2 units a second but peaks at 3 / 1.5 * pi / 2, about 3.14.
        if (slide.By == 0f && map.Has("by"))
        {
            map.Sink.Error(map.LineOf("by"), map.PathOf("by"), "a slide must go somewhere; 0 stands still");
        }
        else if (slide.TopSpeed > GateFields.MaxSlideSpeed)
        {
            map.Sink.Error(map.LineOf("time"), map.PathOf("time"), $"the gate would cross the track at {LevelFields.Show(slide.TopSpeed)} units a second; at most {LevelFields.Show(GateFields.MaxSlideSpeed)} let a player follow it (slide for longer, or not so far)");
        }

        map.Done();
        return slide;
    }

    private static GateTimer? ReadTimer(YamlMap gate)
    {
        if (gate.Map("timer") is not { } map)
        {
            return null;
        }

        var timer = new GateTimer
        {
            Open = GateFields.Open.Read(map),
            Shut = GateFields.Shut.Read(map),
            Offset = GateFields.Offset.Read(map),
        };
        map.Done();
        return timer;
    }
}
