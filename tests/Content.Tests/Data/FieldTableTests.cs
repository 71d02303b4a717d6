/*
 * Holds the field tables to what the YAML reader does, so that tools using the tables agree with
 * files read from disk. The theories feed the reader a text with one wrong field and compare its
 * message with the one the table gives, either from Check or from the list of known names built by
 * KnownFields. The other tests use the tables without the reader: TrySet on a record, and each
 * default against a blank record.
 */
using System.Numerics;
using Vantorel.Content.Data;
using Vantorel.Content.Levels;
using Vantorel.Content.Levels.Coins;
using Vantorel.Content.Levels.Finish;
using Vantorel.Content.Levels.Gates;
using Vantorel.Content.Levels.Look;
using Vantorel.Content.Levels.Props;
using Vantorel.Content.Levels.Skies;
using Vantorel.Content.Levels.Track;
using Vantorel.Content.Levels.Walls;
using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Tests.Data;

public sealed class FieldTableTests
{
    /// <summary>
    /// The blank line before the closing quotes leaves a line break at the end, so a key appended
    /// to this text starts on its own line.
    /// </summary>
    private const string Level = """
        track:
          segments:
            - { kind: straight, length: 300 }

        """;

    /// <summary>A level whose one element is <paramref name="element"/>, under <paramref name="key"/>.</summary>
    private static string LevelWith(string key, string element) => $"{Level}{key}:\n  - {element}\n";

