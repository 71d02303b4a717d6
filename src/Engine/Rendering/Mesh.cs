using System.Numerics;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Rendering;

/// <summary>Triangles as plain arrays (positions, normals, optional colours and texture coordinates, indices) with a version number.</summary>
/// <remarks>
/// Every three indices make a triangle whose corners run counter-clockwise on screen when seen from the side its normal
/// faces; mirroring z into a right-handed space keeps that, so the usual counter-clockwise front faces hold there.
/// <see cref="Version"/> grows at every change, so a drawing backend uploads a mesh once and again only after it changed.
/// Main thread only.
/// </remarks>
public sealed partial class Mesh
{
    private static int nextId;

    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[]? uvs;
    private Color[]? colors;
    private int[] indices = [];

    /// <summary>Creates an empty mesh.</summary>
    public Mesh(string name = "Mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>The mesh's name, for the log and tools.</summary>
    public string Name { get; set; }

    /// <summary>A number unique to this mesh within the process, a key for a backend's uploaded copy.</summary>
    public int Id { get; }

    /// <summary>Grows by one at every change of the data.</summary>
    public int Version { get; private set; }

    /// <summary>True for the shared built-in meshes, which refuse changes.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>The vertex positions in the mesh's own space.</summary>
    public ReadOnlySpan<Vector3> Vertices => vertices;

    /// <summary>The unit normal of each vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>The texture coordinate of each vertex, or empty when the mesh has none.</summary>
    public ReadOnlySpan<Vector2> Uvs => uvs;

    /// <summary>The colour of each vertex, or empty when the mesh has none (the material colour alone applies).</summary>
    public ReadOnlySpan<Color> Colors => colors;

    /// <summary>Three indices into the vertices for each triangle.</summary>
    public ReadOnlySpan<int> Indices => indices;

    /// <summary>The number of vertices.</summary>
    public int VertexCount => vertices.Length;

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => indices.Length / 3;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Replaces the data; the mesh keeps the arrays, so change them only through another call.</summary>
    /// <returns>False (with an error logged, the old data kept) when the arrays do not fit together.</returns>
    public bool SetData(Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null, Color[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        var problem = FindProblem(vertices, normals, indices, uvs, colors);
        if (problem is not null)
        {
            Log.Error($"Mesh {Name}: {problem}; the data is left as it was");
            return false;
        }

        this.vertices = vertices;
        this.normals = normals;
        this.indices = indices;
        this.uvs = uvs;
        this.colors = colors;
        Bounds = Bounds.FromPoints(vertices);
        Version++;
        return true;
    }

    /// <summary>Sets every normal to the normalised sum of the normals of the triangles around its vertex.</summary>
    public void RecalculateNormals()
    {
        if (RefuseChange())
        {
            return;
        }

        var result = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            // Counter-clockwise corners in a left-handed world make the cross product point away from the front.
            var face = -Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }

        for (var i = 0; i < result.Length; i++)
        {
            result[i] = result[i].LengthSquared() > 1e-20f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        }

        normals = result;
        Version++;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal Mesh MakeReadOnly()
    {
        IsReadOnly = true;
        return this;
    }

    private bool RefuseChange()
    {
        if (IsReadOnly)
        {
            Log.Error($"Mesh {Name} is a shared built-in mesh and cannot be changed; make a mesh of your own");
        }

        return IsReadOnly;
    }

    private string? FindProblem(Vector3[] newVertices, Vector3[] newNormals, int[] newIndices, Vector2[]? newUvs, Color[]? newColors)
    {
        if (IsReadOnly)
        {
            return "a shared built-in mesh cannot be changed";
        }

        if (newNormals.Length != newVertices.Length)
        {
            return $"{newNormals.Length} normals for {newVertices.Length} vertices";
        }

        if (newUvs is not null && newUvs.Length != newVertices.Length)
        {
            return $"{newUvs.Length} texture coordinates for {newVertices.Length} vertices";
        }

        if (newColors is not null && newColors.Length != newVertices.Length)
        {
            return $"{newColors.Length} colours for {newVertices.Length} vertices";
        }

        if (newIndices.Length % 3 != 0)
        {
            return $"{newIndices.Length} indices is not a whole number of triangles";
        }

        foreach (var index in newIndices)
        {
            if ((uint)index >= (uint)newVertices.Length)
            {
                return $"index {index} is outside the {newVertices.Length} vertices";
            }
        }

        return null;
    }
}
