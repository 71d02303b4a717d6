namespace Vantorel.Engine.Rendering;

/// <summary>How the backend shades a material, and so which colour properties it starts with.</summary>
public enum MaterialShader
{
    /// <summary>Lit by the lights and fog; main colour and "_EmissionColor".</summary>
    Lit,

    /// <summary>Flat colour, no lighting; main colour only.</summary>
    Unlit,

    /// <summary>A sky drawn behind everything as a vertical gradient: "_SkyTopColor", "_SkyBottomColor" and a "_Color" tint.</summary>
    Sky,
}
