/*
 * Checks FinishFillLine, which moves an end point along marked points until one reaches the
 * charge, draws a line to it and then raises onEnded. The constructor sets up five points at z 10
 * to 50 with percents 20 to 100, and a fill time of 0.5 seconds per segment. Each test sets the
 * charge, calls HandleFill and steps time; ended counts the reports.
 */
using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Tests.Entities;

public sealed class FinishFillLineTests : EngineTest
{
    private readonly FinishFillLine fill;
    private int ended;

    public FinishFillLineTests()
    {
        var finish = Engine.Scene.Create("finish");
        fill = finish.AddComponent<FinishFillLine>();
        fill.fillTime = 0.5f;
        fill.charge = new FloatVariable { Name = "currentCharge" };
        fill.line = finish.AddComponent<LineRenderer>();
        fill.startPoint = Engine.Scene.Create("start", finish.Transform).Transform;
        fill.endPoint = Engine.Scene.Create("end", finish.Transform).Transform;
        for (var i = 1; i <= 5; i++)
        {
            var point = Engine.Scene.Create("x" + i, finish.Transform).Transform;
            point.Position = new Vector3(0f, 0f, i * 10f);
            fill.points.Add(new FinishFillLine.PointPercent { point = point, percent = i * 20f });
        }

        fill.onEnded!.AddListener(() => ended++);
        // The frame is stepped last, so the component starts with its line, points and charge
        // already assigned.
        Engine.StepFrames(1);
    }

    [Theory]
    [InlineData(50f, 2)]
    [InlineData(40f, 1)]
    [InlineData(0f, 0)]
    [InlineData(100f, 4)]
    public void TheFill_StopsAtTheFirstPointThatReachesTheCharge_EachSegmentInFillTime(float charge, int stop)
    {
        fill.charge!.Value = charge;

        fill.HandleFill();
        // Stops 0.05 seconds short of the end. For stop 2 the fill takes 3 × 0.5 = 1.5 seconds, so
        // it is still running at 1.45 and has ended at 1.55.
        Engine.StepSeconds((0.5f * (stop + 1)) - 0.05f);
        Assert.Equal(0, ended);
        Engine.StepSeconds(0.1f);

        Assert.Equal(1, ended);
        Assert.Equal(stop, fill.ReachedPoint);
        Assert.Equal(fill.points[stop].point!.Position, fill.endPoint!.Position);
        Assert.Equal(fill.points[stop].point!.Position, fill.line!.GetPosition(1));
        Engine.StepSeconds(2f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void TheLineFollowsTheEndPointWhileItMoves_ThenFreezes()
    {
        fill.startPoint!.Position = new Vector3(-3f, 1f, -2f);
        fill.charge!.Value = 30f;
        fill.HandleFill();

        Engine.StepSeconds(0.25f);
        Assert.Equal(new Vector3(-3f, 1f, -2f), fill.line!.GetPosition(0));
        // The line's end may trail the end point by up to 0.5 units, so the comparison is a range.
        Assert.InRange(fill.line.GetPosition(1).Z, fill.endPoint!.Position.Z - 0.5f, fill.endPoint.Position.Z);
        // Halfway through the first segment, the end lies well inside the stretch from 0 to 10.
        Assert.InRange(fill.line.GetPosition(1).Z, 2f, 8f);
        Engine.StepSeconds(1f);
        // A charge of 30 stops at percent 40, z 20, after 1 second. The fill is over by now, so
        // moving the end point must leave the line where it was.
        fill.endPoint.Position = new Vector3(5f, 5f, 5f);
        Engine.StepFrames(2);

        Assert.Equal(new Vector3(0f, 0f, 20f), fill.line.GetPosition(1));
    }

    [Fact]
    public void ACallWhileFilling_IsIgnoredWithAWarning()
    {
        using var log = Log.Capture();
        fill.charge!.Value = 10f;

        fill.HandleFill();
        fill.HandleFill();
        Engine.StepSeconds(2f);

        Assert.Equal(1, ended);
        Assert.True(log.Contains(LogLevel.Warning, "FinishFillLine| the fill has already started"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithoutPointsOrWithoutAnEndPoint_TheFillEndsAtOnce_SoTheFinishGoesOn(bool withPoints, bool withEndPoint)
    {
        if (!withPoints)
        {
            fill.points.Clear();
        }

        if (!withEndPoint)
        {
            fill.endPoint = null;
        }

        fill.charge!.Value = 50f;
        using var log = Log.Capture();

        fill.HandleFill();

        // onEnded is raised inside HandleFill here, before a frame passes, and the later wait
        // shows that it is not raised again.
        Assert.Equal(1, ended);
        Assert.True(log.Contains(LogLevel.Warning, "FinishFillLine| no marked points or no end point"));
        Engine.StepSeconds(3f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void AChargeAboveEveryPoint_FillsToTheLastPoint()
    {
        // Without the point at 100 the highest percent is 80, so nothing reaches 95 and the fill
        // ends at the last index, 3, with a warning.
        fill.points.RemoveAt(4);
        fill.charge!.Value = 95f;
        using var log = Log.Capture();

        fill.HandleFill();
        Engine.StepSeconds(3f);

        Assert.Equal(1, ended);
        Assert.Equal(3, fill.ReachedPoint);
        Assert.True(log.Contains(LogLevel.Warning, "no marked point reaches the charge 95"));
    }
}
