using System.Numerics;

namespace Vantorel.Desktop.Drawing;

/// <summary>The light, ambient, fog and sky of one frame, in engine space, gathered from the scene before drawing.</summary>
public struct SceneLighting
{
    /// <summary>Lighting of a scene that sets none: a warm sun from above and behind the left shoulder, a pale sky.</summary>
    public static SceneLighting Default => new()
    {
        LightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f)),
        LightColor = new Vector3(1f, 0.96f, 0.9f),
        Ambient = new Vector3(0.42f, 0.45f, 0.52f),
        FogColor = new Vector3(0.75f, 0.85f, 0.95f),
        FogDensity = 0f,
        SkyTop = new Vector3(0.45f, 0.68f, 0.95f),
        SkyBottom = new Vector3(0.85f, 0.92f, 1f),
    };

    /// <summary>The unit direction the light travels, in engine space.</summary>
    public Vector3 LightDirection;

    /// <summary>The light's colour times its intensity.</summary>
    public Vector3 LightColor;

    /// <summary>The light every surface gets whatever way it faces.</summary>
    public Vector3 Ambient;

    /// <summary>The colour distant geometry fades into.</summary>
    public Vector3 FogColor;

    /// <summary>How fast fog thickens with distance (0: no fog); the fog factor is exp(-(density * distance)^2).</summary>
    public float FogDensity;

    /// <summary>The sky's colour at the top of the window.</summary>
    public Vector3 SkyTop;

    /// <summary>The sky's colour at the bottom of the window.</summary>
    public Vector3 SkyBottom;
}
