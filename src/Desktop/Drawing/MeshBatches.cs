using System.Numerics;
using Raylib_cs;
using Vantorel.Engine.Rendering;
using EngineMesh = Vantorel.Engine.Rendering.Mesh;

namespace Vantorel.Desktop.Drawing;

/// <summary>The opaque meshes of one frame, gathered by mesh and look, so that copies of one thing go out in one draw.</summary>
/// <remarks>
/// Renderers batch when they show the same mesh with the same colour, emission, texture and shading, whichever material
/// object carries them; a group of fewer than <see cref="MinimumInstances"/> copies is drawn one by one.
/// </remarks>
public sealed class MeshBatches
{
    /// <summary>The fewest copies that go out as one instanced draw.</summary>
    public const int MinimumInstances = 3;

    // A look unused this long is forgotten, so the table does not keep every colour a tween ever passed through.
    private const int IdleFramesBeforeForgetting = 120;

    private readonly Dictionary<BatchKey, Batch> batches = [];
    private readonly List<Batch> used = [];
    private readonly List<BatchKey> forgotten = [];
    private long frame;

    /// <summary>Adds one opaque renderer's mesh, look and drawing-space model matrix to this frame.</summary>
    public void Add(EngineMesh mesh, Color color, Vector3 emission, Sprite? texture, bool unlit, in Matrix4x4 model)
    {
        var key = new BatchKey(mesh, Pack(color), emission, texture, unlit);
        if (!batches.TryGetValue(key, out var batch))
        {
            batch = new Batch(mesh, color, emission, texture, unlit);
            batches.Add(key, batch);
        }

        if (batch.count == 0)
        {
            used.Add(batch);
        }

        batch.Add(model);
        batch.lastUsed = frame;
    }

    /// <summary>Draws this frame's batches and empties them.</summary>
    public void Draw(MeshCache meshes, SpriteTextures textures, LitShader single, LitShader? instanced)
    {
        foreach (var batch in used)
        {
            if (meshes.TryGet(batch.mesh, out var uploaded))
            {
                var texture = batch.texture is { } sprite ? textures.Get(sprite) : (Texture2D?)null;
                if (batch.count >= MinimumInstances && instanced is { IsValid: true })
                {
                    instanced.DrawInstanced(uploaded, batch.models, batch.count, batch.color, batch.emission, batch.unlit, texture);
                }
                else
                {
                    for (var i = 0; i < batch.count; i++)
                    {
                        single.Draw(uploaded, batch.models[i], batch.color, batch.emission, batch.unlit, texture);
                    }
                }
            }

            batch.count = 0;
        }

        used.Clear();
        EndFrame();
    }

    private void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        foreach (var (key, batch) in batches)
        {
            if (frame - batch.lastUsed > IdleFramesBeforeForgetting)
            {
                forgotten.Add(key);
            }
        }

        foreach (var key in forgotten)
        {
            batches.Remove(key);
        }

        forgotten.Clear();
    }

    private static uint Pack(Color color) => (uint)(color.R | (color.G << 8) | (color.B << 16) | (color.A << 24));

    private readonly record struct BatchKey(EngineMesh Mesh, uint Color, Vector3 Emission, Sprite? Texture, bool Unlit);

    private sealed class Batch(EngineMesh mesh, Color color, Vector3 emission, Sprite? texture, bool unlit)
    {
        public readonly EngineMesh mesh = mesh;
        public readonly Color color = color;
        public readonly Vector3 emission = emission;
        public readonly Sprite? texture = texture;
        public readonly bool unlit = unlit;
        public Matrix4x4[] models = new Matrix4x4[4];
        public int count;
        public long lastUsed;

        public void Add(in Matrix4x4 model)
        {
            if (count == models.Length)
            {
                Array.Resize(ref models, count * 2);
            }

            models[count++] = model;
        }
    }
}
