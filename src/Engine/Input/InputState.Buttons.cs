namespace Vantorel.Engine.Input;

// The mouse's other buttons and its wheel: tools (the level editor) read them; the game's rules never do.
public sealed partial class InputState
{
    private readonly ButtonLatch buttons = new(Enum.GetValues<PointerButton>().Length, MaxQueuedChanges);
    private float scrollPending;
    private float scroll;

    /// <summary>The wheel's turn since the last frame, in notches: positive away from the user.</summary>
    public float ScrollDelta => scroll;

    /// <summary>True while the button is held.</summary>
    public bool GetButton(PointerButton button) => buttons.Held((int)button);

    /// <summary>True in the frame the button went down.</summary>
    public bool GetButtonDown(PointerButton button) => buttons.WentDown((int)button);

    /// <summary>True in the frame the button went up.</summary>
    public bool GetButtonUp(PointerButton button) => buttons.WentUp((int)button);

    /// <summary>Reports a button going down where the pointer was last reported.</summary>
    /// <remarks>These buttons never hold the finger, and a replay does not record them.</remarks>
    public void PressButton(PointerButton button) => buttons.Report((int)button, true);

    /// <summary>Reports a button going up.</summary>
    public void ReleaseButton(PointerButton button) => buttons.Report((int)button, false);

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
        buttons.Latch();
    }
}
