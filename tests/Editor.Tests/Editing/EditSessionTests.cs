/*
 * Drives an EditSession over copies of shipped levels and checks what it holds in memory against
 * what it leaves on disk. Tests open a session on a file in a temporary folder, make edits, and
 * then compare session.Text, the selection, the undo history and the problems with what they were
 * before. The level file and the autosave beside it are checked separately, because an edit may
 * reach the autosave while the level file stays as it was. xUnit builds a new instance for each
 * test, so folders are not shared, and Dispose removes them. Several expected numbers come from
 * the shipped 03.yaml and 09.yaml, so changing those levels can break tests here.
 */
using Vantorel.Content.Data;
using Vantorel.Content.Levels;
using Vantorel.Content.Levels.Finish;
using Vantorel.Content.Levels.Gates;
using Vantorel.Content.Levels.Props;
using Vantorel.Content.Levels.Track;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Writing;

namespace Vantorel.Editor.Tests.Editing;

public sealed class EditSessionTests : IDisposable
{
    /// <summary>
    /// An element is named by its kind and its zero-based place in that kind's list, so this is the
    /// gate written as gates[0].
    /// </summary>
    private static readonly ElementRef firstGate = new(ElementKind.Gate, 0);
    private readonly LevelFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Copies the shipped file and opens the copy. A null session becomes an exception carrying the
    /// problems, so the test fails with the reason and not with a null reference later. A second
    /// call with the same name writes the shipped text over the copy.
    /// </summary>
    private EditSession Open(string file = "03.yaml")
        => EditSession.Open(folder.Copy(file), out var problems) ?? throw new InvalidOperationException(string.Join("; ", problems));

    [Fact]
    public void UndoRedo_TenEdits_GiveTheSameBytesAtEveryStep()
    {
        var session = Open();
        // Holds the starting text and then one text per edit, so texts[i] is the text after i
        // edits, from 0 to 10.
        var texts = new List<string> { session.Text };
        // These are lambdas so that each reads session.Selection when it runs. Place leaves the
        // new element as the only selected one, and the Tune after it relies on that through
        // Single(). Move, Duplicate and Delete also act on the current selection, so the order of
        // the entries matters.
        var edits = new Func<EditOutcome>[]
        {
            () => session.Place(ElementKind.Gate, 300f, Side.Left),
            () => session.Tune(session.Selection.Single(), "amount", "-15"),
            () => session.Move(12f, 4f),
            () => session.Place(ElementKind.Coins, 330f, Side.Center),
            () => session.Tune(session.Selection.Single(), "count", "5"),
            () => session.Duplicate(),
            () => session.Place(ElementKind.Prop, 100f, Side.Right),
            () => session.Place(ElementKind.Sky, 400f, Side.Center),
            () => session.Delete(),
            () => session.Tune(new ElementRef(ElementKind.Obstacle, 1), "coins", "4"),
        };
        foreach (var edit in edits)
        {
            // An edit that was refused would add no undo step, and the texts would no longer line
            // up with the history.
            Assert.True(edit().Done);
            texts.Add(session.Text);
        }

        // The last text is the current one, so the first undo must give the one before it: ten
        // undos, from texts[9] down to texts[0].
        for (var i = texts.Count - 2; i >= 0; i--)
        {
            Assert.True(session.Undo());
            Assert.Equal(texts[i], session.Text);
        }

        // With one step per edit, an eleventh undo has nothing to take back and returns false.
        Assert.False(session.Undo());
        // The session stands at texts[0] again, so the first redo must give texts[1].
        for (var i = 1; i < texts.Count; i++)
        {
            Assert.True(session.Redo());
            Assert.Equal(texts[i], session.Text);
        }

        Assert.False(session.Redo());
    }

