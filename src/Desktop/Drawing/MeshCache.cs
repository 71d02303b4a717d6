using Vantorel.Engine.Logging;
using EngineMesh = Vantorel.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Vantorel.Desktop.Drawing;

/// <summary>Keeps one uploaded copy of every engine mesh, made on first use and again only when the mesh's version changes.</summary>
/// <remarks>Copies unused for <see cref="IdleFramesBeforeRelease"/> frames are released, so meshes the game drops do not pile up.</remarks>
public sealed unsafe class MeshCache : IDisposable
{
    /// <summary>How many frames an uploaded copy may go unused before it is released.</summary>
    public const int IdleFramesBeforeRelease = 300;

    private readonly Dictionary<int, Entry> entries = [];
    private readonly List<int> released = [];
    private long frame;

    /// <summary>The number of uploads so far (a mesh that changes is uploaded again).</summary>
    public int UploadCount { get; private set; }

    /// <summary>The number of meshes held on the graphics card.</summary>
    public int Count => entries.Count;

    /// <summary>The uploaded copy of <paramref name="mesh"/>; false for an empty or oversized mesh, which is not drawn.</summary>
    public bool TryGet(EngineMesh mesh, out GpuMesh uploaded)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!entries.TryGetValue(mesh.Id, out var entry))
        {
            entry = new Entry();
            entries.Add(mesh.Id, entry);
            Upload(mesh, entry);
        }
        else if (entry.version != mesh.Version)
        {
            entry.Release();
            Upload(mesh, entry);
        }

        entry.lastUsed = frame;
        uploaded = entry.mesh;
        return entry.valid;
    }

    /// <summary>Ends a frame: releases the copies that have gone unused too long.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        foreach (var (id, entry) in entries)
        {
            if (frame - entry.lastUsed > IdleFramesBeforeRelease)
            {
                entry.Release();
                released.Add(id);
            }
        }

        foreach (var id in released)
        {
            entries.Remove(id);
        }

        released.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Release();
        }

        entries.Clear();
    }

    private void Upload(EngineMesh source, Entry entry)
    {
        entry.version = source.Version;
        var vertexCount = source.VertexCount;
        if (vertexCount == 0 || source.TriangleCount == 0)
        {
            return;
        }

        // Indices are 16-bit in raylib's meshes.
        if (vertexCount > ushort.MaxValue)
        {
            Log.Warning($"Mesh {source.Name} has {vertexCount} vertices; the window draws meshes of up to {ushort.MaxValue}, so it is not shown");
            return;
        }

        var mesh = new GpuMesh(vertexCount, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        source.Vertices.CopyTo(mesh.VerticesAs<System.Numerics.Vector3>());
        source.Normals.CopyTo(mesh.NormalsAs<System.Numerics.Vector3>());
        var indices = mesh.IndicesAs<ushort>();
        var sourceIndices = source.Indices;
        for (var i = 0; i < sourceIndices.Length; i++)
        {
            indices[i] = (ushort)sourceIndices[i];
        }

        // Every mesh gets texture coordinates (zero when it has none), so the shader's texture read is always defined.
        mesh.AllocTexCoords();
        if (source.Uvs.Length == vertexCount)
        {
            source.Uvs.CopyTo(mesh.TexCoordsAs<System.Numerics.Vector2>());
        }
        else
        {
            mesh.TexCoordsAs<System.Numerics.Vector2>().Clear();
        }

        var colors = source.Colors;
        if (colors.Length == vertexCount)
        {
            mesh.AllocColors();
            var target = mesh.ColorsAs<Raylib_cs.Color>();
            for (var i = 0; i < colors.Length; i++)
            {
                target[i] = WorldSpace.ToRaylib(colors[i]);
            }
        }

        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        UploadCount++;
        entry.mesh = mesh;
        entry.valid = true;
    }

    private sealed class Entry
    {
        public GpuMesh mesh;
        public int version;
        public bool valid;
        public long lastUsed;

        public void Release()
        {
            if (valid)
            {
                Raylib_cs.Raylib.UnloadMesh(mesh);
            }

            valid = false;
            mesh = default;
        }
    }
}
