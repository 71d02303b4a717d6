/*
 * Checks the geometry that Mesh produces: primitive shapes, ribbons built from a line of points,
 * and data set by hand. The tests inspect counts, sizes, normals and winding, and check that
 * refused input leaves the mesh as it was. AssertFacesFollowNormals is the shared winding check
 * for primitives and ribbons. No engine is needed here, since meshes are created and read without
 * a scene.
 */
using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;

namespace Vantorel.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void Cube_HasFourVerticesAFaceAndTwelveTriangles()
    {
        var cube = Mesh.GetPrimitive(PrimitiveShape.Cube);

        // Corners are not shared between faces, so 6 faces give 6 * 4 = 24 vertices, and 12
        // triangles give 12 * 3 = 36 indices.
        Assert.Equal(24, cube.VertexCount);
        Assert.Equal(36, cube.Indices.Length);
        Assert.Equal(Bounds.FromMinAndMax(new Vector3(-0.5f), new Vector3(0.5f)), cube.Bounds);
        Assert.True(cube.IsReadOnly);
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Plane)]
    [InlineData(PrimitiveShape.Quad)]
    public void Primitive_HasUnitNormalsAndTrianglesFacingThem(PrimitiveShape shape)
    {
        var mesh = Mesh.CreatePrimitive(shape);

        Assert.True(mesh.TriangleCount > 0);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        foreach (var n in mesh.Normals)
        {
            Assert.Equal(1f, n.Length(), 4);
        }

        AssertFacesFollowNormals(mesh);
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere, 1f, 1f)]
    [InlineData(PrimitiveShape.Cylinder, 1f, 2f)]
    [InlineData(PrimitiveShape.Capsule, 1f, 2f)]
    [InlineData(PrimitiveShape.Plane, 10f, 0f)]
    public void Primitive_HasItsStandardSize(PrimitiveShape shape, float width, float height)
    {
        // Width is read along X and height along Y; the capsule's height of 2 includes its round
        // ends, and the plane is flat.
        var size = Mesh.GetPrimitive(shape).Bounds.Size;

        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    [Fact]
    public void Ribbon_AlongThreePoints_HasTwoVerticesAPointAndFacesUp()
    {
        // The path runs 5 units along Z and then turns. With width 2 the first point at the origin
        // gets its pair at X = -1 and X = 1, and two segments of two triangles give 12 indices.
        Vector3[] points = [new(0f, 0f, 0f), new(0f, 0f, 5f), new(5f, 0f, 10f)];

        // The empty second argument passes no normals, and the ribbon is then expected to face up.
        var ribbon = Mesh.CreateRibbon(points, [], 2f);

        Assert.Equal(6, ribbon.VertexCount);
        Assert.Equal(12, ribbon.Indices.Length);
        Assert.Equal(new Vector3(-1f, 0f, 0f), ribbon.Vertices[0]);
        Assert.Equal(new Vector3(1f, 0f, 0f), ribbon.Vertices[1]);
        for (var i = 0; i < points.Length; i++)
        {
            Assert.Equal(2f, Vector3.Distance(ribbon.Vertices[2 * i], ribbon.Vertices[(2 * i) + 1]), 4);
            Assert.Equal(1f, ribbon.Normals[2 * i].Y, 4);
        }

        // Vertex 2 is the first of the second point's pair, and its V coordinate is the distance
        // along the path so far, 5.
        Assert.Equal(5f, ribbon.Uvs[2].Y, 4);
        AssertFacesFollowNormals(ribbon);
    }

    [Fact]
    public void SetRibbon_RebuildsInPlaceAndRaisesTheVersion()
    {
        var ribbon = Mesh.CreateRibbon([Vector3.Zero, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY], 1f);
        var version = ribbon.Version;

        // One rebuild must raise the version by exactly one, even though the point count grows
        // from 2 to 3.
        Assert.True(ribbon.SetRibbon([Vector3.Zero, Vector3.UnitZ, 2f * Vector3.UnitZ], [], 1f));

        Assert.Equal(version + 1, ribbon.Version);
        Assert.Equal(6, ribbon.VertexCount);
    }

    [Fact]
    public void SetRibbon_WithOnePoint_WarnsAndKeepsTheData()
    {
        using var log = Log.Capture();
        var mesh = new Mesh();

        Assert.False(mesh.SetRibbon([Vector3.Zero], [], 1f));

        Assert.Equal(0, mesh.VertexCount);
        Assert.True(log.Contains(LogLevel.Warning, "at least two points"));
    }

    [Fact]
    public void SetData_RefusesMismatchedArraysAndSharedMeshes()
    {
        using var log = Log.Capture();
        var mesh = new Mesh();

        // The three refusals differ: one vertex without a normal, an index of 1 where only vertex
        // 0 exists, and a shared primitive that is read-only. Each logs one error, and the mesh's
        // version stays 0.
        Assert.False(mesh.SetData([Vector3.Zero], [], [0, 0, 0]));
        Assert.False(mesh.SetData([Vector3.Zero], [Vector3.UnitY], [0, 0, 1]));
        Assert.False(Mesh.GetPrimitive(PrimitiveShape.Quad).SetData([], [], []));

        Assert.Equal(0, mesh.Version);
        Assert.Equal(3, log.Of(LogLevel.Error).Count());
    }

    [Fact]
    public void RecalculateNormals_PointsEachFaceOutOfItsFront()
    {
        var quad = Mesh.CreateQuad();
        // ToArray takes a snapshot, so the recalculated normals are compared with the earlier
        // values and not with themselves.
        var expected = quad.Normals.ToArray();

        quad.RecalculateNormals();

        Assert.Equal(expected, quad.Normals.ToArray());
    }

    /// <summary>
    /// Tests each index triple against the sum of its corner normals, which also suits curved
    /// shapes whose corners differ. The strict comparison fails a triangle without area too, since
    /// its cross product is zero.
    /// </summary>
    private static void AssertFacesFollowNormals(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var cross = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            // Counter-clockwise from the front in a left-handed world: the cross product points behind the face.
            Assert.True(Vector3.Dot(cross, n[idx[i]] + n[idx[i + 1]] + n[idx[i + 2]]) < 0f, $"triangle {i / 3} of {mesh.Name} faces away from its normals");
        }
    }
}