    /// <summary>
    /// An empty element stands for the level itself, whose fields are dotted paths such as
    /// track.lane. The rows cover numbers out of range, text that is no number, fractions where
    /// whole numbers are needed, unknown choices, bad booleans and colours, and one bad component
    /// inside a list.
    /// </summary>
    [Theory]
    [InlineData("gates[0]", "amount", "140", "140 is out of range (-100 to 100)")]
    [InlineData("gates[0]", "amount", "2.5", "expected a whole number, found '2.5'")]
    [InlineData("gates[0]", "width", "30", "30 is out of range (2 to 18)")]
    [InlineData("gates[0]", "side", "middle", "expected one of left, center, right, found 'middle'")]
    [InlineData("coins[0]", "count", "0", "0 is out of range (1 to 200)")]
    [InlineData("obstacles[0]", "percent", "ten", "expected a number, found 'ten'")]
    [InlineData("obstacles[0]", "slowMotion", "yes", "expected true or false, found 'yes'")]
    [InlineData("", "startCharge", "101", "101 is out of range (0 to 100)")]
    [InlineData("", "track.lane", "10", "10 is out of range (0.5 to 9)")]
    [InlineData("", "look.fog", "#12", "expected a colour like \"#D9D4CC\", found the text \"#12\"")]
    [InlineData("track.segments[1]", "radius", "5000", "5000 is out of range (1 to 2000)")]
    [InlineData("props[2]", "shape", "cone", "expected one of cube, sphere, cylinder, capsule, found 'cone'")]
    [InlineData("props[3]", "move.repeat", "21", "21 is out of range (1 to 20)")]
    [InlineData("props[3]", "move.steps[1].by", "[0, 70, 0]", "70 is out of range (-60 to 60)")]
    [InlineData("finish", "length", "2", "2 is out of range (5 to 200)")]
    [InlineData("finish.points[0]", "multiplier", "11", "11 is out of range (1 to 10)")]
    public void Tune_AValueTheReaderRefuses_IsRefusedInTheReadersWordsAndNothingIsWritten(string element, string field, string value, string message)
    {
        var session = Open("09.yaml");
        var before = session.Text;
        var target = LevelElements.Parse(element).Element;

        var outcome = session.Tune(target, field, value);

        Assert.False(outcome.Done);
        // The message opens with the full path of the field: gates[0] and amount give
        // "gates[0].amount: 140 is out of range (-100 to 100)", while a field of the level gives
        // "startCharge: 101 is out of range (0 to 100)".
        Assert.Equal(element.Length == 0 ? $"{field}: {message}" : $"{element}.{field}: {message}", outcome.Message);
        Assert.Equal(before, session.Text);
        // A refused value leaves no undo step, so a later undo can't land on a change that did
        // nothing.
        Assert.False(session.CanUndo);
        Assert.False(File.Exists(session.AutosavePath));
    }

    /// <summary>
    /// Keeps the editor and the loader in agreement: the same bad value is once read from a file's
    /// text and once typed into the session, and both must give the same message.
    /// </summary>
    [Theory]
    [InlineData("gates[0]", "width", 30f)]
    [InlineData("", "track.lane", 10f)]
    [InlineData("props[3]", "move.repeat", 21f)]
    [InlineData("finish.points[0]", "multiplier", 11f)]
    public void Tune_OutOfRange_IsRefusedWithTheMessageTheLoaderGivesForTheSameValueInTheFile(string element, string field, float value)
    {
        var session = Open("09.yaml");
        var path = element.Length == 0 ? field : $"{element}.{field}";
        // The value goes into the level past the checks and is written out as text. finish.points
        // is named to the style because the last case puts its value there, and the loader can
        // only complain about a value that the text holds.
        var text = LevelWriter.Write(Unchecked(session.Level, field, value), session.Style.AlsoWriting("finish.points"));

        // Single also demands that the bad value causes exactly one error; a second one would
        // throw here.
        var loaded = LevelCheck.Run(text, "09.yaml", new GameSettings()).Problems.Single(p => p.IsError);

        // Makes sure that the loader's error is about the field under test before its whole text
        // is compared.
        Assert.Equal(path, loaded.ToString()[..path.Length]);
        Assert.Equal(loaded.ToString(), session.Tune(LevelElements.Parse(element).Element, field, LevelWriter.Number(value)).Message);
    }

