using System.Numerics;

namespace Vantorel.Engine.Input;

// The gamepad: buttons latched as keys are, and the left stick.
public sealed partial class InputState
{
    // Every waiting change of a gamepad button is kept, however many there are.
    private readonly ButtonLatch pad = new(Enum.GetValues<PadButton>().Length, int.MaxValue);
    private Vector2 rawStick;
    private Vector2 latchedStick;

    /// <summary>Where the left stick leans this frame: x right, y down, each -1..1 (zero without a gamepad).</summary>
    public Vector2 Stick => latchedStick;

    /// <summary>True while the gamepad button is held.</summary>
    public bool GetPad(PadButton button) => pad.Held((int)button);

    /// <summary>True in the frame the gamepad button went down.</summary>
    public bool GetPadDown(PadButton button) => pad.WentDown((int)button);

    /// <summary>True in the frame the gamepad button went up.</summary>
    public bool GetPadUp(PadButton button) => pad.WentUp((int)button);

    /// <summary>Reports a gamepad button going down.</summary>
    public void PadDown(PadButton button)
    {
        Reported?.Invoke(new InputReport(InputReportKind.PadDown, Code: (int)button));
        pad.Report((int)button, true);
    }

    /// <summary>Reports a gamepad button going up.</summary>
    public void PadUp(PadButton button)
    {
        Reported?.Invoke(new InputReport(InputReportKind.PadUp, Code: (int)button));
        pad.Report((int)button, false);
    }

    /// <summary>Reports where the left stick leans (x right, y down); each axis is kept within -1..1 and a value that is not a number counts as 0.</summary>
    public void MoveStick(float x, float y)
    {
        Reported?.Invoke(new InputReport(InputReportKind.Stick, x, y));
        rawStick = new Vector2(float.IsFinite(x) ? Math.Clamp(x, -1f, 1f) : 0f, float.IsFinite(y) ? Math.Clamp(y, -1f, 1f) : 0f);
    }

    /// <summary>Fixes this frame's buttons and stick: one change per button per frame, as with keys.</summary>
    private void LatchPad()
    {
        pad.Latch();
        latchedStick = rawStick;
    }
}
