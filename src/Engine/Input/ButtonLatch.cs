namespace Vantorel.Engine.Input;

/// <summary>The held, pressed and released state of a fixed set of buttons, fed by queued changes and fixed once per frame.</summary>
/// <remarks>
/// A button changes at most once per frame, as a key does, so a click within one frame is seen as down, then up; the
/// changes that wait are kept in their order for later frames. Buttons are numbered from 0; any other number is no button.
/// </remarks>
internal sealed class ButtonLatch(int count, int maxQueued)
{
    private readonly Queue<(int Button, bool Down)> changes = new();
    private readonly bool[] held = new bool[count];
    private readonly bool[] down = new bool[count];
    private readonly bool[] up = new bool[count];

    /// <summary>True while the button is held.</summary>
    public bool Held(int button) => IsButton(button) && held[button];

    /// <summary>True in the frame the button went down.</summary>
    public bool WentDown(int button) => IsButton(button) && down[button];

    /// <summary>True in the frame the button went up.</summary>
    public bool WentUp(int button) => IsButton(button) && up[button];

    /// <summary>Queues a change of the button for the next frames; a number that is no button is dropped.</summary>
    public void Report(int button, bool isDown)
    {
        if (IsButton(button))
        {
            changes.Enqueue((button, isDown));
        }
    }

    /// <summary>Fixes this frame's view from the queued changes; the oldest of more than the queue keeps are dropped.</summary>
    public void Latch()
    {
        Array.Clear(down);
        Array.Clear(up);
        var pending = changes.Count;
        for (var i = 0; i < pending; i++)
        {
            var (button, isDown) = changes.Dequeue();
            if (down[button] || up[button])
            {
                changes.Enqueue((button, isDown));
                continue;
            }

            if (isDown != held[button])
            {
                held[button] = isDown;
                (isDown ? down : up)[button] = true;
            }
        }

        while (changes.Count > maxQueued)
        {
            changes.Dequeue();
        }
    }

    private bool IsButton(int button) => (uint)button < (uint)held.Length;
}
