using System.Globalization;
using Vantorel.Editor.Editing;
using Vantorel.Engine.Input;
using Vantorel.Engine.UI;

namespace Vantorel.Editor.Screen;

// The keys while no text field takes them: saving, undo and redo, duplicating, deleting, playing, the bot, the view,
// the order of the track's pieces and the level's place in the level order.
public sealed partial class EditorScreen
{
    private void Keys()
    {
        if (Control)
        {
            ControlKeys();
            return;
        }

        if (Input.GetKeyDown(Key.Delete) || Input.GetKeyDown(Key.Backspace))
        {
            Tell(Session.Delete(), "deleted");
        }

        if (Input.GetKeyDown(Key.Escape))
        {
            Armed = null;
            Session.ClearSelection();
            ShowPalette();
        }

        if (Input.GetKeyDown(Key.F))
        {
            SnapToPlayerView();
        }

        if (Input.GetKeyDown(Key.P))
        {
            Play(bot: false);
        }

        if (Input.GetKeyDown(Key.B))
        {
            Play(bot: true);
        }
    }

    private void ControlKeys()
    {
        if (Input.GetKeyDown(Key.S))
        {
            Save();
        }
        else if ((Input.GetKeyDown(Key.Z) && Shift) || Input.GetKeyDown(Key.Y))
        {
            Say(Session.Redo() ? "redone" : "nothing to redo");
        }
        else if (Input.GetKeyDown(Key.Z))
        {
            Say(Session.Undo() ? "undone" : "nothing to undo");
        }
        else if (Input.GetKeyDown(Key.D))
        {
            Tell(Session.Duplicate(), "duplicated");
        }
        else if (Input.GetKeyDown(Key.Q))
        {
            App.RequestQuit();
        }
        else if (Input.GetKeyDown(Key.L))
        {
            AddToOrder();
        }
        else if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Down))
        {
            MoveSegment(Input.GetKeyDown(Key.Up) ? -1 : 1);
        }
    }

    /// <summary>Ctrl+L: the level joins the end of the level order of the game.yaml beside its folder.</summary>
    private void AddToOrder()
    {
        var (_, message) = Files.LevelOrder.Add(Session.Path);
        Say(message);
    }

    /// <summary>P from the start, Shift+P from the distance under the pointer; B lets the bot play from the start.</summary>
    private void Play(bool bot)
    {
        if (Session.HasErrors)
        {
            Say($"cannot play while a problem stands: {Session.Problems.First(p => p.IsError)}");
            return;
        }

        var from = 0f;
        if (!bot && Shift)
        {
            if (PickAt(PointerPixel) is not { } pick)
            {
                Say("point at the track to play from there");
                return;
            }

            from = MathF.Round(pick.Distance);
        }

        App.RequestPlay(from, bot);
    }

    private void Save()
    {
        var outcome = Session.Save();
        Say(outcome.Done ? $"saved {Session.Path}" : outcome.Message);
    }

    /// <summary>Up and Down step the number in the focused inspector field by one (ten with Shift).</summary>
    private void StepFocusedField()
    {
        var step = Input.GetKeyDown(Key.Up) ? 1f : Input.GetKeyDown(Key.Down) ? -1f : 0f;
        if (step == 0f || Engine.UI.FocusedControl is not TextField focused || InspectedField(focused) is not { } row)
        {
            return;
        }

        if (!float.TryParse(row.Field.Read(LevelElements.Get(Session.Level, row.Element)), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return;
        }

        var text = Writing.LevelWriter.Number(value + (step * (Shift ? 10f : 1f)));
        if (Tune(row, text))
        {
            focused.Text = text;
            focused.BeginEditing();
        }
    }

    private void Tell(EditOutcome outcome, string done) => Say(outcome.Done ? done : outcome.Message);

    private void Say(string message) => App.Status = message;
}
