/*
 * Checks that AlignWith moves its first argument so that it begins where the second argument ends
 * and runs on in that direction. CreatePath places an object and gives it points; the tests then
 * align and sample the result, where Evaluate takes a point index and EvaluatePercent a fraction
 * of the path. Further tests cover repeated alignment and a missing path.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Splines;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

public sealed class SplineUtilityTests : EngineTest
{
    /// <summary>
    /// The second path's starting position must not matter: its points at 0, 5 and 12 along Z land
    /// at 10, 15 and 22 in each case, because the first path ends at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(7f, -3f, 42f)]
    [InlineData(-50f, 12f, -8f)]
    public void StraightPath_ContinuesFromTheEndOfTheOther(float x, float y, float z)
    {
        var first = CreatePath(Vector3.Zero, new(0, 0, 0), new(0, 0, 10));
        var second = CreatePath(new Vector3(x, y, z), new(0, 0, 0), new(0, 0, 5), new(0, 0, 12));

        SplineUtility.AlignWith(second, first);

        VectorAssert.Near(new Vector3(0, 0, 10), second.Evaluate(0).Position);
        VectorAssert.Near(new Vector3(0, 0, 15), second.Evaluate(1).Position);
        VectorAssert.Near(new Vector3(0, 0, 22), second.Evaluate(2).Position);
        VectorAssert.Near(Vector3.UnitZ, second.Evaluate(2).Forward);
        // The object itself has to move to the join, not just the points.
        VectorAssert.Near(new Vector3(0, 0, 10), second.Transform.Position);
        Assert.Equal(SplineSpace.World, second.Space);
    }

    [Fact]
    public void PathAfterATurn_RunsTheNewWay()
    {
        // The last two points lead along X, so the path ends at (20, 0, 20) facing X. The second
        // path's 10 units along Z therefore become 10 along X, ending at (30, 0, 20).
        var first = CreatePath(Vector3.Zero, new(0, 0, 0), new(0, 0, 10), new(10, 0, 20), new(20, 0, 20));
        var second = CreatePath(new Vector3(3, 0, -6), new(0, 0, 0), new(0, 0, 10));
        // Sampled before the call to show that the path aligned to is left as it was.
        var before = first.Evaluate(3);

        SplineUtility.AlignWith(second, first);

        VectorAssert.Near(new Vector3(20, 0, 20), second.Evaluate(0).Position);
        VectorAssert.Near(new Vector3(30, 0, 20), second.Evaluate(1).Position);
        VectorAssert.Near(Vector3.UnitX, second.EvaluatePercent(0.5).Forward);
        VectorAssert.Near(Vector3.UnitX, second.Transform.Forward);
        Assert.Equal(before, first.Evaluate(3));
    }

    [Fact]
    public void AligningTwice_GivesTheSameAsOnce()
    {
        var first = CreatePath(Vector3.Zero, new(0, 0, 0), new(0, 2, 10), new(10, 2, 20));
        var second = CreatePath(new Vector3(1, 2, 3), new(0, 0, 0), new(4, 0, 10), new(4, 0, 20));
        SplineUtility.AlignWith(second, first);
        // ToArray takes the samples now. Select is lazy, so without it they would be read after
        // the second alignment and compared with themselves.
        var once = Enumerable.Range(0, second.PointCount).Select(i => second.Evaluate(i)).ToArray();

        SplineUtility.AlignWith(second, first);

        for (var i = 0; i < once.Length; i++)
        {
            var again = second.Evaluate(i);
            VectorAssert.Near(once[i].Position, again.Position);
            Assert.True(MathUtil.Angle(once[i].Rotation, again.Rotation) < 0.05f);
        }
    }

    [Fact]
    public void MissingPath_IsLogged()
    {
        using var log = Log.Capture();
        var path = CreatePath(Vector3.Zero, new(0, 0, 0), new(0, 0, 10));

        // The null is reported as an error naming AlignWith instead of being thrown, and the path
        // keeps its points.
        SplineUtility.AlignWith(path, null!);

        Assert.True(log.Contains(LogLevel.Error, "AlignWith"));
        VectorAssert.Near(new Vector3(0, 0, 10), path.Evaluate(1).Position);
    }

    private SplinePath CreatePath(Vector3 position, params Vector3[] points)
    {
        var obj = Engine.Scene.Create("chunk");
        obj.Transform.Position = position;
        var path = obj.AddComponent<SplinePath>();
        path.SetPoints(points);
        return path;
    }
}
