/*
 * Checks the curve geometry, point spaces and rebuilding of SplinePath by giving it a few points
 * and comparing samples with positions known in advance. Evaluate takes a point's index, while
 * EvaluatePercent and EvaluateDistance go by the length travelled, and the tests cross-check these
 * views against each other. CreatePath makes the path in the fixture's scene, and WorldPoints
 * records where its control points lie in the world. Expected values are in world space unless a
 * test reads Points or GetPoint.
 */
using System.Numerics;
using R3;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Splines;

namespace Vantorel.Engine.Tests.Splines;

public sealed class SplinePathTests : EngineFixture
{
    [Fact]
    public void Curve_PassesThroughEveryControlPoint()
    {
        // The gaps are deliberately unequal, the last being only 1 unit, so a point's percent
        // cannot be guessed from its index.
        Vector3[] points = [new(0, 0, 0), new(2, 1, 5), new(-3, 0, 9), new(4, 2, 20), new(4, 2, 21)];
        var path = CreatePath(points);
        path.Transform.Position = new Vector3(10, 0, 0);

        for (var i = 0; i < points.Length; i++)
        {
            var expected = points[i] + new Vector3(10, 0, 0);
            VectorAssert.Near(expected, path.Evaluate(i).Position);
            // Going through the percent relies on the measured length of the curve, so it gets a
            // wider tolerance than the lookup by index.
            VectorAssert.Near(expected, path.EvaluatePercent(path.GetPointPercent(i)).Position, 0.02f);
        }

        Assert.Equal(0, path.GetPointPercent(0));
        Assert.Equal(1, path.GetPointPercent(points.Length - 1), 6);
    }

    [Theory]
    [InlineData(new[] { 0f, 20f })]
    [InlineData(new[] { 0f, 10f, 20f })]
    [InlineData(new[] { 0f, 3f, 4f, 20f })]
    public void StraightPath_MeasuresItsLengthAndHalvesAtItsMidpoint(float[] zs)
    {
        var path = CreatePath([.. zs.Select(z => new Vector3(0, 0, z))]);

        Assert.Equal(20f, path.Length, 3);
        VectorAssert.Near(new Vector3(0, 0, 10), path.EvaluatePercent(0.5).Position, 0.01f);
        VectorAssert.Near(new Vector3(0, 0, 5), path.EvaluateDistance(5).Position, 0.01f);
        Assert.Equal(0.25, path.DistanceToPercent(5), 6);
        // The point lies 3 units beside the line; its nearest place on the path is (0, 0, 10),
        // halfway along.
        Assert.Equal(0.5, path.Project(new Vector3(3, 0, 10)), 3);
    }

    [Fact]
    public void SwitchingPointSpace_KeepsWorldPositions()
    {
        var parent = Engine.Scene.Create("parent");
        // The parent's offset and scale, together with the path's own offset and quarter turn,
        // make local and world values differ, so a conversion that skips any of them shows up.
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var path = CreatePath([new(0, 0, 0), new(0, 1, 4), new(3, 0, 8)]);
        path.Transform.SetParent(parent.Transform);
        path.Transform.LocalPosition = new Vector3(5, 0, 0);
        path.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var before = WorldPoints(path);

        path.Space = SplineSpace.World;
        // In world space the stored points are themselves the world positions, so they must equal
        // what was sampled before the switch.
        Assert.Equal(before, path.Points.Select(p => p.Position), VectorComparer.Instance);
        Assert.Equal(before, WorldPoints(path), VectorComparer.Instance);

        path.Space = SplineSpace.Local;
        Assert.Equal(before, WorldPoints(path), VectorComparer.Instance);
        // Back in local space, the stored value must be the one first given, with the scale, turn
        // and offsets undone.
        VectorAssert.Near(new Vector3(0, 1, 4), path.GetPoint(1).Position);
    }

    [Fact]
    public void LocalPoints_FollowTheTransform_AndWorldPointsStay()
    {
        var path = CreatePath([new(0, 0, 0), new(0, 0, 10)]);
        var version = path.Version;

        path.Transform.Position = new Vector3(0, 5, 0);
        VectorAssert.Near(new Vector3(0, 5, 0), path.Evaluate(0).Position);
        // Moving the transform changes the curve in the world without touching a point, and
        // Version has to rise for that too.
        Assert.True(path.Version > version);

        path.Space = SplineSpace.World;
        path.Transform.Position = new Vector3(100, 0, 0);
        // The switch to world space fixed the second point at (0, 5, 10), including the earlier
        // lift of 5. The later move to X = 100 must not carry it along.
        VectorAssert.Near(new Vector3(0, 5, 10), path.Evaluate(1).Position);
    }

