using System.Globalization;

namespace Vantorel.Content.Levels;

/// <summary>The fields of a level file's top level, and what every element's table shares.</summary>
public static class LevelFields
{
    /// <summary>The furthest any distance along a track may be, and the longest track.</summary>
    public const float MaxDistance = 10000f;

    /// <summary>The level's name.</summary>
    public static StringField<LevelData> Name { get; } = new("name", "", l => l.Name, (l, v) => l with { Name = v }, "the level's name")
    {
        DefaultNote = "the file name without its extension",
    };

    /// <summary>The charge the character starts with.</summary>
    public static WholeField<LevelData> StartCharge { get; } = new("startCharge", 0, 0, 100, l => l.StartCharge, (l, v) => l with { StartCharge = v }, "the charge the character starts the level with");

    /// <summary>The fields of the level's top level.</summary>
    public static ElementTable Table { get; } = new("", "A level: its name, the charge it starts with, its track and look, and what stands along the track.",
    [
        Name,
        StartCharge,
        new NestedField("track", TrackFields.Table, "the track") { Required = true },
        new NestedField("look", LookFields.Table, "the colours"),
        new NestedField("gates", GateFields.Table, "the charge gates", list: true),
        new NestedField("coins", CoinFields.Table, "the coin lines", list: true),
        new NestedField("obstacles", WallFields.Table, "the walls", list: true),
        new NestedField("props", PropFields.Table, "the scenery", list: true),
        new NestedField("skies", SkyFields.Table, "where the sky and the fog change colour on the way", list: true),
        new NestedField("finish", FinishFields.Table, "the finish") { DefaultNote = "at the end of the track" },
    ]);

    /// <summary>Every table of a level file, the level's own first, in the order the content format document lists them.</summary>
    public static IReadOnlyList<ElementTable> All { get; } =
    [
        Table, TrackFields.Table, SegmentFields.Table, SegmentFields.Straight, SegmentFields.Turn, SegmentFields.Slope, LookFields.Table,
        GateFields.Table, GateFields.SlideTable, GateFields.TimerTable, CoinFields.Table, WallFields.Table, SkyFields.Table, PropFields.Table, MoveFields.Table, MoveFields.Slide,
        MoveFields.Bob, MoveFields.Spin, MoveFields.Swing, MoveFields.Sequence, MoveFields.Step, FinishFields.Table, FinishFields.Point,
    ];

    /// <summary>The distance of an element from the start of the track, which every element along it has.</summary>
    public static NumberField<T> At<T>(Func<T, float> get, Func<T, float, T> set, string meaning = "distance from the start of the track, in units")
        where T : class
        => new("at", 0f, 0f, MaxDistance, get, set, meaning) { Required = true };

    /// <summary>A distance as the level's own messages show it.</summary>
    internal static string Show(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
