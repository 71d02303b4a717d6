namespace Vantorel.Engine.Input;

// The mouse's other buttons and its wheel: tools (the level editor) read them; the game's rules never do.
public sealed partial class InputState
{
    private static readonly int pointerButtonCount = Enum.GetValues<PointerButton>().Length;

    private readonly Queue<(PointerButton Button, bool Down)> buttonEvents = new();
    private readonly bool[] buttonHeld = new bool[pointerButtonCount];
    private readonly bool[] buttonDown = new bool[pointerButtonCount];
    private readonly bool[] buttonUp = new bool[pointerButtonCount];
    private float scrollPending;
    private float scroll;

    /// <summary>The wheel's turn since the last frame, in notches: positive away from the user.</summary>
    public float ScrollDelta => scroll;

    /// <summary>True while the button is held.</summary>
    public bool GetButton(PointerButton button) => IsPointerButton(button) && buttonHeld[(int)button];

    /// <summary>True in the frame the button went down.</summary>
    public bool GetButtonDown(PointerButton button) => IsPointerButton(button) && buttonDown[(int)button];

    /// <summary>True in the frame the button went up.</summary>
    public bool GetButtonUp(PointerButton button) => IsPointerButton(button) && buttonUp[(int)button];

    /// <summary>Reports a button going down where the pointer was last reported.</summary>
    /// <remarks>These buttons never hold the finger, and a replay does not record them.</remarks>
    public void PressButton(PointerButton button)
    {
        if (IsPointerButton(button))
        {
            buttonEvents.Enqueue((button, true));
        }
    }

    /// <summary>Reports a button going up.</summary>
    public void ReleaseButton(PointerButton button)
    {
        if (IsPointerButton(button))
        {
            buttonEvents.Enqueue((button, false));
        }
    }

    /// <summary>Reports the wheel turned by <paramref name="notches"/> (positive away from the user); turns within one frame add up.</summary>
    public void Scroll(float notches)
    {
        if (float.IsFinite(notches))
        {
            scrollPending += notches;
        }
    }

    private void LatchButtons()
    {
        scroll = scrollPending;
        scrollPending = 0f;
        Array.Clear(buttonDown);
        Array.Clear(buttonUp);
        // One change per button per frame, as for the keys, so a click within one frame is seen as down, then up.
        var count = buttonEvents.Count;
        for (var i = 0; i < count; i++)
        {
            var (button, down) = buttonEvents.Dequeue();
            var index = (int)button;
            if (buttonDown[index] || buttonUp[index])
            {
                buttonEvents.Enqueue((button, down));
                continue;
            }

            if (down != buttonHeld[index])
            {
                buttonHeld[index] = down;
                (down ? buttonDown : buttonUp)[index] = true;
            }
        }

        while (buttonEvents.Count > MaxQueuedChanges)
        {
            buttonEvents.Dequeue();
        }
    }

    private static bool IsPointerButton(PointerButton button) => (uint)button < (uint)pointerButtonCount;
}
