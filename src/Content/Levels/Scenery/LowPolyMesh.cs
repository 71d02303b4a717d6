using System.Numerics;
using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Levels.Scenery;

/// <summary>Gathers flat-shaded, vertex-coloured triangles of convex parts into one mesh, so a whole stretch of scenery is one draw.</summary>
/// <remarks>Each triangle has its own three corners, so every face is lit flat: the faceted look of scenery made of few faces.</remarks>
internal sealed class LowPolyMesh
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    /// <summary>The number of vertices so far.</summary>
    public int VertexCount => vertices.Count;

    /// <summary>Adds a triangle of a convex part whose inside holds <paramref name="center"/>, facing away from it.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 center, Color color)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < 1e-12f)
        {
            return;
        }

        var normal = Vector3.Normalize(cross);
        if (Vector3.Dot(normal, ((a + b + c) / 3f) - center) < 0f)
        {
            normal = -normal;
        }

        // Seen from the front the corners run counter-clockwise, which in a left-handed world puts the cross product
        // behind the face.
        if (Vector3.Dot(cross, normal) > 0f)
        {
            (b, c) = (c, b);
        }

        var first = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        for (var i = 0; i < 3; i++)
        {
            normals.Add(normal);
            colors.Add(color);
            indices.Add(first + i);
        }
    }

    /// <summary>Adds the two triangles of a flat four-cornered face given in order around its edge.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 center, Color color)
    {
        Triangle(a, b, c, center, color);
        Triangle(a, c, d, center, color);
    }

    /// <summary>The gathered triangles as a new mesh.</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetData([.. vertices], [.. normals], [.. indices], null, [.. colors]);
        return mesh;
    }
}
