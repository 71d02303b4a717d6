using System.Numerics;

namespace Vantorel.Engine.Input;

/// <summary>The pointer and keys, as a backend (the desktop window, a test, the bot) reports them and as the frame sees them.</summary>
/// <remarks>
/// A backend calls <see cref="Press()"/>, <see cref="Release()"/>, <see cref="MoveTo"/>, <see cref="MoveBy"/>,
/// <see cref="KeyDown"/> and <see cref="KeyUp"/> at any time; once per frame the engine latches them, so that during
/// the frame "went down", "went up", "held" and the delta stay the same for every reader. A press and a release
/// reported within one frame are both seen: the press in that frame, the release in the next. Reports that change
/// nothing are dropped, and at most <see cref="MaxQueuedChanges"/> changes of the pointer or of a key wait for later frames.
/// Positions are in window pixels, y down.
/// </remarks>
public sealed class InputState
{
    /// <summary>The most changes of the pointer, or of one key, that wait for later frames; older ones of a flood are dropped.</summary>
    public const int MaxQueuedChanges = 8;

    private readonly Queue<(bool Down, Vector3 Position)> pointerEvents = new();
    private readonly Queue<(Key Key, bool Down)> keyEvents = new();
    private readonly HashSet<Key> keysHeld = [];
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> keysUp = [];
    private readonly List<(bool Down, Vector3 Position)> pointerScratch = [];
    private readonly List<(Key Key, bool Down)> keyScratch = [];
    private readonly Dictionary<Key, (bool State, int Count)> keyRuns = [];
    private readonly Dictionary<Key, int> keySeen = [];
    private Vector3 rawPosition;
    private Vector3 latchedPosition;
    private Vector3 delta;
    private bool held;
    private bool wentDown;
    private bool wentUp;
    private bool hasPosition;

    /// <summary>True in the frame the pointer button went down.</summary>
    public bool PointerWentDown => wentDown;

    /// <summary>True in the frame the pointer button went up.</summary>
    public bool PointerWentUp => wentUp;

    /// <summary>True while the pointer button is held, including the frame it went down.</summary>
    public bool PointerHeld => held;

    /// <summary>The pointer position in window pixels (z is 0).</summary>
    public Vector3 PointerPosition => latchedPosition;

    /// <summary>How far the pointer moved since the last frame, in window pixels.</summary>
    public Vector3 PointerDelta => delta;

    /// <summary>The height of the window in pixels, as the backend reports it (for resolution-independent deltas).</summary>
    public float ScreenHeight { get; set; } = 1920f;

    /// <summary>The width of the window in pixels, as the backend reports it.</summary>
    public float ScreenWidth { get; set; } = 1080f;

    /// <summary>The UI's hit test for the finger's over-UI flag; none means nothing is over the UI.</summary>
    public IUIHitTester? UIHitTester { get; set; }

    /// <summary>True when the pointer is over the UI this frame.</summary>
    public bool IsPointerOverUI => UIHitTester?.IsOverUI(latchedPosition) ?? false;

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => keysHeld.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>True in the frame the key went up.</summary>
    public bool GetKeyUp(Key key) => keysUp.Contains(key);

    /// <summary>Reports the pointer button going down where the pointer was last reported.</summary>
    public void Press() => pointerEvents.Enqueue((true, rawPosition));

    /// <summary>Reports the pointer button going down at a window position.</summary>
    public void Press(float x, float y)
    {
        MoveTo(x, y);
        Press();
    }

    /// <summary>Reports the pointer button going up where the pointer was last reported.</summary>
    public void Release() => pointerEvents.Enqueue((false, rawPosition));

    /// <summary>Reports the pointer button going up at a window position.</summary>
    public void Release(float x, float y)
    {
        MoveTo(x, y);
        Release();
    }

    /// <summary>Reports the pointer at a window position.</summary>
    public void MoveTo(float x, float y)
    {
        rawPosition = new Vector3(x, y, 0f);
        if (!hasPosition)
        {
            // The first position reported is where the pointer is, not a move.
            hasPosition = true;
            latchedPosition = rawPosition;
        }
    }

