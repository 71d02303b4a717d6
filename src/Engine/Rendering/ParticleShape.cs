namespace Vantorel.Engine.Rendering;

/// <summary>Where particles are born and which way they set off.</summary>
public enum ParticleShape
{
    /// <summary>Inside a sphere of the shape radius, flying straight out from its centre.</summary>
    Sphere,

    /// <summary>On a disc of the shape radius, flying forward (+z) within the cone angle.</summary>
    Cone,

    /// <summary>At the system's position, flying in any direction.</summary>
    Point,
}
