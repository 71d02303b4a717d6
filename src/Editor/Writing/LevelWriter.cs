/*
 * Builds a level's text in one StringBuilder that Write makes and hands to a writer for each
 * section, so the order of those calls is the order of the keys. Gates, coins and other listed
 * elements become one line each: a small formatter fills a Flow with key and value pairs, and its
 * string is put after a dash. Optional fields are compared with a newly made data object, a
 * constant or a value passed in, and left out when equal. For some track and finish keys the style
 * can ask for the field even then.
 */
using System.Text;

namespace Vantorel.Editor.Writing;

/// <summary>Writes a level as the shipped level files are written: its opening comments, the keys in a fixed order, one element a line.</summary>
/// <remarks>
/// The order is name, startCharge, track, look, skies, gates, coins, obstacles, props, finish, each section after a blank
/// line and left out when empty. An element's required fields are always written and its optional ones when they differ
/// from their defaults (a coin line always says its count, spacing and side; a turn its radius). A prop with a timed
/// motion is written one field a line, since its motion would not fit on one.
/// </remarks>
public static partial class LevelWriter
{
    /// <summary>The level's text in <paramref name="style"/>; <paramref name="finishReward"/> is the reward a finish that names none pays.</summary>
    public static string Write(LevelData level, LevelStyle style, int finishReward = 50)
    {
        var text = new StringBuilder();
        // The header goes in as it stands, with no comment marks added, so it has to carry its
        // own. One newline follows it; a header that already ends in one leaves a blank line
        // before the name.
        if (style.Header.Length > 0)
        {
            text.Append(style.Header).Append('\n');
        }

        // Lines end in a plain '\n' and not through AppendLine, whose ending depends on the
        // platform.
        text.Append("name: ").Append(Text(level.Name)).Append('\n');
        text.Append("startCharge: ").Append(level.StartCharge).Append('\n');
        WriteTrack(text, level.Track, style);
        WriteLook(text, level.Look);
        WriteList(text, "skies", level.Skies, Sky);
        WriteList(text, "gates", level.Gates, Gate);
        WriteList(text, "coins", level.Coins, Coins);
        WriteList(text, "obstacles", level.Obstacles, Obstacle);
        WriteProps(text, level.Props);
        WriteFinish(text, level.Finish, style, finishReward);
        return text.ToString();
    }

    private static void WriteTrack(StringBuilder text, TrackData track, LevelStyle style)
    {
        // The defaults come from the initialisers of TrackData, so changing one there also changes
        // which levels leave the key out.
        var defaults = new TrackData();
        text.Append("\ntrack:\n");
        // The style can only add the key: when it does not ask for it, a width that differs from
        // the default is still written.
        if (style.Writes("track.width") || track.Width != defaults.Width)
        {
            text.Append("  width: ").Append(Number(track.Width)).Append('\n');
        }

        if (style.Writes("track.lane") || track.Lane != defaults.Lane)
        {
            text.Append("  lane: ").Append(Number(track.Lane)).Append('\n');
        }

        text.Append("  segments:\n");
        foreach (var segment in track.Segments)
        {
            text.Append("    - ").Append(Segment(segment)).Append('\n');
        }
    }

    private static void WriteLook(StringBuilder text, LevelLook look)
    {
        text.Append("\nlook:\n");
        text.Append("  track: ").Append(Colour(look.Track)).Append('\n');
        text.Append("  edge: ").Append(Colour(look.Edge)).Append('\n');
        text.Append("  sky: ").Append(Colour(look.Sky)).Append('\n');
        text.Append("  horizon: ").Append(Colour(look.Horizon)).Append('\n');
        text.Append("  fog: ").Append(Colour(look.Fog)).Append('\n');
        text.Append("  fogDensity: ").Append(Number(look.FogDensity)).Append('\n');
    }

    /// <summary>
    /// The blank line belongs to the section that follows it, so an empty list leaves no gap:
    /// without skies, the look is followed by one blank line and then the gates. The text from the
    /// line function must hold no line break, as only its start gets the dash and indent.
    /// </summary>
    private static void WriteList<T>(StringBuilder text, string key, IReadOnlyList<T> items, Func<T, string> line)
    {
        if (items.Count == 0)
        {
            return;
        }

        text.Append('\n').Append(key).Append(":\n");
        foreach (var item in items)
        {
            text.Append("  - ").Append(line(item)).Append('\n');
        }
    }

