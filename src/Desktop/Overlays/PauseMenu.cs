using System.Numerics;
using Raylib_cs;
using Vantorel.Desktop.Drawing;
using Vantorel.Desktop.Input;

namespace Vantorel.Desktop.Overlays;

/// <summary>The pause overlay the desktop draws over the halted game: resume, restart the level, quit.</summary>
/// <remarks>
/// The mouse clicks its buttons; the arrows (or W/S) and the d-pad move a selection, shown by a ring, and Enter or A
/// chooses it (Resume when nothing is selected yet). Each opening starts with nothing selected.
/// </remarks>
public sealed class PauseMenu
{
    private readonly OverlayButton resume = new("Resume");
    private readonly OverlayButton restart = new("Restart level");
    private readonly OverlayButton quit = new("Quit");
    private int selected = -1;
    private bool choosing;

    /// <summary>Forgets the selection, for the next opening.</summary>
    public void Close()
    {
        selected = -1;
        choosing = false;
    }

    /// <summary>Draws the menu over a window of the given size and gives the choice made this frame.</summary>
    public PauseChoice Update(TextFont font, int screenWidth, int screenHeight, MenuMoves moves)
    {
        Raylib.DrawRectangle(0, 0, screenWidth, screenHeight, new Color(10, 16, 30, 170));
        var mouse = Raylib.GetMousePosition();
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);

        var width = Math.Min(screenWidth * 0.7f, 360f);
        var height = Math.Clamp(screenHeight * 0.07f, 44f, 72f);
        var gap = height * 0.35f;
        var x = (screenWidth - width) * 0.5f;
        var top = (screenHeight * 0.5f) - (1.5f * height) - gap;

        Rlgl.PushMatrix();
        Rlgl.Translatef(0f, top - (height * 1.6f), 0f);
        font.DrawInBox("Paused", new Vector2(screenWidth, height), Math.Min(48f, height * 0.8f), 0.5f, 0.5f, Color.White);
        Rlgl.PopMatrix();

        if (moves.Up)
        {
            selected = selected <= 0 ? 0 : selected - 1;
        }

        if (moves.Down)
        {
            selected = selected < 0 ? 0 : Math.Min(selected + 1, 2);
        }

        var choice = PauseChoice.None;
        if (resume.Update(new Rectangle(x, top, width, height), font, mouse, pressed, down, released, selected == 0))
        {
            choice = PauseChoice.Resume;
        }

        if (restart.Update(new Rectangle(x, top + height + gap, width, height), font, mouse, pressed, down, released, selected == 1))
        {
            choice = PauseChoice.Restart;
        }

        if (quit.Update(new Rectangle(x, top + (2f * (height + gap)), width, height), font, mouse, pressed, down, released, selected == 2))
        {
            choice = PauseChoice.Quit;
        }

        choosing |= moves.Press;
        if (choosing && moves.Choose && choice == PauseChoice.None)
        {
            choosing = false;
            choice = selected switch
            {
                1 => PauseChoice.Restart,
                2 => PauseChoice.Quit,
                _ => PauseChoice.Resume,
            };
        }

        if (choice != PauseChoice.None)
        {
            Close();
        }

        return choice;
    }
}
