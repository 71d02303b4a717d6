using System.Numerics;

namespace Vantorel.Engine.Input;

// The gamepad: buttons latched as keys are, and the left stick.
public sealed partial class InputState
{
    private static readonly int padButtonCount = Enum.GetValues<PadButton>().Length;

    private readonly Queue<(PadButton Button, bool Down)> padEvents = new();
    private readonly bool[] padHeld = new bool[padButtonCount];
    private readonly bool[] padDown = new bool[padButtonCount];
    private readonly bool[] padUp = new bool[padButtonCount];
    private Vector2 rawStick;
    private Vector2 latchedStick;

    /// <summary>Where the left stick leans this frame: x right, y down, each -1..1 (zero without a gamepad).</summary>
    public Vector2 Stick => latchedStick;

    /// <summary>True while the gamepad button is held.</summary>
    public bool GetPad(PadButton button) => IsPadButton(button) && padHeld[(int)button];

    /// <summary>True in the frame the gamepad button went down.</summary>
    public bool GetPadDown(PadButton button) => IsPadButton(button) && padDown[(int)button];

    /// <summary>True in the frame the gamepad button went up.</summary>
    public bool GetPadUp(PadButton button) => IsPadButton(button) && padUp[(int)button];

    /// <summary>Reports a gamepad button going down.</summary>
    public void PadDown(PadButton button)
    {
        Reported?.Invoke(new InputReport(InputReportKind.PadDown, Code: (int)button));
        if (IsPadButton(button))
        {
            padEvents.Enqueue((button, true));
        }
    }

    /// <summary>Reports a gamepad button going up.</summary>
    public void PadUp(PadButton button)
    {
        Reported?.Invoke(new InputReport(InputReportKind.PadUp, Code: (int)button));
        if (IsPadButton(button))
        {
            padEvents.Enqueue((button, false));
        }
    }

    /// <summary>Reports where the left stick leans (x right, y down); each axis is kept within -1..1 and a value that is not a number counts as 0.</summary>
    public void MoveStick(float x, float y)
    {
        Reported?.Invoke(new InputReport(InputReportKind.Stick, x, y));
        rawStick = new Vector2(float.IsFinite(x) ? Math.Clamp(x, -1f, 1f) : 0f, float.IsFinite(y) ? Math.Clamp(y, -1f, 1f) : 0f);
    }

    private static bool IsPadButton(PadButton button) => (uint)button < (uint)padButtonCount;

    /// <summary>Fixes this frame's buttons and stick: one change per button per frame, as with keys.</summary>
    private void LatchPad()
    {
        Array.Clear(padDown);
        Array.Clear(padUp);
        latchedStick = rawStick;
        var count = padEvents.Count;
        for (var i = 0; i < count; i++)
        {
            var (button, down) = padEvents.Dequeue();
            var index = (int)button;
            if (padDown[index] || padUp[index])
            {
                padEvents.Enqueue((button, down));
                continue;
            }

            if (down && !padHeld[index])
            {
                padHeld[index] = true;
                padDown[index] = true;
            }
            else if (!down && padHeld[index])
            {
                padHeld[index] = false;
                padUp[index] = true;
            }
        }
    }
}
