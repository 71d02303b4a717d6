using Raylib_cs;
using Vantorel.Engine;
using GameEngine = Vantorel.Engine.Engine;

namespace Vantorel.Desktop.Drawing;

/// <summary>Draws the world of one frame: the sky, then the scene's components through their drawers, then gizmos and world labels.</summary>
/// <remarks>
/// The frame runs in passes: one walk of the scene hands each enabled component to the drawer of its kind; the sky is
/// drawn behind everything; opaque geometry is drawn first with the lit shader, then the unlit strips and quads, then
/// transparent geometry back to front; gizmos go on top of the world, and world labels are projected onto the window last.
/// </remarks>
public sealed partial class WorldRenderer : IDisposable
{
    private static readonly Action<WorldRenderer, Component> collect = static (renderer, component) => renderer.Collect(component);
    private static readonly Action<WorldRenderer, Component> drawGizmo = static (renderer, component) => renderer.DrawGizmo(component);

    private readonly LitShader shader = new();
    private readonly RaylibGizmos gizmos = new();
    private readonly List<IComponentDrawer> drawers = [];
    private SceneLighting lighting = SceneLighting.Default;

    /// <summary>Creates the renderer; call with a window open.</summary>
    public WorldRenderer()
    {
        CreateDrawers();
    }

    /// <summary>True when the lit shader compiled.</summary>
    public bool ShaderIsValid => shader.IsValid;

    /// <summary>True draws every component's gizmos over the world.</summary>
    public bool ShowGizmos { get; set; }

    /// <summary>The lighting of the last frame drawn.</summary>
    public SceneLighting Lighting => lighting;

    /// <summary>Draws the world of <paramref name="engine"/>'s scene as <paramref name="view"/> sees it on a window of the given size.</summary>
    public void Draw(GameEngine engine, ViewCamera view, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(view);
        foreach (var drawer in drawers)
        {
            drawer.Clear();
        }

        lighting = SceneLighting.Default;
        SceneWalker.Walk(engine.Scene, this, collect);
        GatherLighting(ref lighting);

        DrawSky(width, height);
        Raylib.BeginMode3D(view.Camera);
        shader.BeginFrame(lighting, view.DrawingPosition);
        DrawPasses(view);
        if (ShowGizmos)
        {
            SceneWalker.Walk(engine.Scene, this, drawGizmo);
        }

        Raylib.EndMode3D();
        DrawScreenPasses(view, width, height);
        EndFrame();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        DisposeDrawers();
        shader.Dispose();
    }

    private void Collect(Component component)
    {
        foreach (var drawer in drawers)
        {
            if (drawer.Collect(component))
            {
                return;
            }
        }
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

    private static Raylib_cs.Color ToColor(System.Numerics.Vector3 rgb) => WorldSpace.ToRaylib(new Engine.Color(rgb.X, rgb.Y, rgb.Z));

    /// <summary>Makes the drawer of each component kind (WorldRenderer.Drawers.cs).</summary>
    partial void CreateDrawers();

    /// <summary>Releases what the drawers uploaded.</summary>
    partial void DisposeDrawers();

    /// <summary>Reads the scene's light and render settings into the frame's lighting.</summary>
    partial void GatherLighting(ref SceneLighting frameLighting);

    /// <summary>Draws the 3D passes: opaque, unlit, transparent.</summary>
    partial void DrawPasses(ViewCamera view);

    /// <summary>Draws what is projected onto the window after the 3D passes (world labels).</summary>
    partial void DrawScreenPasses(ViewCamera view, int width, int height);

    /// <summary>Ends the frame for the caches.</summary>
    partial void EndFrame();
}
