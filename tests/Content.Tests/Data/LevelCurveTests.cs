/*
 * Checks the charge curve of a level in two ways. The first test builds a small level as text, has
 * ContentLoader read it, and compares what LevelCurve.Of works out with figures computed by hand.
 * The second runs a real FinishFillLine in the fixture's engine and requires
 * LevelCurve.ReachedMultiplier to choose the same point, so the curve and the finish fill cannot
 * drift apart unnoticed.
 */
using System.Numerics;
using Vantorel.Content.Data;
using Vantorel.Content.Levels;
using Vantorel.Content.Levels.Finish;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Content.Tests.Data;

public sealed class LevelCurveTests : EngineFixture
{
    // start charge, gates, obstacles, then the charge brought to each wall, the finish charge, the perfect multiplier,
    // where the worst mistake's missed gates stand (none: nothing to miss) and what it still reaches (none: it fails).
    public static TheoryData<int, string, string, float[], float, float, float?, float?> Levels => new()
    {
        {
            0, "{ at: 50, amount: 30, side: center }, { at: 100, amount: 40, side: left }, { at: 100, amount: -20, side: right }, { at: 200, amount: 25, side: center }",
            "{ at: 150, percent: 50 }", [70f], 45f, 3f, 100f, null
        },
        {
            80, "{ at: 50, amount: 30, side: center }, { at: 200, amount: 10, side: center }",
            "{ at: 150, percent: 20 }", [100f], 90f, 5f, 50f, 4f
        },
        {
            40, "{ at: 50, amount: -20, side: left }, { at: 50, amount: -20, side: right }",
            "{ at: 150, percent: 30 }, { at: 220, percent: 5 }", [40f, 10f], 5f, 1f, null, 1f
        },
    };

    /// <summary>
    /// In row two, 80 plus 30 is held at 100, the wall takes 20 and the last gate brings 90, which
    /// pays x5. Without the gate at 50, 80 reaches the wall and 70 the finish, for x4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void TheCurve_TakesTheBetterGateAndMissesTheCostliestGroup(int start, string gates, string obstacles, float[] walls, float finish, float perfect, float? missedAt, float? mistake)
    {
        // The finish lists no points, so the expected multipliers rest on the default ones.
        var text = $$"""
            startCharge: {{start}}
            track:
              segments:
                - { kind: straight, length: 300 }
            gates: [{{gates}}]
            obstacles: [{{obstacles}}]
            finish:
              at: 250

            """;
        var load = ContentLoader.ReadLevel(text, "curve.yaml");
        Assert.Empty(load.Problems);

        var curve = LevelCurve.Of(load.Level!);

        Assert.Equal(walls, curve.Perfect.Walls.Select(w => w.Charge));
        Assert.Equal(finish, curve.Perfect.FinishCharge);
        Assert.Equal(perfect, curve.PerfectMultiplier);
        // In row one either miss leaves the wall of 50 standing: 40 reaches it without the gate at
        // 50, only 30 without the one at 100, so the latter is the worst.
        Assert.Equal(missedAt, curve.WorstMistake.Missed?.At);
        Assert.Equal(mistake, curve.MistakeMultiplier);
        Assert.Equal(mistake is not null, curve.AllowsOneMistake);
    }

    /// <summary>
    /// The charges lie on a point's percentage or just above it, where an off-by-one choice would
    /// show: 70 still belongs to the point at 70, 70.5 to the one at 100.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    [InlineData(10.5f)]
    [InlineData(70f)]
    [InlineData(70.5f)]
    [InlineData(100f)]
    public void TheReachedMultiplier_IsThatOfThePointTheFinishFillStopsAt(float charge)
    {
        MultiplierPointData[] points = [new(10f, 1f), new(35f, 2f), new(70f, 3f), new(100f, 5f)];
        var finish = Engine.Scene.Create("finish");
        var fill = finish.AddComponent<FinishFillLine>();
        fill.fillTime = 0.1f;
        fill.charge = new FloatVariable { Name = "currentCharge", Value = charge };
        fill.line = finish.AddComponent<LineRenderer>();
        fill.startPoint = Engine.Scene.Create("start", finish.Transform).Transform;
        fill.endPoint = Engine.Scene.Create("end", finish.Transform).Transform;
        foreach (var point in points)
        {
            var marker = Engine.Scene.Create("x" + point.Multiplier, finish.Transform).Transform;
            marker.Position = new Vector3(0f, 0f, point.Percent);
            fill.points.Add(new FinishFillLine.PointPercent { point = marker, percent = point.Percent });
        }

        Engine.StepFrames(1);
        fill.HandleFill();
        // One second is ten times the fillTime set above, so the fill has stopped before
        // ReachedPoint is read.
        Engine.StepSeconds(1f);

        Assert.Equal(points[fill.ReachedPoint].Multiplier, LevelCurve.ReachedMultiplier(points, charge));
    }
}
