using System.Numerics;

namespace Vantorel.Engine.Input;

/// <summary>The pointer and keys, as a backend (the desktop window, a test, the bot) reports them and as the frame sees them.</summary>
/// <remarks>
/// A backend calls <see cref="Press()"/>, <see cref="Release()"/>, <see cref="MoveTo"/>, <see cref="MoveBy"/>,
/// <see cref="KeyDown"/> and <see cref="KeyUp"/> at any time; once per frame the engine latches them, so that during
/// the frame "went down", "went up", "held" and the delta stay the same for every reader. A press and a release
/// reported within one frame are both seen: the press in that frame, the release in the next. Reports that change
/// nothing are dropped, and at most <see cref="MaxQueuedChanges"/> changes of the pointer or of a key wait for later frames.
/// Positions are in window pixels, y down. A press or release keeps the position it happened at: in the frame that
/// sees it, <see cref="PointerPosition"/> is that position, so a tap lands where it was made and a press, a move and a
/// release in one frame read as a drag; a move reported after a press shows as the next frame's delta.
/// The pointer is one finger whatever holds it: the mouse button, or the keys and gamepad buttons of
/// <see cref="Bindings"/>. It goes down when the first of them holds it and up when the last lets go, and their
/// steering moves it sideways while it is down (see InputState.Finger.cs).
/// </remarks>
public sealed partial class InputState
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
    private bool mouseHeld;
    private bool wentDown;
    private bool wentUp;
    private bool hasPosition;

    /// <summary>True in the frame the pointer went down (the mouse button, or a key or gamepad button that holds the finger).</summary>
    public bool PointerWentDown => wentDown;

    /// <summary>True in the frame the pointer went up (the last of whatever held it let go).</summary>
    public bool PointerWentUp => wentUp;

    /// <summary>True while the pointer is held by the mouse button, a key or a gamepad button, including the frame it went down.</summary>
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

    /// <summary>Which keys and gamepad buttons drive the finger and the focus.</summary>
    public FingerBindings Bindings { get; } = new();

    /// <summary>True when the pointer is over the UI this frame.</summary>
    public bool IsPointerOverUI => UIHitTester?.IsOverUI(latchedPosition) ?? false;

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => keysHeld.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>True in the frame the key went up.</summary>
    public bool GetKeyUp(Key key) => keysUp.Contains(key);

    /// <summary>Hears every report as it is made (a replay recorder); none by default.</summary>
    public Action<InputReport>? Reported { get; set; }

    /// <summary>Reports the pointer button going down where the pointer was last reported.</summary>
    public void Press()
    {
        Reported?.Invoke(new InputReport(InputReportKind.Press));
        pointerEvents.Enqueue((true, rawPosition));
    }

    /// <summary>Reports the pointer button going down at a window position.</summary>
    public void Press(float x, float y)
    {
        MoveTo(x, y);
        Press();
    }

    /// <summary>Reports the pointer button going up where the pointer was last reported.</summary>
    public void Release()
    {
        Reported?.Invoke(new InputReport(InputReportKind.Release));
        pointerEvents.Enqueue((false, rawPosition));
    }

    /// <summary>Reports the pointer button going up at a window position.</summary>
    public void Release(float x, float y)
    {
        MoveTo(x, y);
        Release();
    }

    /// <summary>Reports the pointer at a window position.</summary>
    public void MoveTo(float x, float y)
    {
        Reported?.Invoke(new InputReport(InputReportKind.MoveTo, x, y));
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
        Reported?.Invoke(new InputReport(InputReportKind.MoveBy, dx, dy));
        hasPosition = true;
        rawPosition += new Vector3(dx, dy, 0f);
    }

    /// <summary>Reports a key going down.</summary>
    public void KeyDown(Key key)
    {
        Reported?.Invoke(new InputReport(InputReportKind.KeyDown, Code: (int)key));
        keyEvents.Enqueue((key, true));
    }

    /// <summary>Reports a key going up.</summary>
    public void KeyUp(Key key)
    {
        Reported?.Invoke(new InputReport(InputReportKind.KeyUp, Code: (int)key));
        keyEvents.Enqueue((key, false));
    }

    /// <summary>Fixes this frame's view of the keys, the gamepad and the pointer from what was reported since the last frame.</summary>
    /// <remarks>Keys and buttons first, so the finger they hold goes down in the same frame as they do.</remarks>
    internal void Latch(float realDelta)
    {
        LatchKeys();
        LatchButtons();
        LatchText();
        LatchPad();
        LatchPointer(realDelta);
    }

    private void LatchKeys()
    {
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
        var state = mouseHeld;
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
