using System.Numerics;

namespace Vantorel.Engine.Rendering;

/// <summary>One live particle: where it is, how it moves, how it looks and how old it is.</summary>
public struct Particle
{
    /// <summary>The position, in world space or in the system's space (see <see cref="ParticleSystem.WorldSpace"/>).</summary>
    public Vector3 Position { readonly get; internal set; }

    /// <summary>The velocity in world units per second, in the same space as the position.</summary>
    public Vector3 Velocity { readonly get; internal set; }

    /// <summary>The colour now (faded along its life when the system has an end colour).</summary>
    public Color Color { readonly get; internal set; }

    /// <summary>The diameter now, in world units.</summary>
    public float Size { readonly get; internal set; }

    /// <summary>Seconds of game time since it was emitted.</summary>
    public float Age { readonly get; internal set; }

    /// <summary>The seconds it lives in all.</summary>
    public float Lifetime { readonly get; internal set; }

    /// <summary>The share of its life gone, 0 at birth to 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
