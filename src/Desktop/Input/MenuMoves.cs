using Raylib_cs;
using Vantorel.Engine.Input;

namespace Vantorel.Desktop.Input;

/// <summary>What the keys and the gamepad ask of the desktop's own menus in one frame: a step up or down the list, or the choice of the selected entry.</summary>
/// <remarks>
/// A choice is made when Enter or A is let go after being pressed on the menu, so the key that resumes the game is
/// already up when the game runs again and never reaches it as a press, and a button held from before the pause (the
/// finger held on A) chooses nothing when it is let go.
/// </remarks>
public readonly record struct MenuMoves(bool Up, bool Down, bool Press, bool Choose)
{
    /// <summary>This frame's moves from the window's keys and the gamepad.</summary>
    public static MenuMoves Read(WindowInput keys, GamepadReader pad)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(pad);
        return new MenuMoves(
            keys.WentDown(KeyboardKey.Up) || keys.WentDown(KeyboardKey.W) || pad.WentDown(PadButton.DPadUp),
            keys.WentDown(KeyboardKey.Down) || keys.WentDown(KeyboardKey.S) || pad.WentDown(PadButton.DPadDown),
            keys.WentDown(KeyboardKey.Enter) || pad.WentDown(PadButton.A),
            keys.WentUp(KeyboardKey.Enter) || pad.WentUp(PadButton.A));
    }
}
