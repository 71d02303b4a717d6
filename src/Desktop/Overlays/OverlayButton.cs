using System.Numerics;
using Raylib_cs;
using Vantorel.Desktop.Drawing;

namespace Vantorel.Desktop.Overlays;

/// <summary>A button the desktop draws itself (outside the game's UI): it clicks when the mouse is pressed and released on it.</summary>
public sealed class OverlayButton
{
    private bool armed;

    /// <summary>Creates a button with a label.</summary>
    public OverlayButton(string label) => Label = label;

    /// <summary>The text on the button.</summary>
    public string Label { get; }

    /// <summary>Draws the button in <paramref name="bounds"/> (with a ring when the keys have selected it) and tells whether it was clicked this frame.</summary>
    public bool Update(Rectangle bounds, TextFont font, Vector2 mouse, bool mousePressed, bool mouseDown, bool mouseReleased, bool selected = false)
    {
        var over = Raylib.CheckCollisionPointRec(mouse, bounds);
        if (mousePressed)
        {
            armed = over;
        }

        var clicked = armed && mouseReleased && over;
        if (mouseReleased || !mouseDown)
        {
            armed = false;
        }

        var pressedLook = armed && over;
        var fill = pressedLook ? new Color(40, 110, 200, 255) : over ? new Color(80, 150, 240, 255) : new Color(60, 130, 225, 255);
        var face = pressedLook ? new Rectangle(bounds.X + 2f, bounds.Y + 3f, bounds.Width - 4f, bounds.Height - 4f) : bounds;
        if (!pressedLook)
        {
            Raylib.DrawRectangleRounded(new Rectangle(bounds.X, bounds.Y + 4f, bounds.Width, bounds.Height), 0.4f, 8, new Color(20, 50, 110, 200));
        }

        Raylib.DrawRectangleRounded(face, 0.4f, 8, fill);
        if (selected)
        {
            var ring = new Rectangle(bounds.X - 5f, bounds.Y - 5f, bounds.Width + 10f, bounds.Height + 14f);
            Raylib.DrawRectangleRoundedLinesEx(ring, 0.4f, 8, 3f, Color.White);
        }

        var size = Math.Min(28f, bounds.Height * 0.45f);
        Rlgl.PushMatrix();
        Rlgl.Translatef(face.X, face.Y, 0f);
        font.DrawInBox(Label, new Vector2(face.Width, face.Height), size, 0.5f, 0.5f, Color.White);
        Rlgl.PopMatrix();
        return clicked;
    }
}
