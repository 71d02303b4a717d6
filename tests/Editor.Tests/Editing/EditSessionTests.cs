using Vantorel.Content.Data;
using Vantorel.Content.Levels;
using Vantorel.Editor.Editing;

namespace Vantorel.Editor.Tests.Editing;

public sealed class EditSessionTests : IDisposable
{
    private static readonly ElementRef firstGate = new(ElementKind.Gate, 0);
    private readonly LevelFolder folder = new();

    public void Dispose() => folder.Dispose();

    private EditSession Open(string file = "03.yaml")
        => EditSession.Open(folder.Copy(file), out var problems) ?? throw new InvalidOperationException(string.Join("; ", problems));

    [Fact]
    public void UndoRedo_TenEdits_GiveTheSameBytesAtEveryStep()
    {
        var session = Open();
        var texts = new List<string> { session.Text };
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
            Assert.True(edit().Done);
            texts.Add(session.Text);
        }

        for (var i = texts.Count - 2; i >= 0; i--)
        {
            Assert.True(session.Undo());
            Assert.Equal(texts[i], session.Text);
        }

        Assert.False(session.Undo());
        for (var i = 1; i < texts.Count; i++)
        {
            Assert.True(session.Redo());
            Assert.Equal(texts[i], session.Text);
        }

        Assert.False(session.Redo());
    }

    [Theory]
    [InlineData(ElementKind.Gate, "amount", "140", "gates[0].amount: 140 is out of range (-100 to 100)")]
    [InlineData(ElementKind.Gate, "amount", "2.5", "gates[0].amount: expected a whole number, found 2.5")]
    [InlineData(ElementKind.Gate, "width", "30", "gates[0].width: 30 is out of range (2 to 18)")]
    [InlineData(ElementKind.Gate, "side", "middle", "gates[0].side: \"middle\" is not one of left, center or right")]
    [InlineData(ElementKind.Coins, "count", "0", "coins[0].count: 0 is out of range (1 to 200)")]
    [InlineData(ElementKind.Obstacle, "percent", "ten", "obstacles[0].percent: expected a number, found \"ten\"")]
    [InlineData(ElementKind.Obstacle, "slowMotion", "yes", "obstacles[0].slowMotion: \"yes\" is not true or false")]
    public void Tune_InvalidValue_IsRefusedWithItsRangeAndNothingIsWritten(ElementKind kind, string field, string value, string message)
    {
        var session = Open();
        var before = session.Text;

        var outcome = session.Tune(new ElementRef(kind, 0), field, value);

        Assert.False(outcome.Done);
        Assert.Equal(message, outcome.Message);
        Assert.Equal(before, session.Text);
        Assert.False(session.CanUndo);
        Assert.False(File.Exists(session.AutosavePath));
    }

    [Fact]
    public void Save_WhileAProblemStands_IsRefusedAndTheFileIsKept()
    {
        var session = Open();
        var onDisk = File.ReadAllText(session.Path);

        session.Place(ElementKind.Gate, 150f, Side.Left);
        var outcome = session.Save();

        var problem = Assert.Single(session.Problems, p => p.IsError);
        Assert.Equal(ElementKind.Gate, problem.Element.Kind);
        Assert.False(outcome.Done);
        Assert.StartsWith("not saved: 1 problem stands, first gates[", outcome.Message, StringComparison.Ordinal);
        Assert.Equal(onDisk, File.ReadAllText(session.Path));
        Assert.Equal(session.Text, File.ReadAllText(session.AutosavePath));
    }

    [Fact]
    public void Save_OfAnEditedLevel_LoadsWithNoProblemAndDropsTheAutosave()
    {
        var session = Open();
        session.Place(ElementKind.Gate, 300f, Side.Right);
        session.Tune(session.Selection.Single(), "amount", "15");
        session.Select(new ElementRef(ElementKind.Obstacle, 1));
        session.Move(-20f, 0f);

        Assert.True(session.Save().Done);

        var load = ContentLoader.LoadLevel(session.Path);
        Assert.Empty(load.Problems);
        Assert.Contains(load.Level!.Gates, g => g.At == 300f && g.Amount == 15 && g.Side == Side.Right);
        Assert.Equal(500f, load.Level.Obstacles[1].At);
        Assert.False(session.IsDirty);
        Assert.False(File.Exists(session.AutosavePath));
    }

    [Fact]
    public void Open_WithAnAutosaveLeftBehind_OffersItAndRestoresItAsAChange()
    {
        var first = Open();
        first.Place(ElementKind.Obstacle, 350f, Side.Center);
        var edited = first.Text;

        var second = EditSession.Open(first.Path, out _)!;

        Assert.True(second.AutosaveOffered);
        Assert.True(second.RestoreAutosave().Done);
        Assert.Equal(edited, second.Text);
        Assert.True(second.Undo());
        Assert.Equal(File.ReadAllText(first.Path), second.Text);
    }

    [Fact]
    public void Open_MissingFile_StartsANewLevelThatSavesCleanly()
    {
        var session = EditSession.Open(folder.Missing("11.yaml"), out var problems)!;

        Assert.Empty(problems);
        Assert.True(session.IsNew);
        Assert.True(session.Save().Done);
        Assert.Empty(ContentLoader.LoadLevel(session.Path).Problems);
    }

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
        session.Select(new ElementRef(ElementKind.Gate, 2), add: true);

        Assert.True(session.Delete().Done);

        Assert.Equal(gates - 2, session.Level.Gates.Count);
        Assert.True(session.Undo());
        Assert.Equal(before, session.Text);
    }
}
