namespace Vantorel.Engine.Rendering;

/// <summary>How a light shines.</summary>
public enum LightKind
{
    /// <summary>From far away along the light's forward, like the sun: the same everywhere.</summary>
    Directional,

    /// <summary>From the light's position in all directions, fading to nothing at its range.</summary>
    Point,
}
