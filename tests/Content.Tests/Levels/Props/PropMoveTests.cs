/*
 * Checks how a prop's move is read from a level text, with no engine running. Each case puts the
 * fields of a move into the template and hands the text to the loader, which gives back either the
 * level or its problems. The good cases look at the values and defaults of each kind. The bad ones
 * expect no level and a single error with its line, field and message.
 */
using System.Numerics;
using Vantorel.Content.Data;
using Vantorel.Content.Levels.Props;
using Vantorel.Engine.Tweening;

namespace Vantorel.Content.Tests.Levels.Props;

public class PropMoveTests
{
    // The prop's move sits on line 9 of this text and its fields below it.
    private const string Level = """
        name: Props
        track:
          segments:
            - { kind: straight, length: 300 }
        finish:
          at: 250
        props:
          - at: 100
            move:
              MOVE

        """;

    /// <summary>
    /// MOVE stands six spaces in, so further lines of the given text must start with six spaces to
    /// stay fields of the same move.
    /// </summary>
    private static LevelLoad Read(string move) => ContentLoader.ReadLevel(Level.Replace("MOVE", move, StringComparison.Ordinal), "props.yaml");

    /// <summary>
    /// Only the kind and the far end are given; a time of 1, the sine ease and no delay are filled
    /// in.
    /// </summary>
    [Fact]
    public void Slide_TakesItsDefaults()
    {
        var move = Assert.Single(Read("kind: slide\n      by: [3, 0, 0]").Level!.Props).Move!;

        Assert.Equal((PropMoveKind.Slide, new Vector3(3f, 0f, 0f), 1f, Ease.InOutSine, 0f), (move.Kind, move.By, move.Time, move.Ease, move.Delay));
    }

    /// <summary>
    /// The default ease depends on the kind: a bob eases with a sine, while a spin runs linear. The
    /// spin gives no turn, so one is filled in for it; the swing shows that a given ease wins over
    /// the default.
    /// </summary>
    [Theory]
    [InlineData("kind: bob", PropMoveKind.Bob, Ease.InOutSine)]
    [InlineData("kind: spin\n      time: 2", PropMoveKind.Spin, Ease.Linear)]
    [InlineData("kind: swing\n      from: [0, -60, 0]\n      to: [0, 60, 0]\n      pivot: [-4, 0, 0]\n      ease: outBack", PropMoveKind.Swing, Ease.OutBack)]
    public void EveryKind_ReadsCleanly(string move, PropMoveKind kind, Ease ease)
    {
        var load = Read(move);

        Assert.Empty(load.Problems);
        var read = Assert.Single(load.Level!.Props).Move!;
        Assert.Equal((kind, ease), (read.Kind, read.Ease));
    }

    [Fact]
    public void ASequenceKeepsItsStepsInOrder_WithTheirPauses()
    {
        var load = Read("kind: sequence\n      near: 60\n      repeat: 3\n      delay: 0.5\n      steps:\n        - { by: [0, -3, 0], time: 0.3, ease: outBounce, pause: 0.4 }\n        - { by: [0, 3, 0] }");

        Assert.Empty(load.Problems);
        var move = Assert.Single(load.Level!.Props).Move!;
        Assert.Equal((60f, 3, 0.5f), (move.Near, move.Repeat, move.Delay));
        // Steps are compared by value and in order. The second gives only its distance, so it must
        // equal a step whose other fields were never set.
        Assert.Equal(
            [new PropStep { By = new Vector3(0f, -3f, 0f), Time = 0.3f, Ease = Ease.OutBounce, Pause = 0.4f }, new PropStep { By = new Vector3(0f, 3f, 0f) }],
            move.Steps);
    }

    [Theory]
    [InlineData("kind: wobble", 10, "props[0].move.kind", "expected one of slide, bob, spin, swing, sequence, found 'wobble'")]
    [InlineData("time: 2", 10, "props[0].move.kind", "is missing")]
    [InlineData("kind: slide", 10, "props[0].move.by", "is missing: a slide needs its far end")]
    [InlineData("kind: slide\n      by: 0", 11, "props[0].move.by", "a slide must go somewhere")]
    [InlineData("kind: slide\n      by: [3, 0, 0]\n      time: 0", 12, "props[0].move.time", "0 is out of range (0.1 to 30)")]
    [InlineData("kind: slide\n      by: [3, 0, 0]\n      ease: wobbly", 12, "props[0].move.ease", "expected one of linear, inOutSine")]
    [InlineData("kind: slide\n      by: [3, 0, 0]\n      turn: [0, 90, 0]", 12, "props[0].move.turn", "unknown field (known fields here: kind, time, ease, delay, by)")]
    [InlineData("kind: spin\n      turn: [0, 0, 0]", 11, "props[0].move.turn", "a spin must turn")]
    [InlineData("kind: swing\n      to: [0, 0, 50]", 10, "props[0].move.from", "is missing: a swing needs the angles of both its ends")]
    [InlineData("kind: swing\n      from: [0, -100, 0]\n      to: [0, 100, 0]", 12, "props[0].move.to", "swings 200 degrees about one axis")]
    [InlineData("kind: sequence", 10, "props[0].move.steps", "is missing")]
    [InlineData("kind: sequence\n      steps: []", 11, "props[0].move.steps", "a sequence needs at least one step")]
    [InlineData("kind: sequence\n      steps:\n        - { time: 1 }", 12, "props[0].move.steps[0].by", "is missing: a step slides by")]
    [InlineData("kind: sequence\n      repeat: 30\n      steps:\n        - { by: 1 }", 11, "props[0].move.repeat", "30 is out of range (1 to 20)")]
    public void BadMove_IsReportedWithItsLineAndField(string move, int line, string field, string message)
    {
        var load = Read(move);

        // One error is enough to hold back the whole level, not just the prop.
        Assert.Null(load.Level);
        var problem = Assert.Single(load.Problems, p => p.IsError);
        Assert.Equal((line, field), (problem.Line, problem.Field));
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMoveWithASpinningMotion_IsRefused()
    {
        var load = ContentLoader.ReadLevel(Level.Replace("MOVE", "kind: bob", StringComparison.Ordinal).Replace("  - at: 100\n", "  - at: 100\n    motion: spin\n", StringComparison.Ordinal), "props.yaml");

        var problem = Assert.Single(load.Problems, p => p.IsError);
        Assert.Equal((9, "props[0].motion"), (problem.Line, problem.Field));
        Assert.Contains("cannot also spin or bob", problem.Message, StringComparison.Ordinal);
    }
}
