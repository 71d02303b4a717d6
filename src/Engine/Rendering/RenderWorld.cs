namespace Vantorel.Engine.Rendering;

/// <summary>What there is to draw in one engine: the scene settings and the enabled renderers of each kind.</summary>
/// <remarks>
/// Renderers join their list when enabled in an active object and leave when disabled or destroyed, so the backend draws
/// a list as it stands after <see cref="Engine.Step"/>, checking <see cref="Drawable.Visible"/>. Particles and trails advance
/// in steps of their own in the late update, after animators and before the camera brain places the view.
/// </remarks>
public sealed class RenderWorld
{
    private int seedCounter;

    internal RenderWorld(Engine engine) => Engine = engine;

    /// <summary>The engine this world belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>Fog, sky and ambient light.</summary>
    public RenderSettings Settings { get; } = new();

    /// <summary>The enabled mesh renderers.</summary>
    public RenderList<MeshRenderer> MeshRenderers { get; } = new();

    /// <summary>The enabled sprite renderers.</summary>
    public RenderList<SpriteRenderer> SpriteRenderers { get; } = new();

    /// <summary>The enabled line renderers.</summary>
    public RenderList<LineRenderer> LineRenderers { get; } = new();

    /// <summary>The enabled trail renderers.</summary>
    public RenderList<TrailRenderer> TrailRenderers { get; } = new();

    /// <summary>The enabled particle systems.</summary>
    public RenderList<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>The enabled world-space labels.</summary>
    public RenderList<Text3D> Texts { get; } = new();

    /// <summary>The enabled lights.</summary>
    public RenderList<Light> Lights { get; } = new();

    /// <summary>The first enabled directional light (the sun), or none.</summary>
    public Light? MainLight
    {
        get
        {
            foreach (var light in Lights)
            {
                if (light.Kind == LightKind.Directional)
                {
                    return light;
                }
            }

            return null;
        }
    }

    /// <summary>Advances every enabled particle system; a step of the late update.</summary>
    internal void SimulateParticles(float deltaTime)
    {
        foreach (var system in ParticleSystems)
        {
            system.Simulate(deltaTime);
        }
    }

    /// <summary>Records every enabled trail's position at this frame's game time; a step of the late update, after particles.</summary>
    internal void RecordTrails()
    {
        var time = Engine.Time;
        foreach (var trail in TrailRenderers)
        {
            trail.Record(time);
        }
    }

    /// <summary>A seed for an effect's own random numbers: fixed by the engine's seed and the order of asking, and apart from the game's random ranges.</summary>
    internal uint NextSeed()
    {
        // A fixed mix rather than HashCode, which differs from run to run.
        var x = ((ulong)(uint)(Engine.Options.Seed ?? 0) << 32) | (uint)++seedCounter;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return (uint)(x ^ (x >> 31)) | 1u;
    }
}
