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
}