    /// <summary>
    /// Each row gives a level text, the path of its wrong field, and a check of the same value made
    /// in code. The size row writes one number, yet must give the same message as a vector with
    /// 0.01 in one component. The gate width row passes its limits itself, because the upper one is
    /// the track's width; the text sets none, so the default of a new TrackData applies.
    /// </summary>
    public static TheoryData<string, string, Func<string?>> OutOfRange => new()
    {
        { LevelWith("gates", "{ at: 50, amount: 140, side: center }"), "gates[0].amount", () => GateFields.Amount.Check(140) },
        { LevelWith("coins", "{ at: 20, count: 300 }"), "coins[0].count", () => CoinFields.Count.Check(300) },
        { LevelWith("props", "{ at: 20, size: 0.01 }"), "props[0].size", () => PropFields.Size.Check(new Vector3(1f, 0.01f, 1f)) },
        { LevelWith("props", "{ at: 20, shape: plane }"), "props[0].shape", () => PropFields.Shape.Check(PrimitiveShape.Plane) },
        { "track:\n  segments:\n    - { kind: turn, angle: 200 }\n", "track.segments[0].angle", () => SegmentFields.Angle.Check(200f) },
        { LevelWith("gates", "{ at: 50, amount: 10, side: center, width: 30 }"), "gates[0].width", () => GateFields.Width.Check(30f, GateFields.Width.Min, new TrackData().Width) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void FieldCheck_SaysWhatTheReaderSays(string text, string field, Func<string?> check)
    {
        // Filtered by field, so problems at other paths don't matter, but the field under test
        // must be reported exactly once.
        var problem = Assert.Single(ContentLoader.ReadLevel(text, "test.yaml").Problems, p => p.Field == field);

        Assert.Equal(problem.Message, check());
    }

    [Fact]
    public void FieldTrySet_SetsAnAllowedValueAndKeepsTheRecordOtherwise()
    {
        var coins = new CoinLineData { At = 20f };

        // The changed record comes back through the out parameter; comparing it with a copy made
        // by "with" shows that nothing but Count differs.
        Assert.True(CoinFields.Count.TrySet(coins, 12, out var changed, out var problem));
        Assert.Null(problem);
        Assert.Equal(coins with { Count = 12 }, changed);
        Assert.False(CoinFields.Count.TrySet(coins, 0, out var kept, out problem));
        Assert.Equal("0 is out of range (1 to 200)", problem);
        // A refused value gives back the same instance, not an equal copy, so a caller can go on
        // with the result either way.
        Assert.Same(coins, kept);
    }

    /// <summary>
    /// Each row puts the unknown field "bogus" into one kind of element and names the tables that
    /// element draws on. Where an element has a kind, the shared table comes before the kind's own,
    /// because the expected message follows that order. A new element or kind needs a row here to
    /// be covered.
    /// </summary>
    public static TheoryData<string, ElementTable[]> Elements => new()
    {
        { "bogus: 1\n" + Level, [LevelFields.Table] },
        { "track:\n  bogus: 1\n  segments:\n    - { kind: straight, length: 300 }\n", [TrackFields.Table] },
        { "track:\n  segments:\n    - { kind: straight, length: 300, bogus: 1 }\n", [SegmentFields.Table, SegmentFields.Straight] },
        { "track:\n  segments:\n    - { kind: turn, angle: 90, bogus: 1 }\n    - { kind: straight, length: 300 }\n", [SegmentFields.Table, SegmentFields.Turn] },
        { "track:\n  segments:\n    - { kind: slope, length: 300, rise: 10, bogus: 1 }\n", [SegmentFields.Table, SegmentFields.Slope] },
        { Level + "look: { bogus: 1 }\n", [LookFields.Table] },
        { LevelWith("gates", "{ at: 50, amount: 10, side: left, bogus: 1 }"), [GateFields.Table] },
        { LevelWith("coins", "{ at: 50, bogus: 1 }"), [CoinFields.Table] },
        { LevelWith("obstacles", "{ at: 50, bogus: 1 }"), [WallFields.Table] },
        { LevelWith("skies", "{ at: 50, bogus: 1 }"), [SkyFields.Table] },
        { LevelWith("props", "{ at: 50, bogus: 1 }"), [PropFields.Table] },
        { LevelWith("props", "{ at: 50, move: { kind: slide, by: 1, bogus: 1 } }"), [MoveFields.Table, MoveFields.Slide] },
        { LevelWith("props", "{ at: 50, move: { kind: bob, bogus: 1 } }"), [MoveFields.Table, MoveFields.Bob] },
        { LevelWith("props", "{ at: 50, move: { kind: spin, bogus: 1 } }"), [MoveFields.Table, MoveFields.Spin] },
        { LevelWith("props", "{ at: 50, move: { kind: swing, from: 0, to: 30, bogus: 1 } }"), [MoveFields.Table, MoveFields.Swing] },
        { LevelWith("props", "{ at: 50, move: { kind: sequence, steps: [{ by: 1 }], bogus: 1 } }"), [MoveFields.Table, MoveFields.Sequence] },
        { LevelWith("props", "{ at: 50, move: { kind: sequence, steps: [{ by: 1, bogus: 1 }] } }"), [MoveFields.Step] },
        { Level + "finish: { bogus: 1 }\n", [FinishFields.Table] },
        { Level + "finish:\n  points:\n    - { percent: 100, multiplier: 1, bogus: 1 }\n", [FinishFields.Point] },
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void ElementTable_ListsTheFieldsTheReaderKnowsInItsOrder(string text, ElementTable[] tables)
    {
        // Matches the end of the path, because the reader puts the element's place before the
        // field name, as in "gates[0].amount".
        var problem = Assert.Single(ContentLoader.ReadLevel(text, "test.yaml").Problems, p => p.Field.EndsWith("bogus", StringComparison.Ordinal));

        Assert.Equal(KnownFields(tables), problem.Message);
    }

    /// <summary>
    /// The same check for the settings file, where each text needs only one table. The second
    /// category in its row has no unknown field, so just one problem ends in "bogus".
    /// </summary>
    public static TheoryData<string, ElementTable> SettingsElements => new()
    {
        { "bogus: 1\n", SettingsFields.Table },
        { "categories:\n  - { index: 0, name: A, part: outfit, bogus: 1 }\n  - { index: 1, name: B, part: device }\n", CatalogueFields.CategoryTable },
        { "skins:\n  - { index: 0, name: A, category: 0, bogus: 1 }\n", CatalogueFields.SkinTable },
        { "unlocks:\n  - { level: 1, bogus: 1 }\n", CatalogueFields.UnlockTable },
    };

    [Theory]
    [MemberData(nameof(SettingsElements))]
    public void ElementTable_ListsTheSettingsFieldsTheReaderKnows(string text, ElementTable table)
    {
        var problem = Assert.Single(ContentLoader.ReadSettings(text, "game.yaml").Problems, p => p.Field.EndsWith("bogus", StringComparison.Ordinal));

        Assert.Equal(KnownFields([table]), problem.Message);
    }

    /// <summary>
    /// Walks all level and settings tables by reflection, since the record type differs from field
    /// to field and can't be named here.
    /// </summary>
    [Fact]
    public void FieldDefaults_AreTheValuesOfABlankRecord()
    {
        // A field whose default is a plain value must give what a record made in code starts with, so a new element drawn
        // by a tool reads back as it was made.
        foreach (var table in LevelFields.All.Concat(SettingsFields.All))
        {
            foreach (var field in table.Fields)
            {
                // Takes the first type argument of the field's generic base class as its record
                // type; a base class without type arguments gives null, and the field is skipped
                // below.
                var record = field.GetType().BaseType!.GetGenericArguments().FirstOrDefault();
                // Leaves out fields with no plain default to compare: those that must be given,
                // those whose default is described by a note, and those whose record has no public
                // constructor without parameters.
                if (field.Required || field.DefaultNote is not null || record?.GetConstructor(Type.EmptyTypes) is null)
                {
                    continue;
                }

                // The object in nameof serves only to spell the method's name; the overload is
                // chosen by the record type. Write then gives the text for a blank record, and
                // null matches a DefaultText of null.
                var written = field.GetType().GetMethod(nameof(Field<object>.Write), [record])!.Invoke(field, [Activator.CreateInstance(record)]);
                Assert.True(field.DefaultText == (string?)written, $"{table.Path}.{field.Name}: the table says {field.DefaultText}, a blank {record.Name} has {written}");
            }
        }
    }

    /// <summary>
    /// Joins the tables in the order given and keeps the first of repeated names: tables with a, b
    /// and b, c list a, b, c.
    /// </summary>
    private static string KnownFields(ElementTable[] tables)
        => $"unknown field (known fields here: {string.Join(", ", tables.SelectMany(t => t.Fields).Select(f => f.Name).Distinct())})";
}