    private static void WriteFinish(StringBuilder text, FinishData finish, LevelStyle style, int finishReward)
    {
        var defaults = new FinishData();
        text.Append("\nfinish:\n");
        text.Append("  at: ").Append(Number(finish.At)).Append('\n');
        if (style.Writes("finish.length") || finish.Length != defaults.Length)
        {
            text.Append("  length: ").Append(Number(finish.Length)).Append('\n');
        }

        // The reward is measured against the caller's finishReward, not against a new FinishData.
        // With 50 passed in, a reward of 50 is left out and one of 80 gives "reward: 80".
        if (style.Writes("finish.reward") || finish.Reward != finishReward)
        {
            text.Append("  reward: ").Append(finish.Reward).Append('\n');
        }

        // SequenceEqual also looks at order and count, so the default points in another order
        // count as different. One differing point writes the whole list, not that point alone.
        if (style.Writes("finish.points") || !finish.Points.SequenceEqual(FinishData.DefaultPoints))
        {
            text.Append("  points:\n");
            foreach (var point in finish.Points)
            {
                text.Append("    - ").Append(new Flow().Add("percent", Number(point.Percent)).Add("multiplier", Number(point.Multiplier))).Append('\n');
            }
        }
    }

    private static string Segment(TrackSegmentData segment)
    {
        var flow = new Flow().Add("kind", Choice(segment.Kind));
        // The cases drop what Add returns and so rely on Flow collecting its pairs in place. A
        // turn is written without its length. Kinds without a case get only their length, so a new
        // kind with fields of its own needs a case here or they are lost from the text.
        switch (segment.Kind)
        {
            case SegmentKind.Turn:
                flow.Add("angle", Number(segment.Angle)).Add("radius", Number(segment.Radius));
                break;
            case SegmentKind.Slope:
                flow.Add("length", Number(segment.Length)).Add("rise", Number(segment.Rise));
                break;
            default:
                flow.Add("length", Number(segment.Length));
                break;
        }

        return flow.AddIf(segment.Bridge, "bridge", "true").ToString();
    }

    private static string Sky(SkyChangeData sky) => new Flow()
        .Add("at", Number(sky.At))
        .Add("sky", Colour(sky.Sky))
        .Add("horizon", Colour(sky.Horizon))
        .Add("fog", Colour(sky.Fog))
        .ToString();

    /// <summary>
    /// Arguments are worked out before AddIf runs, even when the pair is not wanted, so slide and
    /// timer are matched against null again before being formatted; the "" only fills the argument
    /// when the condition is false.
    /// </summary>
    private static string Gate(GateData gate) => new Flow()
        .Add("at", Number(gate.At))
        .Add("amount", gate.Amount.ToString(invariant))
        .Add("side", Choice(gate.Side))
        .AddIf(gate.Width != new GateData().Width, "width", Number(gate.Width))
        .AddIf(gate.Slide is not null, "slide", gate.Slide is { } slide ? Slide(slide) : "")
        .AddIf(gate.Timer is not null, "timer", gate.Timer is { } timer ? Timer(timer) : "")
        .ToString();

    private static string Slide(GateSlide slide)
    {
        var defaults = new GateSlide();
        return new Flow()
            .Add("by", Number(slide.By))
            .AddIf(slide.Time != defaults.Time, "time", Number(slide.Time))
            .AddIf(slide.Ease != defaults.Ease, "ease", Choice(slide.Ease))
            .AddIf(slide.Delay != defaults.Delay, "delay", Number(slide.Delay))
            .ToString();
    }

    /// <summary>
    /// Each field may be left out, but Gate tests the timer only for null, so a timer with nothing
    /// but default values still asks for its key.
    /// </summary>
    private static string Timer(GateTimer timer)
    {
        var defaults = new GateTimer();
        return new Flow()
            .AddIf(timer.Open != defaults.Open, "open", Number(timer.Open))
            .AddIf(timer.Shut != defaults.Shut, "shut", Number(timer.Shut))
            .AddIf(timer.Offset != defaults.Offset, "offset", Number(timer.Offset))
            .ToString();
    }

    /// <summary>
    /// Arc is compared with a literal 0, not with a new CoinLineData, so a changed default there
    /// would have to be repeated here.
    /// </summary>
    private static string Coins(CoinLineData coins) => new Flow()
        .Add("at", Number(coins.At))
        .Add("count", coins.Count.ToString(invariant))
        .Add("spacing", Number(coins.Spacing))
        .Add("side", Choice(coins.Side))
        .AddIf(coins.Arc != 0f, "arc", Number(coins.Arc))
        .ToString();

    /// <summary>
    /// The optional fields are left out at false and 0, which are fixed here and not read from
    /// ObstacleData.
    /// </summary>
    private static string Obstacle(ObstacleData obstacle) => new Flow()
        .Add("at", Number(obstacle.At))
        .Add("percent", obstacle.Percent.ToString(invariant))
        .AddIf(obstacle.SlowMotion, "slowMotion", "true")
        .AddIf(obstacle.Coins != 0, "coins", obstacle.Coins.ToString(invariant))
        .ToString();
}
