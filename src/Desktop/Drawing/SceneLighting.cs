using System.Numerics;

namespace Vantorel.Desktop.Drawing;

/// <summary>The light, ambient, fog and sky of one frame, in engine space, gathered from the scene before drawing.</summary>
public struct SceneLighting
{
    /// <summary>Lighting of a scene that sets none: a warm sun from above and behind the left shoulder, a pale sky, no fog.</summary>
    public static SceneLighting Default => new()
    {
        LightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f)),
        LightColor = new Vector3(1f, 0.96f, 0.9f),
        Ambient = new Vector3(0.42f, 0.45f, 0.52f),
        FogColor = new Vector3(0.75f, 0.85f, 0.95f),
        FogMode = 0,
        FogDensity = 0f,
        FogStart = 20f,
        FogEnd = 120f,
        SkyTop = new Vector3(0.45f, 0.68f, 0.95f),
        SkyBottom = new Vector3(0.85f, 0.92f, 1f),
    };

    /// <summary>The unit direction the light travels, in engine space.</summary>
    public Vector3 LightDirection { get; set; }

    /// <summary>The light's colour times its intensity.</summary>
    public Vector3 LightColor { get; set; }

    /// <summary>The light every surface gets whatever way it faces.</summary>
    public Vector3 Ambient { get; set; }

    /// <summary>The colour distant geometry fades into.</summary>
    public Vector3 FogColor { get; set; }

    /// <summary>The kind of fog: 0 none, 1 linear, 2 exponential, 3 squared exponential.</summary>
    public int FogMode { get; set; }

    /// <summary>How fast exponential fog thickens with distance.</summary>
    public float FogDensity { get; set; }

    /// <summary>Where linear fog begins, in world units from the view.</summary>
    public float FogStart { get; set; }

    /// <summary>Where linear fog is full, in world units from the view.</summary>
    public float FogEnd { get; set; }

    /// <summary>The sky's colour at the top of the window.</summary>
    public Vector3 SkyTop { get; set; }

    /// <summary>The sky's colour at the bottom of the window.</summary>
    public Vector3 SkyBottom { get; set; }

    /// <summary>The fog of this frame as the shader evaluates it: fog = clamp(X + Y d - Z exp2(P.X d + P.Y d²), 0, 1) at distance d.</summary>
    /// <remarks>
    /// One expression serves every kind, so the per-pixel work has no branch and at most one <c>exp2</c>: linear fog is
    /// the first two terms, the exponential kinds the last. Linear fog that ends where it starts is a step, drawn as a
    /// ramp too steep to see.
    /// </remarks>
    public readonly Vector4 FogTerms => FogMode switch
    {
        1 when FogEnd <= FogStart => new Vector4(-FogEnd * SteepRamp, SteepRamp, 0f, 0f),
        1 => new Vector4(-FogStart / (FogEnd - FogStart), 1f / (FogEnd - FogStart), 0f, 0f),
        2 or 3 => new Vector4(1f, 0f, 1f, 0f),
        _ => Vector4.Zero,
    };

    /// <summary>The powers of two in <see cref="FogTerms"/>: the factors of the distance and of its square.</summary>
    public readonly Vector2 FogPowers => FogMode switch
    {
        2 => new Vector2(-FogDensity * Log2E, 0f),
        3 => new Vector2(0f, -FogDensity * FogDensity * Log2E),
        _ => Vector2.Zero,
    };

    /// <summary>Evaluates <see cref="FogTerms"/> at a distance from the view, as the shader does: 0 clear, 1 all fog.</summary>
    public readonly float FogAt(float distance)
    {
        var terms = FogTerms;
        var powers = FogPowers;
        var fog = terms.X + (terms.Y * distance) - (terms.Z * MathF.Pow(2f, (powers.X * distance) + (powers.Y * distance * distance)));
        return Math.Clamp(fog, 0f, 1f);
    }

    private const float Log2E = 1.442695041f;

    // Steep enough that the ramp is narrower than any pixel's depth at the distances fog is seen at.
    private const float SteepRamp = 1e6f;
}
