using System.Numerics;
using Raylib_cs;
using Vantorel.Engine.Input;

namespace Vantorel.Desktop.Input;

/// <summary>Feeds the engine's gamepad from the window library: the first gamepad plugged in, its buttons and its left stick.</summary>
/// <remarks>
/// The pads are looked for every frame, so one plugged in while the game runs works at once, and one pulled out lets go of
/// everything it held (the finger comes up rather than sticking down). Without a gamepad nothing is reported. As with the
/// keys, only edges against what the engine was last told are reported, so a pause that swallows a press still leaves
/// the engine agreeing with the pad afterwards.
/// </remarks>
public sealed class GamepadReader
{
    private const int PadSlots = 4;

    private static readonly (PadButton Button, GamepadButton Raylib)[] buttonMap =
    [
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    private readonly bool[] heldNow = new bool[buttonMap.Length];
    private readonly bool[] heldBefore = new bool[buttonMap.Length];
    private readonly bool[] engineHeld = new bool[buttonMap.Length];
    private Vector2 stick;
    private int pad = -1;

    /// <summary>True while a gamepad is plugged in.</summary>
    public bool Connected => pad >= 0;

    /// <summary>Reads the first gamepad there is; call once at the start of every frame, paused or not.</summary>
    public void Poll()
    {
        Array.Copy(heldNow, heldBefore, heldNow.Length);
        pad = -1;
        for (var slot = 0; slot < PadSlots && pad < 0; slot++)
        {
            if (Raylib.IsGamepadAvailable(slot))
            {
                pad = slot;
            }
        }

        if (pad < 0)
        {
            Array.Clear(heldNow);
            stick = Vector2.Zero;
            return;
        }

        for (var i = 0; i < buttonMap.Length; i++)
        {
            heldNow[i] = Raylib.IsGamepadButtonDown(pad, buttonMap[i].Raylib);
        }

        stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
    }

    /// <summary>True in the frame the button went down.</summary>
    public bool WentDown(PadButton button)
    {
        var index = IndexOf(button);
        return index >= 0 && heldNow[index] && !heldBefore[index];
    }

    /// <summary>True in the frame the button went up.</summary>
    public bool WentUp(PadButton button)
    {
        var index = IndexOf(button);
        return index >= 0 && !heldNow[index] && heldBefore[index];
    }

    /// <summary>Reports this frame's buttons and stick to <paramref name="input"/>.</summary>
    public void Feed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        for (var i = 0; i < buttonMap.Length; i++)
        {
            if (heldNow[i] != engineHeld[i])
            {
                if (heldNow[i])
                {
                    input.PadDown(buttonMap[i].Button);
                }
                else
                {
                    input.PadUp(buttonMap[i].Button);
                }

                engineHeld[i] = heldNow[i];
            }
        }

        input.MoveStick(stick.X, stick.Y);
    }

    private static int IndexOf(PadButton button)
    {
        for (var i = 0; i < buttonMap.Length; i++)
        {
            if (buttonMap[i].Button == button)
            {
                return i;
            }
        }

        return -1;
    }
}