    [Fact]
    public void Rotation_FacesAlongThePathWithWorldUp()
    {
        var path = CreatePath([new(0, 0, 0), new(0, 0, 10), new(10, 0, 20), new(20, 0, 20)]);

        var start = path.Evaluate(0);
        VectorAssert.Near(Vector3.UnitZ, start.Forward);
        VectorAssert.Near(Vector3.UnitY, start.Up);
        VectorAssert.Near(Vector3.UnitX, path.Evaluate(3).Forward);

        // Stopping below 0.95 keeps the look-ahead of 0.001 on the path. At the very end both
        // samples could coincide, and normalizing a zero vector gives NaN.
        for (var percent = 0.0; percent < 0.95; percent += 0.1)
        {
            var sample = path.EvaluatePercent(percent);
            var ahead = path.EvaluatePercent(percent + 0.001).Position - sample.Position;
            Assert.True(Vector3.Dot(Vector3.Normalize(ahead), sample.Forward) > 0.99f, $"At {percent} forward {sample.Forward} runs off {ahead}");
            Assert.True(sample.Up.Y > 0.99f);
        }
    }

    [Fact]
    public void VerticalPath_StillGivesAValidRotation()
    {
        var path = CreatePath([new(0, 0, 0), new(0, 10, 0)]);

        var sample = path.EvaluatePercent(0.5);

        VectorAssert.Near(Vector3.UnitY, sample.Forward);
        // Here forward is parallel to world up, so a cross product of the two is zero and gives no
        // sideways axis. The rotation must still be finite and of unit length.
        Assert.True(float.IsFinite(sample.Rotation.W) && MathF.Abs(sample.Rotation.Length() - 1f) < 1e-4f);
    }

    [Fact]
    public void Points_ReadFromThePathItself_CanBeSetBack()
    {
        var path = CreatePath([new(0, 0, 0), new(0, 0, 10)]);

        // Select is lazy: SetPoints reads the path's own points while it is replacing them, so it
        // must not clear them before the sequence has been read.
        path.SetPoints(path.Points.Select(p => p with { Position = p.Position + Vector3.UnitX }));

        Assert.Equal(2, path.PointCount);
        VectorAssert.Near(new Vector3(1, 0, 10), path.Evaluate(1).Position);
    }

    [Fact]
    public void Changes_RebuildOnDemand_AndRebuildRaisesTheStream()
    {
        var path = CreatePath([new(0, 0, 0), new(0, 0, 10)]);
        var builds = 0;
        using var subscription = path.Rebuilt.Subscribe(_ => builds++);

        path.SetPointPosition(1, new Vector3(0, 0, 30));
        // Moving the point and then reading Length account for one rebuild, and the explicit
        // Rebuild for the second. The subscription starts after the path was filled, so its
        // creation is not counted.
        Assert.Equal(30f, path.Length, 3);
        path.Rebuild();

        Assert.Equal(2, builds);
    }

    [Fact]
    public void Misuse_IsLoggedAndFallsBack()
    {
        using var log = Log.Capture();
        var path = CreatePath([]);
        path.Transform.Position = new Vector3(1, 2, 3);

        VectorAssert.Near(new Vector3(1, 2, 3), path.EvaluatePercent(0.5).Position);
        VectorAssert.Near(new Vector3(1, 2, 3), path.Evaluate(0).Position);
        path.SetPoints(new Vector3(0, 0, 0), new Vector3(0, 0, 10));
        // Index 7 is past the two points and falls back to the last one: (0, 0, 10) plus the
        // path's position (1, 2, 3) gives (1, 2, 13).
        VectorAssert.Near(new Vector3(1, 2, 13), path.Evaluate(7).Position);

        Assert.True(log.Contains(LogLevel.Warning, "no points"));
        Assert.True(log.Contains(LogLevel.Error, "no point 7"));
    }

    private SplinePath CreatePath(Vector3[] points)
    {
        var path = Engine.Scene.Create("path").AddComponent<SplinePath>();
        path.SetPoints(points);
        return path;
    }

    private static Vector3[] WorldPoints(SplinePath path)
        => [.. Enumerable.Range(0, path.PointCount).Select(i => path.Evaluate(i).Position)];

    private sealed class VectorComparer : IEqualityComparer<Vector3>
    {
        public static VectorComparer Instance { get; } = new();

        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash code, so
        /// a constant is used for them.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
