namespace Vantorel.Content.Levels.Skies;

/// <summary>A place on the track where the sky and the fog take new colours as the character passes.</summary>
public sealed record SkyChangeData
{
    /// <summary>Distance from the start of the track, in units.</summary>
    public float At { get; init; }

    /// <summary>The sky straight up.</summary>
    public Color Sky { get; init; } = Color.FromBytes(0x6F, 0xB1, 0xEA);

    /// <summary>The sky at the horizon.</summary>
    public Color Horizon { get; init; } = Color.FromBytes(0xD6, 0xEA, 0xF8);

    /// <summary>The colour things fade to with distance.</summary>
    public Color Fog { get; init; } = Color.FromBytes(0xD6, 0xEA, 0xF8);
}