    // The level with the value set past the field's checks, as a file written by hand could hold it.
    private static LevelData Unchecked(LevelData level, string field, float value) => field switch
    {
        "width" => level with { Gates = [GateFields.Width.Set(level.Gates[0], value), .. level.Gates.Skip(1)] },
        "track.lane" => level with { Track = TrackFields.Lane.Set(level.Track, value) },
        "move.repeat" => level with { Props = [.. level.Props.Take(3), level.Props[3] with { Move = MoveFields.Repeat.Set(level.Props[3].Move!, (int)value) }] },
        _ => level with { Finish = level.Finish with { Points = [FinishFields.Multiplier.Set(level.Finish.Points[0], value), .. level.Finish.Points.Skip(1)] } },
    };

    [Fact]
    public void Save_WhileAProblemStands_IsRefusedAndTheFileIsKept()
    {
        var session = Open();
        var onDisk = File.ReadAllText(session.Path);

        // The edit itself goes through although it leaves the level with an error; only saving is
        // held back.
        session.Place(ElementKind.Gate, 150f, Side.Left);
        var outcome = session.Save();

        var problem = Assert.Single(session.Problems, p => p.IsError);
        Assert.Equal(ElementKind.Gate, problem.Element.Kind);
        Assert.False(outcome.Done);
        // The expected text stops at the open bracket, so the test doesn't depend on the new
        // gate's index.
        Assert.StartsWith("not saved: 1 problem stands, first gates[", outcome.Message, StringComparison.Ordinal);
        Assert.Equal(onDisk, File.ReadAllText(session.Path));
        // The refused save loses nothing: the autosave holds the edited text while the level file
        // keeps the old one.
        Assert.Equal(session.Text, File.ReadAllText(session.AutosavePath));
    }

    [Fact]
    public void Save_OfAnEditedLevel_LoadsWithNoProblemAndDropsTheAutosave()
    {
        var session = Open();
        session.Place(ElementKind.Gate, 300f, Side.Right);
        session.Tune(session.Selection.Single(), "amount", "15");
        session.Select(new ElementRef(ElementKind.Obstacle, 1));
        // Obstacle 1 goes 20 units back, and the 500 expected below rests on its distance in the
        // shipped 03.yaml.
        session.Move(-20f, 0f);

        Assert.True(session.Save().Done);

        var load = ContentLoader.LoadLevel(session.Path);
        Assert.Empty(load.Problems);
        // The gate is searched for by its values, so its place in the list may change without
        // breaking the test.
        Assert.Contains(load.Level!.Gates, g => g.At == 300f && g.Amount == 15 && g.Side == Side.Right);
        Assert.Equal(500f, load.Level.Obstacles[1].At);
        Assert.False(session.IsDirty);
        Assert.False(File.Exists(session.AutosavePath));
    }

    [Fact]
    public void Open_WithAnAutosaveLeftBehind_OffersItAndRestoresItAsAChange()
    {
        // This session is never saved, so its autosave stays on disk for the second one to find.
        var first = Open();
        first.Place(ElementKind.Obstacle, 350f, Side.Center);
        var edited = first.Text;

        // Opens the path directly, because the helper would write the shipped file again.
        var second = EditSession.Open(first.Path, out _)!;

        Assert.True(second.AutosaveOffered);
        Assert.True(second.RestoreAutosave().Done);
        Assert.Equal(edited, second.Text);
        // Restoring counts as one change, so a single undo gives back the text of the level file.
        Assert.True(second.Undo());
        Assert.Equal(File.ReadAllText(first.Path), second.Text);
    }

    /// <summary>
    /// A missing file is no failure: the session starts with a level of its own, which must already
    /// be free of problems because it is saved without an edit.
    /// </summary>
    [Fact]
    public void Open_MissingFile_StartsANewLevelThatSavesCleanly()
    {
        var session = EditSession.Open(folder.Missing("11.yaml"), out var problems)!;

        Assert.Empty(problems);
        Assert.True(session.IsNew);
        Assert.True(session.Save().Done);
        Assert.Empty(ContentLoader.LoadLevel(session.Path).Problems);
    }

