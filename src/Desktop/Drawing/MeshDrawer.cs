using System.Numerics;
using Raylib_cs;
using Vantorel.Engine.Rendering;
using EngineBlend = Vantorel.Engine.Rendering.BlendMode;
using Material = Vantorel.Engine.Rendering.Material;

namespace Vantorel.Desktop.Drawing;

/// <summary>Draws mesh renderers with the lit shader: the opaque ones at once, the blended ones when the sort reaches them.</summary>
public sealed class MeshDrawer : IDisposable
{
    private static readonly Material fallbackMaterial = new("Default");

    private readonly MeshCache meshes = new();
    private readonly MeshBatches batches = new();
    private readonly SpriteTextures textures;
    private readonly List<MeshRenderer> blended = [];

    /// <summary>Creates the drawer over the frame's sprite textures.</summary>
    public MeshDrawer(SpriteTextures textures) => this.textures = textures;

    /// <summary>The number of meshes on the graphics card.</summary>
    public int UploadedCount => meshes.Count;

    /// <summary>The mesh renderers left out of the last frame because the camera could not see them.</summary>
    public int CulledCount { get; private set; }

    /// <summary>Draws the opaque mesh renderers the view can see, copies of one look together, and queues the blended ones.</summary>
    /// <remarks>Round built-in shapes that show small (<paramref name="pixelsPerUnit"/> from <see cref="MeshDetail.PixelsPerUnit"/>) go out with a coarser twin.</remarks>
    public void DrawOpaque(RenderWorld world, LitShader shader, LitShader? instanced, in ViewFrustum frustum, Vector3 viewPosition, float pixelsPerUnit, List<TransparentItem> queue)
    {
        blended.Clear();
        CulledCount = 0;
        foreach (var renderer in world.MeshRenderers)
        {
            if (!renderer.Visible || !renderer.IsActiveAndEnabled || renderer.Mesh is null)
            {
                continue;
            }

            var material = renderer.SharedMaterial ?? fallbackMaterial;
            if (material.Shader == MaterialShader.Sky)
            {
                continue;
            }

            if (!frustum.Intersects(renderer.WorldBounds))
            {
                CulledCount++;
                continue;
            }

            if (material.IsTransparent)
            {
                var depth = Vector3.Distance(renderer.WorldBounds.Center, viewPosition);
                queue.Add(new TransparentItem(depth, renderer.SortingOrder, TransparentKind.Mesh, blended.Count));
                blended.Add(renderer);
                continue;
            }

            var mesh = renderer.Mesh;
            if (MeshDetail.HasTwins(mesh))
            {
                var bounds = renderer.WorldBounds;
                var extents = bounds.Extents;
                var radius = MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z));
                mesh = MeshDetail.ForLevel(mesh, MeshDetail.Level(radius, Vector3.Distance(bounds.Center, viewPosition), pixelsPerUnit));
            }

            var color = material.Color;
            var emission = material.EmissionColor;
            batches.Add(
                mesh,
                WorldSpace.ToRaylib(color with { A = 1f }),
                new Vector3(emission.R, emission.G, emission.B),
                material.Texture,
                material.Shader == MaterialShader.Unlit,
                WorldSpace.ModelMatrix(renderer.LocalToWorld));
        }

        batches.Draw(meshes, textures, shader, instanced);
    }

    /// <summary>Draws a blended mesh renderer queued this frame.</summary>
    public void DrawBlended(int index, LitShader shader)
    {
        var renderer = blended[index];
        var material = renderer.SharedMaterial ?? fallbackMaterial;
        Raylib.BeginBlendMode(material.BlendMode == EngineBlend.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        Draw(renderer, material, shader);
        Raylib.EndBlendMode();
    }

    /// <summary>Ends the frame for the mesh cache.</summary>
    public void EndFrame() => meshes.EndFrame();

    /// <inheritdoc />
    public void Dispose() => meshes.Dispose();

    private void Draw(MeshRenderer renderer, Material material, LitShader shader)
    {
        if (!meshes.TryGet(renderer.Mesh!, out var mesh))
        {
            return;
        }

        var color = material.Color;
        var emission = material.EmissionColor;
        var texture = material.Texture is { } sprite ? textures.Get(sprite) : (Texture2D?)null;
        var model = WorldSpace.ModelMatrix(renderer.LocalToWorld);
        shader.Draw(mesh, model, WorldSpace.ToRaylib(color), new Vector3(emission.R, emission.G, emission.B), material.Shader == MaterialShader.Unlit, texture);
    }
}
