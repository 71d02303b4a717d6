using Raylib_cs;
using Vantorel.Engine;

namespace Vantorel.Desktop.Drawing;

using Engine = Vantorel.Engine.Engine;

/// <summary>Draws the world of one frame: the sky, the scene's renderers, gizmos and world labels.</summary>
/// <remarks>
/// The frame runs in passes: the sky gradient behind everything; opaque meshes with the lit shader; then every blended
/// thing (transparent meshes, sprites, lines, trails, particles) sorted far to near and drawn without writing depth;
/// gizmos on top of the world; world labels projected onto the window last. Each component kind has its own drawer.
/// </remarks>
public sealed partial class WorldRenderer : IDisposable
{
    private static readonly Action<WorldRenderer, Component> drawGizmo = static (renderer, component) => renderer.DrawGizmo(component);

    private readonly LitShader shader = new();
    private LitShader? instancedShader;
    private readonly RaylibGizmos gizmos = new();
    private readonly TextFont font;
    private SceneLighting lighting = SceneLighting.Default;

    /// <summary>Creates the renderer; call with a window open.</summary>
    public WorldRenderer(TextFont font)
    {
        this.font = font;
        CreateDrawers();
    }

    /// <summary>The textures of sprites and generated shapes, shared with the UI.</summary>
    public SpriteTextures Textures => textures;

    /// <summary>True when the lit shader compiled.</summary>
    public bool ShaderIsValid => shader.IsValid;

    /// <summary>True draws every component's gizmos over the world.</summary>
    public bool ShowGizmos { get; set; }

    /// <summary>True projects the world labels onto the window after the 3D passes; false leaves the world bare (under the pause menu).</summary>
    public bool ShowLabels { get; set; } = true;

    /// <summary>The mesh draw calls of the last frame drawn (one per single mesh, one per group of copies).</summary>
    public int MeshDrawCalls => shader.DrawCalls + (instancedShader?.DrawCalls ?? 0);

    /// <summary>Compiles the shader that draws copies of one look in one call; until then copies are drawn one by one.</summary>
    /// <remarks>
    /// The window compiles it once, after its first frame is shown, so the first picture does not wait for a second
    /// shader; the frames before it look the same, only with more draw calls.
    /// </remarks>
    public void CompileInstancedShader() => instancedShader ??= new LitShader(instanced: true);

    /// <summary>The mesh renderers the last frame left out because the camera could not see them.</summary>
    public int CulledCount => meshDrawer.CulledCount;

    /// <summary>The lighting of the last frame drawn.</summary>
    public SceneLighting Lighting => lighting;

    /// <summary>Draws the world of <paramref name="engine"/>'s scene as <paramref name="view"/> sees it on a window of the given size.</summary>
    public void Draw(Engine engine, ViewCamera view, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(view);
        lighting = SceneLighting.Default;
        GatherLighting(engine, view, ref lighting);

        viewHeight = height;
        DrawSky(width, height);
        Rlgl.SetClipPlanes(view.NearClip, view.FarClip);
        Raylib.BeginMode3D(view.Camera);
        DrawPasses(engine, view, ViewFrustum.From(view, height > 0 ? width / (float)height : 1f));
        if (ShowGizmos)
        {
            // raylib's solid shapes wind their faces for an unmirrored space; under the mirror only their back faces would survive culling.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            SceneWalker.Walk(engine.Scene, this, drawGizmo);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }

        Raylib.EndMode3D();
        if (ShowLabels)
        {
            DrawScreenPasses(engine, view, width, height);
        }

        EndFrame();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        DisposeDrawers();
        instancedShader?.Dispose();
        shader.Dispose();
    }

    private void DrawGizmo(Component component)
    {
        gizmos.Reset();
        component.DrawGizmos(gizmos);
    }

    private void DrawSky(int width, int height)
    {
        var top = ToColor(lighting.SkyTop);
        var bottom = ToColor(lighting.SkyBottom);
        Raylib.ClearBackground(bottom);
        if (top.R != bottom.R || top.G != bottom.G || top.B != bottom.B)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, height, top, bottom);
        }

        // The sky quad goes out before the 3D pass changes the matrices.
        Rlgl.DrawRenderBatchActive();
    }

    private static Raylib_cs.Color ToColor(System.Numerics.Vector3 rgb) => WorldSpace.ToRaylib(new Vantorel.Engine.Color(rgb.X, rgb.Y, rgb.Z));

    /// <summary>Makes the drawer of each component kind.</summary>
    partial void CreateDrawers();

    /// <summary>Releases what the drawers uploaded.</summary>
    partial void DisposeDrawers();

    /// <summary>Reads the scene's lights and render settings into the frame's lighting.</summary>
    partial void GatherLighting(Engine engine, ViewCamera view, ref SceneLighting frameLighting);

    /// <summary>Draws the 3D passes: opaque, then blended far to near.</summary>
    partial void DrawPasses(Engine engine, ViewCamera view, ViewFrustum frustum);

    /// <summary>Draws what is projected onto the window after the 3D passes (world labels).</summary>
    partial void DrawScreenPasses(Engine engine, ViewCamera view, int width, int height);

    /// <summary>Ends the frame for the caches.</summary>
    partial void EndFrame();
}
