namespace Vantorel.Content.Levels.Look;

/// <summary>The fields of a level's colours.</summary>
public static class LookFields
{
    private static readonly LevelLook blank = new();

    /// <summary>The track's surface.</summary>
    public static ColourField<LevelLook> Track { get; } = new("track", blank.Track, l => l.Track, (l, v) => l with { Track = v }, "the track's surface");

    /// <summary>The raised edges.</summary>
    public static ColourField<LevelLook> Edge { get; } = new("edge", blank.Edge, l => l.Edge, (l, v) => l with { Edge = v }, "the raised edges along both sides of the track");

    /// <summary>The sky straight up.</summary>
    public static ColourField<LevelLook> Sky { get; } = new("sky", blank.Sky, l => l.Sky, (l, v) => l with { Sky = v }, "the sky straight up");

    /// <summary>The sky at the horizon.</summary>
    public static ColourField<LevelLook> Horizon { get; } = new("horizon", blank.Horizon, l => l.Horizon, (l, v) => l with { Horizon = v }, "the sky at the horizon");

    /// <summary>The fog's colour.</summary>
    public static ColourField<LevelLook> Fog { get; } = new("fog", blank.Fog, l => l.Fog, (l, v) => l with { Fog = v }, "the colour things fade to with distance");

    /// <summary>The fog's thickness.</summary>
    public static NumberField<LevelLook> FogDensity { get; } = new("fogDensity", blank.FogDensity, 0f, 1f, l => l.FogDensity, (l, v) => l with { FogDensity = v }, "the thickness of the fog per unit of distance");

    /// <summary>The fields of the look.</summary>
    public static ElementTable Table { get; } = new("look", "The level's colours: the track, its edges, the sky and the fog.", [Track, Edge, Sky, Horizon, Fog, FogDensity]);
}
