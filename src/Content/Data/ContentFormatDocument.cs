using System.Text;

namespace Vantorel.Content.Data;

/// <summary>Writes the field tables out as the document of the content files' format.</summary>
internal static class ContentFormatDocument
{
    /// <summary>Where the document lives, from the repository's root.</summary>
    public const string RelativePath = "docs/content-format.md";

    /// <summary>The level file the document shows whole, inside the content folder.</summary>
    public const string ExampleFile = "levels/03.yaml";

    /// <summary>The document, with <paramref name="example"/> (the text of <see cref="ExampleFile"/>) as its whole level.</summary>
    public static string Write(string example)
    {
        var text = new StringBuilder();
        text.Append("<!-- Written from the field tables (src/Content/Data/*Fields.cs and src/Content/Levels/*/*Fields.cs) and ")
            .Append(ExampleFile).Append("; do not edit. ")
            .Append("Rewrite it with: VANTOREL_WRITE_DOCS=1 dotnet test tests/Content.Tests -c Release --filter ContentFormatDocument -->\n")
            .Append(Intro)
            .Append("\n## `content/game.yaml`\n");
        foreach (var table in SettingsFields.All)
        {
            Section(text, table, "The file's top level");
        }

        text.Append("\n## `content/levels/*.yaml`\n\n").Append(Distances);
        foreach (var table in LevelFields.All)
        {
            Section(text, table, "The level's top level");
        }

        text.Append('\n').Append(Layout)
            .Append("\nA whole level (the shipped level 3):\n\n```yaml\n").Append(example.ReplaceLineEndings("\n").TrimEnd('\n')).Append("\n```\n\n")
            .Append(Loop);
        return text.ToString();
    }

    private static void Section(StringBuilder text, ElementTable table, string top)
    {
        text.Append("\n### ").Append(table.Path.Length == 0 ? top : $"`{table.Path}`").Append("\n\n")
            .Append(table.Summary).Append("\n\n")
            .Append("| Field | Type | Default | Range | Meaning |\n|---|---|---|---|---|\n");
        foreach (var field in table.Fields)
        {
            text.Append("| `").Append(field.Name).Append("` | ").Append(TypeOf(field)).Append(" | ").Append(DefaultOf(field)).Append(" | ")
                .Append(RangeOf(field)).Append(" | ").Append(field.Meaning).Append(" |\n");
        }

        if (table.Rules.Length > 0)
        {
            text.Append('\n').Append(table.Rules).Append('\n');
        }
    }

    private static string TypeOf(Field field) => field switch
    {
        NestedField { Table: null } => "list of names",
        NestedField { Table: { } table, Type: FieldType.List } => $"list of `{table.Path}`",
        NestedField { Table: { } table } => $"`{table.Path}`",
        _ => field.Type switch
        {
            FieldType.Number => "number",
            FieldType.Whole => "whole number",
            FieldType.Flag => "true or false",
            FieldType.Text => "text",
            FieldType.Colour => "colour",
            FieldType.Choice => "choice",
            _ => "[x, y, z] or one number",
        },
    };

    private static string DefaultOf(Field field) => field.Required || field.DefaultNote is not null || field is NestedField ? field.DefaultText : $"`{field.DefaultText}`";

    private static string RangeOf(Field field) => field.Choices.Count > 0 ? string.Join(", ", field.Choices.Select(c => $"`{c}`")) : field.RangeText;