    /// <summary>
    /// The first gate of 03.yaml stands at 60 in the centre. Moved by 3.4 it snaps to 63, or stays
    /// at 63.4 when free. Across the track, -1.9 still gives the centre and -2.1 the left, so the
    /// border lies between them, and the free flag doesn't keep the gate from taking a lane.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 0f, false, 63f, Side.Center)]
    [InlineData(3.4f, 0f, true, 63.4f, Side.Center)]
    [InlineData(0f, 3f, false, 60f, Side.Right)]
    [InlineData(0f, -1.9f, false, 60f, Side.Center)]
    [InlineData(0f, -2.1f, true, 60f, Side.Left)]
    public void Move_Gate_SnapsItsDistanceUnlessFreeAndAlwaysItsLane(float along, float across, bool free, float at, Side side)
    {
        var session = Open();
        session.Select(firstGate);

        session.Move(along, across, free);

        Assert.Equal(at, session.Level.Gates[0].At);
        Assert.Equal(side, session.Level.Gates[0].Side);
    }

    [Fact]
    public void Delete_SelectedGates_RemovesThemAndUndoBringsThemBack()
    {
        var session = Open();
        var before = session.Text;
        var gates = session.Level.Gates.Count;
        session.Select(firstGate);
        // Without add, this would replace the first selection, and only one gate would go.
        session.Select(new ElementRef(ElementKind.Gate, 2), add: true);

        Assert.True(session.Delete().Done);

        Assert.Equal(gates - 2, session.Level.Gates.Count);
        // Both gates come back with one undo, so the deletion is one step however many elements it
        // removes.
        Assert.True(session.Undo());
        Assert.Equal(before, session.Text);
    }

    [Fact]
    public void MoveSegment_Later_KeepsEveryElementsDistance_AndSavesAndLoadsInTheNewOrder()
    {
        var session = Open();
        var before = session.Text;
        var (straight, turn) = (session.Level.Track.Segments[0], session.Level.Track.Segments[1]);
        // Taken before the move, because elements are placed by distance along the track and must
        // keep it when the pieces under them change order.
        var distances = Distances(session.Level);
        session.Select(new ElementRef(ElementKind.Segment, 0));

        Assert.True(session.MoveSegment(1).Done);
        // The selected piece is now at index 1 and can't go five places further. The refusal must
        // add no step, since the single undo at the end has to give the starting text.
        Assert.False(session.MoveSegment(5).Done);

        Assert.Equal([turn, straight], session.Level.Track.Segments.Take(2));
        // The selection follows the moved piece to its new index and doesn't stay on the old one.
        Assert.Equal([new ElementRef(ElementKind.Segment, 1)], session.Selection);
        Assert.Equal(distances, Distances(session.Level));
        Assert.True(session.Save().Done);
        var loaded = ContentLoader.LoadLevel(session.Path).Level!;
        Assert.Equal(session.Level.Track.Segments, loaded.Track.Segments);
        Assert.Equal(distances, Distances(loaded));
        Assert.True(session.Undo());
        Assert.Equal(before, session.Text);
    }

    /// <summary>
    /// A new piece is changed to each kind: a turn must get an angle of 90 and a slope an angle of
    /// 0, so that the change of kind alone leaves no problem on the piece.
    /// </summary>
    [Theory]
    [InlineData("turn", SegmentKind.Turn, 90f)]
    [InlineData("slope", SegmentKind.Slope, 0f)]
    public void Tune_ATrackPiecesKind_GivesItWhatTheKindNeeds(string kind, SegmentKind expected, float angle)
    {
        var session = Open();
        Assert.True(session.AddSegmentAfter(2).Done);
        // Adding a piece selects it, which is how the test learns its index.
        var added = session.Selection.Single();

        Assert.True(session.Tune(added, "kind", kind).Done);

        var segment = session.Level.Track.Segments[added.Index];
        Assert.Equal((expected, angle), (segment.Kind, segment.Angle));
        Assert.DoesNotContain(session.Problems, p => p.Element == added);
    }

    /// <summary>
    /// Lists the distances in a fixed order of kinds, ending with the finish, so two arrays are
    /// equal only if the elements kept both their distances and their order.
    /// </summary>
    private static float[] Distances(LevelData level)
        => [.. level.Gates.Select(g => g.At), .. level.Coins.Select(c => c.At), .. level.Obstacles.Select(o => o.At), .. level.Props.Select(p => p.At), level.Finish.At];
}
