namespace Vantorel.Content.Levels.Look;

/// <summary>A level's colours: the track, its edges, the sky and the fog.</summary>
public sealed record LevelLook
{
    /// <summary>The track's surface.</summary>
    public Color Track { get; init; } = Color.FromBytes(0xD9, 0xD4, 0xCC);

    /// <summary>The raised edges along both sides of the track.</summary>
    public Color Edge { get; init; } = Color.FromBytes(0x8A, 0x81, 0x70);

    /// <summary>The sky straight up.</summary>
    public Color Sky { get; init; } = Color.FromBytes(0x6F, 0xB1, 0xEA);

    /// <summary>The sky at the horizon.</summary>
    public Color Horizon { get; init; } = Color.FromBytes(0xD6, 0xEA, 0xF8);

    /// <summary>The colour things fade to with distance.</summary>
    public Color Fog { get; init; } = Color.FromBytes(0xD6, 0xEA, 0xF8);

    /// <summary>The thickness of the fog per unit of distance.</summary>
    public float FogDensity { get; init; } = 0.008f;
}
