namespace Vantorel.Content.Levels.Skies;

/// <summary>The fields of a change of the sky on the way.</summary>
public static class SkyFields
{
    private static readonly SkyChangeData blank = new();

    /// <summary>Where the sky changes.</summary>
    public static NumberField<SkyChangeData> At { get; } = LevelFields.At<SkyChangeData>(s => s.At, (s, v) => s with { At = v });

    /// <summary>The sky straight up.</summary>
    public static ColourField<SkyChangeData> Sky { get; } = new("sky", blank.Sky, s => s.Sky, (s, v) => s with { Sky = v }, "the sky straight up");

    /// <summary>The sky at the horizon.</summary>
    public static ColourField<SkyChangeData> Horizon { get; } = new("horizon", blank.Horizon, s => s.Horizon, (s, v) => s with { Horizon = v }, "the sky at the horizon");

    /// <summary>The fog's colour.</summary>
    public static ColourField<SkyChangeData> Fog { get; } = new("fog", blank.Fog, s => s.Fog, (s, v) => s with { Fog = v }, "the colour things fade to with distance");

    /// <summary>The fields of a sky change.</summary>
    public static ElementTable Table { get; } = new("skies[]", "A place where the sky and the fog take new colours as the character passes.", [At, Sky, Horizon, Fog],
        "A sky change stands no further than the finish line: the sky changes on the way.");
}
