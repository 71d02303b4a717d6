using System.Numerics;
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Rendering;

/// <summary>A light: a directional one shines along its object's forward; a point one from its position.</summary>
public sealed class Light : Component, IColorTarget
{
    /// <summary>How the light shines.</summary>
    public LightKind Kind { get; set; } = LightKind.Directional;

    /// <summary>The colour of the light.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A factor on the colour.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches, in world units.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The direction the light travels in world space (its object's forward).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The light's position in world space.</summary>
    public Vector3 Position => Transform.Position;

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Rendering.Lights.Set(this, true);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Rendering.Lights.Set(this, false);
}
