using System.Numerics;

namespace Vantorel.Engine.Rendering;

/// <summary>Collects vertices and triangles while a mesh is generated, winding every triangle the mesh's way.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    /// <summary>The number of vertices so far.</summary>
    public int VertexCount => vertices.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle, turned to face its vertices' normals; a triangle of no area is left out.</summary>
    public void Triangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (cross.LengthSquared() < 1e-14f)
        {
            return;
        }

        // Seen from the front the corners run counter-clockwise, which in a left-handed world puts the cross product
        // behind the face.
        var facing = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(cross, facing) > 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds the two triangles of a four-cornered face given in order around its edge.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Joins a grid of vertices laid out row after row (<paramref name="columns"/> to a row) with quads.</summary>
    public void StitchGrid(int first, int rows, int columns)
    {
        for (var r = 0; r + 1 < rows; r++)
        {
            for (var c = 0; c + 1 < columns; c++)
            {
                var i = first + (r * columns) + c;
                Quad(i, i + 1, i + columns + 1, i + columns);
            }
        }
    }

    /// <summary>Writes the collected data into <paramref name="mesh"/>; false when the mesh refused it.</summary>
    public bool WriteTo(Mesh mesh) => mesh.SetData([.. vertices], [.. normals], [.. indices], [.. uvs]);

    /// <summary>Writes the collected data into a new <paramref name="mesh"/> and returns it.</summary>
    public Mesh Build(Mesh mesh)
    {
        WriteTo(mesh);
        return mesh;
    }
}