    private const string Intro = """
        # Content format

        The fields of the game's two kinds of content file, their defaults and ranges, and how to try a level while writing it.
        Playing the game is in [playing.md](playing.md); how the content becomes a running level is in
        [architecture.md](architecture.md).

        The game's authored content lives in `src/Content`: YAML data files under `src/Content/content/` (copied to `content/`
        beside the executable of every project that references Content) and the C# builders (`src/Content/Levels`) that turn them into
        templates. Each level element has a folder of its own under `src/Content/Levels` (its record, its field table, its reading
        and its checks); the YAML machinery, `game.yaml` and the loader are in `src/Content/Data`. The data layer reads and checks the files:

        - `GameData.Load(folder)` (namespace `Vantorel.Content.Data`) reads `game.yaml` and every level of its order and returns
          the settings, the valid levels and every problem. `ContentLoader.LoadLevel(path)` reads one level file alone;
          `ContentLoader.ReadLevel(text, name)` and `ReadSettings(text, name)` read from text.
        - Every problem names the file, the line and the field, and is logged as `Content| file:line: field: message` (errors with
          `Log.Error`, warnings with `Log.Warning`), for example
          `Content| content/levels/02.yaml:14: gates[1].amount: 140 is out of range (-100 to 100)`. Reading never throws.
        - A level with an error is left out and the others are played. In `game.yaml` a broken value keeps its default, a broken
          skin or unlock entry is dropped, and a catalogue left without a skin in some category falls back to the built-in one.
        - Each element's fields are declared once, in its table (`GateFields`, `TrackFields`, `SettingsFields`, ...): the reader
          takes its names, defaults, ranges and messages from it, and so does this document. An `ElementTable` lists an element's
          fields; each field (`NumberField<T>`, `WholeField<T>`, `ChoiceField<T, TEnum>`, ...) gives its default, range and
          choices, and gets, checks and sets its value on the element's record with the reader's own message.
        - `TrackLayout.Build(level.Track)` (namespace `Vantorel.Content.Levels.Track`) lays the track out from the origin along +z and
          maps a distance from the start to a `TrackPose` (position, heading, pitch, forward, right, rotation); each piece also
          gives its points in its own space, for a chunk of its own.

        Numbers are plain YAML numbers (quoted numbers are text and are refused), choices are written in camelCase (`left`,
        `blowAway`), and colours are quoted hex strings (`"#D9D4CC"`: an unquoted `#` starts a comment). A field not listed
        below is an error, which catches misspellings. Each table lists its fields in the order the reader asks for them.

        """;

    private const string Distances = """
        Distances (`at`) are units along the track's centre line from its start; the character walks 20 units a second.
        Sides are seen in the walking direction: `left` and `right` lanes lie `track.lane` either side of the centre.

        """;

    private const string Layout = """
        The layout is checked once every field reads cleanly: gates, coin lines (to their last coin) and obstacles must stand
        before the finish and on the track, props on the track; no two things may stand at one place on the same side (a gate
        takes 1 unit either side of its `at` and its width across, a sliding gate the whole stretch it sweeps, a coin 0.75,
        a straight coin line its whole stretch of its lane and an arc only the places of its coins, an obstacle 1.5 units
        and the whole width); and
        every obstacle must be clearable: taking the better of gates that stand side by side and skipping the bad ones must
        gather at least its percentage (each cleared obstacle uses up its percentage of the charge). A sliding gate counts as
        any other, since a player can follow it, and so does a timed gate, since it is open some of the time.

        """;

    private const string Loop = """
        The tests in `tests/Content.Tests` load every file of `content/levels`, so a new level file is checked by
        `dotnet test` before anyone plays it, and play the shipped levels with the bot: all of them in order, then the first
        level of the loop, and each level with walls once without launches, which must fail.

        The thirteen shipped levels, each adding an idea: 1 First Charge (hold and release once), 2 Left or Right (a good and a bad
        gate), 3 Around the Bend (a turn, two walls, props blown away), 4 Uphill (slopes, a close call in slow motion, a wall
        that spills coins), 5 The Bridge (a bridge keeps the player on the side it stepped on with), 6 Temptation (coin lines
        lead to the bad gates, four walls), 7 Night Falls (the sky darkens on the way, a 45 % wall), 8 Switchback (S-bends down
        and up, then a bridge), 9 Gauntlet (rows of three gates with bad ones in the middle, five walls), 10 Summit (everything,
        and a 60 % wall at the end), 11 Sliding Doors (gates that slide across the track), 12 Shutters (gates that open
        and shut on a timer, one of each row open at any time), 13 Gold Rush (arcs of coins that curve towards the bad
        gates). After the thirteenth the game goes on at `loopFromLevel`, and every fifth level of that cycle is the bonus
        level Coin Shower (`bonusLevel`: coins, good gates and no walls); the cycle then goes on where it was.

        The level designer's loop: `dotnet run --project src/Desktop -c Release -- --watch --level content/levels/07.yaml`
        (with the file under `src/Content/content/levels` rebuilt into the output, or edit the copy beside the executable),
        then save the file: the level is rebuilt and the run starts again; a mistake shows on screen until it is mended.

        `--headless --frames 60000 --bot` plays 1000 s of game time in a few seconds (3.4 s on the benchmarks' machine) and completes 22 levels (all
        thirteen, then the loop from level 4, with the bonus level as every fifth level of the cycle) with no failure, and prints the summary. How much each level forgives, computed from
        the same best case as the winnability check, is in [level-curve.md](level-curve.md), written by a test.

        """;
}
