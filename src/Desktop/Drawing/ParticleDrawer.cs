using System.Numerics;
using Raylib_cs;
using Vantorel.Engine.Rendering;

namespace Vantorel.Desktop.Drawing;

/// <summary>Draws each particle system's live particles as soft round quads facing the view, in one batch per system.</summary>
public sealed class ParticleDrawer
{
    private readonly List<ParticleSystem> systems = [];
    private readonly SpriteTextures textures;

    /// <summary>Creates the drawer over the frame's sprite textures.</summary>
    public ParticleDrawer(SpriteTextures textures) => this.textures = textures;

    /// <summary>Queues the frame's systems with live particles for the blended pass.</summary>
    public void Collect(RenderWorld world, Vector3 viewPosition, List<TransparentItem> queue)
    {
        systems.Clear();
        foreach (var system in world.ParticleSystems)
        {
            if (!system.Visible || !system.IsActiveAndEnabled || system.AliveCount == 0)
            {
                continue;
            }

            queue.Add(new TransparentItem(Vector3.Distance(system.Transform.Position, viewPosition), system.SortingOrder, TransparentKind.Particles, systems.Count));
            systems.Add(system);
        }
    }

    /// <summary>Draws a queued system's particles.</summary>
    public void Draw(int index, ViewCamera view)
    {
        var system = systems[index];
        var toWorld = system.WorldSpace ? Matrix4x4.Identity : system.LocalToWorld;
        Span<Vector3> corners = stackalloc Vector3[4];
        var right = view.Right;
        var up = view.Up;
        Rlgl.SetTexture(textures.ParticleDot.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var particle in system.Particles)
        {
            var center = system.WorldSpace ? particle.Position : Vector3.Transform(particle.Position, toWorld);
            var half = particle.Size * 0.5f;
            var r = right * half;
            var u = up * half;
            corners[0] = center - r - u;
            corners[1] = center + r - u;
            corners[2] = center + r + u;
            corners[3] = center - r + u;
            TexturedQuad.Emit(corners, WorldSpace.ToRaylib(particle.Color));
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