    /// <summary>Reports the pointer moved by a number of pixels.</summary>
    public void MoveBy(float dx, float dy)
    {
        hasPosition = true;
        rawPosition += new Vector3(dx, dy, 0f);
    }

    /// <summary>Reports a key going down.</summary>
    public void KeyDown(Key key) => keyEvents.Enqueue((key, true));

    /// <summary>Reports a key going up.</summary>
    public void KeyUp(Key key) => keyEvents.Enqueue((key, false));

    /// <summary>Fixes this frame's view of the pointer and keys from what was reported since the last frame.</summary>
    internal void Latch()
    {
        wentDown = false;
        wentUp = false;
        var position = rawPosition;
        while (pointerEvents.Count > 0)
        {
            (var down, var at) = pointerEvents.Dequeue();
            if (down == held)
            {
                // A press while held, or a release while up, changes nothing.
                continue;
            }

            position = at;
            held = down;
            wentDown = down;
            wentUp = !down;
            break;
        }

        KeepOnlyTheLastPointerChange();

        // Moves after a press or release show in the next frame, so the frame that sees it reads where it happened.
        delta = position - latchedPosition;
        latchedPosition = position;

        keysDown.Clear();
        keysUp.Clear();
        // One change per key per frame, so a tap within one frame is seen as down, then up.
        var count = keyEvents.Count;
        for (var i = 0; i < count; i++)
        {
            var (key, down) = keyEvents.Dequeue();
            if (keysDown.Contains(key) || keysUp.Contains(key))
            {
                keyEvents.Enqueue((key, down));
                continue;
            }

            if (down && keysHeld.Add(key))
            {
                keysDown.Add(key);
            }
            else if (!down && keysHeld.Remove(key))
            {
                keysUp.Add(key);
            }
        }

        KeepOnlyTheLastKeyChanges();
    }

    /// <summary>
    /// Tidies the presses and releases still queued after this frame's change: reports that change nothing are dropped, and
    /// of a longer run of changes only the last <see cref="MaxQueuedChanges"/> are kept, so every tap reported within a
    /// frame or two is still seen, while a flood of reports (a bot, a replay, a stuck switch) never leaves changes arriving
    /// long after it ended.
    /// </summary>
    private void KeepOnlyTheLastPointerChange()
    {
        if (pointerEvents.Count == 0)
        {
            return;
        }

        pointerScratch.Clear();
        var state = held;
        while (pointerEvents.Count > 0)
        {
            var report = pointerEvents.Dequeue();
            if (report.Down != state)
            {
                pointerScratch.Add(report);
                state = report.Down;
            }
        }

        for (var i = FirstKept(pointerScratch.Count); i < pointerScratch.Count; i++)
        {
            pointerEvents.Enqueue(pointerScratch[i]);
        }
    }

    /// <summary>Tidies each key's queued changes the same way as the pointer's.</summary>
    private void KeepOnlyTheLastKeyChanges()
    {
        if (keyEvents.Count <= 1)
        {
            return;
        }

        keyScratch.Clear();
        keyRuns.Clear();
        while (keyEvents.Count > 0)
        {
            var (key, down) = keyEvents.Dequeue();
            var state = keyRuns.TryGetValue(key, out var run) ? run.State : keysHeld.Contains(key);
            if (down != state)
            {
                keyScratch.Add((key, down));
                keyRuns[key] = (down, run.Count + 1);
            }
        }

        keySeen.Clear();
        foreach (var (key, down) in keyScratch)
        {
            keySeen.TryGetValue(key, out var index);
            keySeen[key] = index + 1;
            if (index >= FirstKept(keyRuns[key].Count))
            {
                keyEvents.Enqueue((key, down));
            }
        }
    }

    /// <summary>The first of <paramref name="count"/> alternating changes to keep: an even index, so the kept run still starts with a change.</summary>
    private static int FirstKept(int count)
    {
        var skip = Math.Max(0, count - MaxQueuedChanges);
        return skip + (skip & 1);
    }
}
