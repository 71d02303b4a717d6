/*
 * Covers gates that slide across the track and gates that open and shut on a timer, from the level
 * text to a bot playing them. The reading tests put a gate's fields into the level template and
 * check the values or the one problem that comes back. The best-case test walks the loaded level
 * without an engine. The clock tests build the level and step the engine a set time, and the last
 * test lets the bot play it, where the wall can only be cleared with the gate's charge.
 */
using Vantorel.Content.Data;
using Vantorel.Content.Levels;
using Vantorel.Content.Levels.Gates;
using Vantorel.Content.Levels.Track;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine.Tweening;

namespace Vantorel.Content.Tests.Levels.Gates;

public sealed class MovingGateTests : GameRun
{
    // The gate sits on line 7 of this text.
    private const string Level = """
        name: Gates
        startCharge: 10
        track:
          segments:
            - { kind: straight, length: 300 }
        gates:
          - { at: 100, amount: 30, side: left, GATE }
        obstacles:
          - { at: 200, percent: 35 }
        finish:
          at: 250

        """;

    /// <summary>
    /// Replaces GATE inside the gate's braces. The text given may also close them and add a further
    /// gate, as long as it leaves the last brace to the template.
    /// </summary>
    private static LevelLoad Read(string gate) => ContentLoader.ReadLevel(Level.Replace("GATE", gate, StringComparison.Ordinal), "gates.yaml");

    /// <summary>
    /// The first case gives only the distance, so time, ease and delay show their defaults; the
    /// second sets all four.
    /// </summary>
    [Theory]
    [InlineData("slide: { by: 8 }", 8f, 1.5f, Ease.InOutSine, 0f)]
    [InlineData("slide: { by: -2, time: 0.5, ease: linear, delay: 1 }", -2f, 0.5f, Ease.Linear, 1f)]
    public void Slide_ReadsWithItsDefaults(string gate, float by, float time, Ease ease, float delay)
    {
        var load = Read(gate);

        Assert.Empty(load.Problems);
        // The slide read is a different object from the expected one, so this compares by value
        // and covers all its fields at once.
        Assert.Equal(new GateSlide { By = by, Time = time, Ease = ease, Delay = delay }, Assert.Single(load.Level!.Gates).Slide);
    }

    [Fact]
    public void Timer_ReadsWithItsDefaults()
    {
        // Open is left out and must come back as 2.
        var load = Read("timer: { shut: 1, offset: 3 }");

        Assert.Empty(load.Problems);
        Assert.Equal(new GateTimer { Open = 2f, Shut = 1f, Offset = 3f }, Assert.Single(load.Level!.Gates).Timer);
    }

