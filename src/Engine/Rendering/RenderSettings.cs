namespace Vantorel.Engine.Rendering;

/// <summary>The look of the whole scene: fog, sky and ambient light; one per engine, read by the backend every frame.</summary>
public sealed class RenderSettings
{
    /// <summary>True draws fog.</summary>
    public bool FogEnabled { get; set; } = true;

    /// <summary>The colour things fade to with distance.</summary>
    public Color FogColor { get; set; } = Color.Gray;

    /// <summary>How fog thickens with distance.</summary>
    public FogMode FogMode { get; set; } = FogMode.Exponential;

    /// <summary>The thickness of exponential fog, per world unit.</summary>
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>Where linear fog begins, in world units from the view.</summary>
    public float FogStart { get; set; } = 20f;

    /// <summary>Where linear fog is full, in world units from the view.</summary>
    public float FogEnd { get; set; } = 120f;

    /// <summary>The plain background colour used when there is no sky material.</summary>
    public Color SkyColor { get; set; } = new(0.45f, 0.68f, 0.95f);

    /// <summary>An optional sky material (a gradient from its bottom to its top colour, times its tint).</summary>
    public Material? SkyMaterial { get; set; }

    /// <summary>The light every surface gets from all around.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.4f, 0.45f);

    /// <summary>The sky colour straight up: the sky material's top colour times its tint, else <see cref="SkyColor"/>.</summary>
    public Color SkyTop => SkyGradient(Material.SkyTopColorProperty);

    /// <summary>The sky colour at the bottom: the sky material's bottom colour times its tint, else <see cref="SkyColor"/>.</summary>
    public Color SkyBottom => SkyGradient(Material.SkyBottomColorProperty);

    /// <summary>How much fog covers a point <paramref name="distance"/> world units from the view (0 none, 1 full).</summary>
    public float FogAmount(float distance)
    {
        if (!FogEnabled)
        {
            return 0f;
        }

        return FogMode switch
        {
            FogMode.Linear => FogEnd <= FogStart ? (distance >= FogEnd ? 1f : 0f) : Math.Clamp((distance - FogStart) / (FogEnd - FogStart), 0f, 1f),
            FogMode.Exponential => 1f - MathF.Exp(-FogDensity * distance),
            _ => 1f - MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
    }

    private Color SkyGradient(string property)
    {
        var sky = SkyMaterial;
        if (sky is null || !sky.HasProperty(property))
        {
            return SkyColor;
        }

        var c = sky.GetColor(property);
        var tint = sky.HasProperty(Material.ColorProperty) ? sky.GetColor(Material.ColorProperty) : Color.White;
        return new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
    }
}
