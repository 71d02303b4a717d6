/*
 * Tests the editor from the user's side: clicks, drags and keys go in through EditorRun, and the
 * results are read from the session, the app's mode and status, or the saved file. Tests start
 * from a new level, so their numbers rest on what such a level contains, for example one gate and
 * one wall. Positions that pass through the pointer are checked within a tolerance, because a
 * track position becomes a pixel and is then turned back into a distance.
 */
using Vantorel.Content.Data;
using Vantorel.Content.Levels;
using Vantorel.Editor.Editing;
using Vantorel.Editor.Screen;
using Vantorel.Engine.Input;
using Vantorel.Engine.Logging;

namespace Vantorel.Editor.Tests.Screen;

public sealed class EditorScreenTests
{
    [Fact]
    public void PressAndRelease_WithTheGateArmed_PlacesAGateThereThatTheSaveWrites()
    {
        // Capturing begins before the editor starts, so a warning during start-up fails the test
        // too.
        using var log = Log.Capture();
        using var run = new EditorRun();
        run.Click(run.Screen.PaletteButtons.Single(b => b.Kind == ElementKind.Gate).Button);
        // A pixel 4 units right of the centre must give the right lane, and the distance may be
        // off by one unit.
        run.Click(run.PixelOf(120f, 4f));
        run.Keys(Key.LeftControl, Key.S);

        var saved = ContentLoader.LoadLevel(run.Path).Level!;
        Assert.Contains(saved.Gates, g => Math.Abs(g.At - 120f) <= 1f && g.Side == Side.Right);
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void DraggingAWall_AlongTheTrack_MovesItToWholeUnits()
    {
        using var run = new EditorRun();
        var wall = run.Session.Level.Obstacles[0].At;
        // The drag covers 40 units. The pointer's way back to the track may cost up to 2 of them,
        // but the result must still be a whole number.
        run.Drag(run.PixelOf(wall), run.PixelOf(wall + 40f));

        var moved = run.Session.Level.Obstacles[0].At;
        Assert.InRange(moved, wall + 38f, wall + 42f);
        Assert.Equal(MathF.Round(moved), moved);
        Assert.True(run.Session.CanUndo);
    }

    [Fact]
    public void Save_WhileAProblemStands_IsRefusedWithTheReasonAndTheFileIsNotWritten()
    {
        using var run = new EditorRun();
        // The session takes 90 as a value, but the level then has an error, which is what blocks
        // the save.
        Assert.True(run.Session.Tune(new ElementRef(ElementKind.Obstacle, 0), "percent", "90").Done);
        run.Keys(Key.LeftControl, Key.S);

        // A new level has no file until its first save, so a missing file proves that nothing was
        // written.
        Assert.False(File.Exists(run.Path));
        Assert.StartsWith("not saved: 1 problem stands, first obstacles[0].percent", run.App.Status);
    }

    [Fact]
    public void ShiftP_OverTheTrack_PlaysFromThereWithTheBestCaseCharge_AndEscReturnsWithTheSameSelection()
    {
        using var run = new EditorRun();
        run.Session.Select(new ElementRef(ElementKind.Obstacle, 0));
        var pixel = run.PixelOf(150f);
        // Only moves the pointer, since play starts from the track under it and no click is
        // needed.
        run.Input.MoveTo(pixel.X, pixel.Y);
        run.Keys(Key.LeftShift, Key.P);

        Assert.Equal(EditorMode.Playing, run.App.Mode);
        var played = run.App.PlayedLevel!;
        // The played level is cut to start at the pointer, so its distances are shorter by the
        // starting point. The difference between the wall's two distances gives that point back:
        // about 150.
        var from = run.Session.Level.Obstacles[0].At - played.Obstacles[0].At;
        Assert.InRange(from, 148f, 152f);
        Assert.Equal(25, played.StartCharge);
        // Half a second of play, after which the wall must still be about as far ahead of the
        // player as the played level says, within 3 units.
        run.Frames(30);
        var player = run.App.Game!.Assets.levelInstance.Value!.GetComponentInChildren<Vantorel.Entities.Player>(includeInactive: true)!;
        var wall = run.App.Game.Assets.levelInstance.Value!.GetComponentInChildren<Vantorel.Entities.Obstacle>(includeInactive: true)!;
        Assert.InRange(wall.Transform.Position.Z - player.Transform.Position.Z, played.Obstacles[0].At - 3f, played.Obstacles[0].At + 3f);

        run.Keys(Key.Escape);
        Assert.Equal(EditorMode.Editing, run.App.Mode);
        Assert.Equal([new ElementRef(ElementKind.Obstacle, 0)], run.Session.Selection);
    }

    [Fact]
    public void ANewLevel_BuiltWithTheEditorsInputs_SavesLoadsWithoutAWarning_AndTheBotClearsIt()
    {
        using var run = new EditorRun();
        Place(run, ElementKind.Gate, 230f, -4f);
        Place(run, ElementKind.Gate, 270f, 4f);
        Place(run, ElementKind.Obstacle, 320f, 0f);
        run.Keys(Key.LeftControl, Key.S);
        // A clean session shows that the save went through; if not, the status gives the reason.
        Assert.False(run.Session.IsDirty, run.App.Status);

        using (var log = Log.Capture())
        {
            var load = ContentLoader.LoadLevel(run.Path);
            // The new level brings one wall and one gate of its own, so one more wall and two more
            // gates make 2 and 3.
            Assert.Equal(2, load.Level!.Obstacles.Count);
            Assert.Equal(3, load.Level.Gates.Count);
            Assert.Empty(load.Problems);
            Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        }

        run.Keys(Key.B);
        Assert.Equal(EditorMode.BotPlaying, run.App.Mode);
        // Stops after 5400 frames, 90 seconds of play, so a bot that never finishes fails the test
        // and doesn't hang it.
        for (var frame = 0; frame < 60 * 90 && run.App.Mode == EditorMode.BotPlaying; frame++)
        {
            run.Frames(1);
        }

        Assert.Equal(EditorMode.Editing, run.App.Mode);
        Assert.Equal("the bot cleared the level", run.App.Status);
    }

    /// <summary>
    /// Arms the palette button, clicks the track and ends with Escape, so that each placement
    /// starts from the same state.
    /// </summary>
    private static void Place(EditorRun run, ElementKind kind, float distance, float x)
    {
        run.Click(run.Screen.PaletteButtons.Single(b => b.Kind == kind).Button);
        run.Click(run.PixelOf(distance, x));
        run.Keys(Key.Escape);
    }

    [Fact]
    public void AChoiceAndAColour_SetThroughTheInspector_AreInTheSavedFile()
    {
        using var run = new EditorRun();
        run.Session.Select(new ElementRef(ElementKind.Gate, 0));
        // The inspector needs a frame after the selection changes before its rows can be looked
        // up.
        run.Frames(1);
        run.Click(run.Screen.RowOf("side")!.Next!);
        // Escape comes before the next row is looked up, because look.sky is a field of the level
        // and not of the gate.
        run.Keys(Key.Escape);
        var (red, swatch) = run.Screen.RowOf("look.sky")!.Swatches[2];
        run.Click(swatch);
        run.Keys(Key.LeftControl, Key.S);

        var saved = ContentLoader.LoadLevel(run.Path).Level!;
        Assert.Equal(Side.Right, saved.Gates[0].Side);
        Assert.Equal(Vantorel.Editor.Writing.LevelWriter.Colour(red), Vantorel.Editor.Writing.LevelWriter.Colour(saved.Look.Sky));
        // Also fixes the written form: the quotes are needed because an unquoted # after a space
        // starts a comment in YAML.
        Assert.Contains("sky: \"#E8553F\"", File.ReadAllText(run.Path), StringComparison.Ordinal);
    }

    [Fact]
    public void DraggingANumbersCaption_Sideways_ChangesItAsOneChange()
    {
        using var run = new EditorRun();
        run.Session.Select(new ElementRef(ElementKind.Obstacle, 0));
        run.Frames(1);
        var caption = run.Screen.RowOf("percent")!.Caption.SceneObject.GetComponent<Engine.UI.RectLayout>()!.GetWindowRect();
        var from = new System.Numerics.Vector2(caption.X + 20f, caption.Center.Y);

        // The drag moves 40 pixels in ten steps and raises the value from 20 to 30, which is one
        // per 4 pixels.
        run.Drag(from, from + new System.Numerics.Vector2(40f, 0f));

        Assert.Equal(30, run.Session.Level.Obstacles[0].Percent);
        // One undo goes straight back to 20 and leaves nothing more to undo, so the ten steps were
        // joined into a single change.
        Assert.True(run.Session.Undo());
        Assert.Equal(20, run.Session.Level.Obstacles[0].Percent);
        Assert.False(run.Session.CanUndo);
    }

    [Fact]
    public void PlacingAProp_WhereThePointerIs_IsOneUndoStep()
    {
        using var run = new EditorRun();
        run.Click(run.Screen.PaletteButtons.Single(b => b.Kind == ElementKind.Prop).Button);
        run.Click(run.PixelOf(120f, 6f));
        // A prop keeps the pointer's offset from the centre, here about 6, where a gate would snap
        // to a lane.
        Assert.InRange(Assert.Single(run.Session.Level.Props).X, 5f, 7f);

        run.Keys(Key.LeftControl, Key.Z);

        Assert.Empty(run.Session.Level.Props);
        // Nothing is left to undo, so adding the prop and setting its offset must be one step.
        Assert.False(run.Session.CanUndo);
    }

    [Fact]
    public void TheQuestionBeforeQuitting_CancelledOnce_IsAskedAgainAtTheNextClose()
    {
        using var run = new EditorRun();
        // An unsaved change gives the editor a reason to ask before it quits.
        run.Session.Place(ElementKind.Gate, 120f, Side.Left);
        // The second round shows that cancelling clears the request completely, so the next close
        // asks again.
        for (var close = 0; close < 2; close++)
        {
            run.App.RequestQuit();
            run.Frames(1);
            Assert.True(run.Screen.IsAskingBeforeQuitting);
            run.Click(run.Screen.QuitButtons.Single(b => b.Name == "Cancel").Button);
            Assert.False(run.Screen.IsAskingBeforeQuitting);
        }

        Assert.Equal(EditorMode.Editing, run.App.Mode);
    }
}