    /// <summary>
    /// Each case breaks one rule only. A slide by 20 from the left lane ends at -4 + 20 = 16, past
    /// the edge at 9, and its time of 4 keeps it under the speed limit. The limit is on the peak
    /// speed of the ease: for the default sine that is 8 / 0.5 * pi / 2 = 25.13.
    /// </summary>
    [Theory]
    [InlineData("slide: { time: 2 }", "gates[0].slide.by", "is missing")]
    [InlineData("slide: { by: 0 }", "gates[0].slide.by", "a slide must go somewhere")]
    [InlineData("slide: { by: 20, time: 4 }", "gates[0].slide.by", "sliding by 20 leaves the track (18 wide)")]
    [InlineData("slide: { by: 8, time: 0.5 }", "gates[0].slide.time", "would cross the track at 25.13 units a second; at most 10")]
    [InlineData("slide: { by: 8, ease: outBounce }", "gates[0].slide.ease", "expected one of linear, inOutSine, inOutQuad, inOutCubic")]
    [InlineData("slide: { by: 8, turn: 3 }", "gates[0].slide.turn", "unknown field (known fields here: by, time, ease, delay)")]
    [InlineData("timer: { open: 0 }", "gates[0].timer.open", "0 is out of range (0.5 to 30)")]
    [InlineData("timer: { shut: 40 }", "gates[0].timer.shut", "40 is out of range (0.5 to 30)")]
    [InlineData("timer: { offset: -1 }", "gates[0].timer.offset", "-1 is out of range (0 to 60)")]
    [InlineData("slide: { by: 8 }, timer: {}", "gates[0].timer", "a gate slides or keeps a timer, not both")]
    public void BadSlideOrTimer_IsReportedWithItsLineAndField(string gate, string field, string message)
    {
        var load = Read(gate);

        Assert.Null(load.Level);
        var problem = Assert.Single(load.Problems, p => p.IsError);
        Assert.Equal((7, field), (problem.Line, problem.Field));
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ASlidingGate_SweepsItsWholeStretch_SoAGateInItsWayIsRefused()
    {
        // The replaced text takes in the closing brace, so the second gate can follow on its own
        // line. That gate stands in the right lane, at the far end of the slide from -4 to 4, and
        // clashes though the two start in different lanes.
        var load = ContentLoader.ReadLevel(Level.Replace("GATE }", "slide: { by: 8 } }\n  - { at: 100, amount: -20, side: right }", StringComparison.Ordinal), "gates.yaml");

        var problem = Assert.Single(load.Problems, p => p.IsError);
        Assert.Contains("stands in the same place as gates[0]", problem.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("slide: { by: 8, time: 2.5 }")]
    [InlineData("timer: { open: 1, shut: 3 }")]
    public void AMovingGate_CountsInTheBestCase_AsAPlayerCanTakeIt(string gate)
    {
        var walk = BestCaseWalk.Walk(Read(gate).Level!);

        // The start charge of 10 plus the gate's 30 makes 40 at the wall; 10 would mean that the
        // walk left the moving gate out.
        Assert.Equal(40f, Assert.Single(walk.Walls).Charge);
    }

    /// <summary>
    /// One way takes 1.5 seconds, so there and back takes 3. At 2.25 the gate is halfway home, 4
    /// from its start, and at 3.75 it is halfway out again.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 8f)]
    [InlineData(2.25f, 4f)]
    [InlineData(3f, 0f)]
    [InlineData(3.75f, 4f)]
    public void ASlidingGate_GoesToItsFarEndAndBack_OnTheClock(float seconds, float slid)
    {
        var gate = Appear("slide: { by: 8, time: 1.5, ease: linear }");

        Engine.StepFrames((int)MathF.Round(seconds * 60f));

        // The gate starts in the left lane at -4. It moves about 0.09 a frame, so the tolerance
        // covers the frame that Appear has already stepped.
        Assert.Equal(-4f + slid, gate.X(new TrackData()), 0.3f);
    }

    /// <summary>
    /// The cycle is 1 open and 0.5 shut, and the offset is added to the clock: 1.2 + 0.2 = 1.4 is
    /// shut, while 1.2 + 0.4 = 1.6 wraps to 0.1 and is open. The times stay clear of the turning
    /// points, so the extra frame from Appear does not matter.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, true)]
    [InlineData(0f, 1.2f, false)]
    [InlineData(0f, 1.6f, true)]
    [InlineData(0f, 2.7f, false)]
    [InlineData(1.2f, 0.2f, false)]
    [InlineData(1.2f, 0.4f, true)]
    public void ATimedGate_OpensAndShutsOnTheClock(float offset, float seconds, bool open)
    {
        // The invariant culture keeps the decimal point; a comma would split the value inside the
        // braces.
        var gate = Appear($"timer: {{ open: 1, shut: 0.5, offset: {offset.ToString(System.Globalization.CultureInfo.InvariantCulture)} }}");

        Engine.StepFrames((int)MathF.Round(seconds * 60f));

        Assert.Equal(open, gate.IsOpen);
        // The same answer is asked of the data alone, so the built gate and the timer's own
        // reckoning cannot drift apart.
        Assert.Equal(open, gate.Data.Timer!.IsOpenAt(seconds));
    }

    /// <summary>
    /// In the timer case a second gate stands on the right, half a cycle of 2 seconds ahead. The
    /// left one is shut from 1.5 to 2 and the right one from 0.5 to 1, so one of them is open at
    /// any time.
    /// </summary>
    [Theory]
    [InlineData("slide: { by: 8, time: 2.5 }")]
    [InlineData("timer: { open: 1.5, shut: 0.5 } }\n  - { at: 100, amount: 30, side: right, timer: { open: 1.5, shut: 0.5, offset: 1 }")]
    public void TheBot_TakesAMovingGate_AndClearsTheWallItsChargeIsNeededFor(string gate)
    {
        var game = Boot(new GameOptions { Bot = true }, content: Content(gate));

        // A failed level also ends the wait, so a bot that misses the gate is reported at once by
        // the next line and not after 60 seconds. The wall asks for 35 and the run starts with 10.
        Assert.True(RunUntil(Engine, () => game.Bot!.LevelsCompleted == 1 || game.Bot.LevelsFailed > 0, 60f));
        Assert.Equal(0, game.Bot!.LevelsFailed);
    }

    /// <summary>The level with <paramref name="gate"/> in the menu, as it appears, and its gate as built.</summary>
    private GateParts Appear(string gate)
    {
        var game = Boot(content: Content(gate));
        Engine.StepFrames(1);
        return Assert.Single(game.Assets.levelInstance.Value!.GetComponent<LevelRoot>()!.gates);
    }

    /// <summary>
    /// Writes a content folder with this level as its only one, so the game starts on it without a
    /// level being chosen.
    /// </summary>
    private string Content(string gate)
    {
        var content = Path.Combine(NewDataFolder(), "content");
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        File.WriteAllText(Path.Combine(content, "game.yaml"), "loopFromLevel: 0\n");
        File.WriteAllText(Path.Combine(content, "levels", "gates.yaml"), Level.Replace("GATE", gate, StringComparison.Ordinal));
        return content;
    }
}
