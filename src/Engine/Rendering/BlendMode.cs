namespace Vantorel.Engine.Rendering;

/// <summary>How a material's colour meets what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Replaces what lies behind; alpha is ignored.</summary>
    Opaque,

    /// <summary>Mixed with what lies behind by its alpha; drawn after the opaque things, far to near.</summary>
    Transparent,

    /// <summary>Added to what lies behind, scaled by its alpha (glows, sparks).</summary>
    Additive,
}
