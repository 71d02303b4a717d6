/*
 * Turns one frame's scene into lighting values and draw calls, as the parts of the renderer that
 * its Draw method calls in a fixed order. Lighting is gathered first, because the passes read the
 * point light list it leaves behind. The passes draw opaque meshes at once, while blended things
 * of every kind are collected into one shared list, sorted together and handed back to the drawer
 * of their kind by index. Both lists are fields that are cleared and refilled rather than made
 * anew each frame.
 */
using System.Numerics;
using Raylib_cs;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Drawing;

using Engine = Vantorel.Engine.Engine;

public sealed partial class WorldRenderer
{
    private static readonly Comparison<TransparentItem> farToNear = TransparentItem.FarToNear;

    private readonly List<TransparentItem> transparent = [];
    private readonly List<PointLight> pointLights = [];
    /// <summary>
    /// Null only until the constructor has run CreateDrawers; the same holds for the other drawers
    /// marked this way.
    /// </summary>
    private SpriteTextures textures = null!;
    private MeshDrawer meshDrawer = null!;
    /// <summary>
    /// Set by Draw before the passes run; with the field of view it gives the pixels per unit for
    /// mesh detail.
    /// </summary>
    private int viewHeight;
    private SpriteDrawer spriteDrawer = null!;
    private ParticleDrawer particleDrawer = null!;
    private readonly LineDrawer lineDrawer = new();
    private readonly TrailDrawer trailDrawer = new();
    private readonly LabelDrawer labelDrawer = new();

    partial void CreateDrawers()
    {
        // Made first because the three drawers below take it; disposal runs the other way round,
        // users before textures.
        textures = new SpriteTextures();
        meshDrawer = new MeshDrawer(textures);
        spriteDrawer = new SpriteDrawer(textures);
        particleDrawer = new ParticleDrawer(textures);
    }

    partial void DisposeDrawers()
    {
        meshDrawer.Dispose();
        textures.Dispose();
    }

    partial void GatherLighting(Engine engine, ViewCamera view, ref SceneLighting frameLighting)
    {
        var world = engine.Rendering;
        var settings = world.Settings;
        frameLighting.Ambient = Rgb(settings.AmbientColor);
        frameLighting.FogColor = Rgb(settings.FogColor);
        // 0 means no fog whatever the mode says; a mode that is neither linear nor exponential
        // falls to 3.
        frameLighting.FogMode = !settings.FogEnabled ? 0 : settings.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        frameLighting.FogDensity = settings.FogDensity;
        frameLighting.FogStart = settings.FogStart;
        frameLighting.FogEnd = settings.FogEnd;
        frameLighting.SkyTop = Rgb(settings.SkyTop);
        frameLighting.SkyBottom = Rgb(settings.SkyBottom);
        if (world.MainLight is { } sun)
        {
            frameLighting.LightDirection = Vector3.Normalize(sun.Direction);
            frameLighting.LightColor = Rgb(sun.Color) * sun.Intensity;
        }
        else
        {
            // Only the colour is zeroed: the direction keeps the default that Draw put in before
            // this call.
            frameLighting.LightColor = Vector3.Zero;
        }

        pointLights.Clear();
        foreach (var light in world.Lights)
        {
            if (light.Kind == LightKind.Point && light.Intensity > 0f && light.Range > 0f)
            {
                pointLights.Add(new PointLight(light.Position, Rgb(light.Color) * light.Intensity, light.Range));
            }
        }

        // Only a few point lights reach the shader: the nearest to the view go to the front.
        var eye = view.Eye;
        // A partial selection sort: each round swaps the nearest remaining light into place i and
        // stops at the shader's limit. With squared distances 9, 4, 1 and a limit of 2, round one
        // gives 1, 4, 9 and round two leaves 4 in place.
        for (var i = 0; i < Math.Min(pointLights.Count, LitShaderSource.MaxPointLights); i++)
        {
            var nearest = i;
            for (var j = i + 1; j < pointLights.Count; j++)
            {
                if (Vector3.DistanceSquared(pointLights[j].Position, eye) < Vector3.DistanceSquared(pointLights[nearest].Position, eye))
                {
                    nearest = j;
                }
            }

            (pointLights[i], pointLights[nearest]) = (pointLights[nearest], pointLights[i]);
        }
    }

    partial void DrawPasses(Engine engine, ViewCamera view, ViewFrustum frustum)
    {
        var world = engine.Rendering;
        var eye = view.Eye;
        // The span looks straight into the list's storage, so nothing may be added to the list
        // while it is in use.
        var lights = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pointLights);
        shader.BeginFrame(lighting, lights, view.DrawingPosition);
        instancedShader?.BeginFrame(lighting, lights, view.DrawingPosition);
        transparent.Clear();
        meshDrawer.DrawOpaque(world, shader, instancedShader, frustum, eye, MeshDetail.PixelsPerUnit(view.FieldOfView, viewHeight), transparent);
        spriteDrawer.Collect(world, eye, transparent);
        lineDrawer.Collect(world, eye, transparent);
        trailDrawer.Collect(world, engine.Time, eye, transparent);
        particleDrawer.Collect(world, eye, transparent);
        // Returning here is safe for later drawing because no depth or culling state has been
        // changed yet.
        if (transparent.Count == 0)
        {
            return;
        }

        transparent.Sort(farToNear);
        // Blended things test against the depth of the opaque world but do not hide each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // True while culling is off and flat shapes may still wait in raylib's batch.
        var batched = false;
        foreach (var item in transparent)
        {
            var isMesh = item.Kind == TransparentKind.Mesh;
            if (isMesh && batched)
            {
                // Waiting flat shapes must go out before a nearer mesh is drawn, or they would
                // land on top of it. For sprite, sprite, mesh, line, the batch is flushed once at
                // the mesh and culling goes off again at the line.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
                batched = false;
            }
            else if (!isMesh && !batched)
            {
                // Flat things are seen from both sides.
                Rlgl.DisableBackfaceCulling();
                batched = true;
            }

            switch (item.Kind)
            {
                case TransparentKind.Mesh:
                    meshDrawer.DrawBlended(item.Index, shader);
                    break;
                case TransparentKind.Sprite:
                    spriteDrawer.Draw(item.Index, view);
                    break;
                case TransparentKind.Line:
                    lineDrawer.Draw(item.Index, eye);
                    break;
                case TransparentKind.Trail:
                    trailDrawer.Draw(item.Index, eye);
                    break;
                case TransparentKind.Particles:
                    particleDrawer.Draw(item.Index, view);
                    break;
            }
        }

        // Sends out the last flat shapes while depth writes and culling are still off, then
        // restores both for what follows.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    partial void DrawScreenPasses(Engine engine, ViewCamera view, int width, int height)
        => labelDrawer.Draw(engine.Rendering, view, font, width, height);

    partial void EndFrame()
    {
        meshDrawer.EndFrame();
        textures.EndFrame();
    }

    private static Vector3 Rgb(Vantorel.Engine.Color color) => new(color.R, color.G, color.B);
}
