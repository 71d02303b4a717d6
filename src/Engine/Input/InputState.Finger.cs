using System.Numerics;

namespace Vantorel.Engine.Input;

// The one finger: the mouse button, the keys and the gamepad hold it together, and the keys and the stick steer it.
public sealed partial class InputState
{
    private Vector3 steerOffset;
    private Vector3 anchor;
    private bool anchored;
    private bool tapReleasing;

    /// <summary>Reference pixels per window pixel: the UI canvas's own scale, or the reference screen fitted inside the window when no canvas is up.</summary>
    internal float ReferenceScale
    {
        get
        {
            var fromUI = UIHitTester?.ReferenceUnitsPerPixel ?? 0f;
            if (fromUI > 0f && float.IsFinite(fromUI))
            {
                return fromUI;
            }

            var reference = Touch.ReferenceResolution;
            var fit = MathF.Min(ScreenWidth / reference.X, ScreenHeight / reference.Y);
            return fit > 0f && float.IsFinite(fit) ? 1f / fit : 1f;
        }
    }

    /// <summary>The centre of the window, where a tap lands when nothing has the focus.</summary>
    private Vector3 ScreenCentre => new(ScreenWidth * 0.5f, ScreenHeight * 0.5f, 0f);

    /// <remarks>
    /// The finger sits where the mouse is, moved sideways by the steering since it went down. A press made by Enter, or by
    /// the pad's A while a control has the focus, lands on the focused control (Enter: the window's centre when none has
    /// it) and stays there until its release has been seen; the frame after, the finger is back with the mouse, and that
    /// jump is no movement. Steering moves only a finger that was already down, as a drag does after its press.
    /// </remarks>
    private void LatchPointer(float realDelta)
    {
        wentDown = false;
        wentUp = false;
        var mouse = rawPosition;
        while (pointerEvents.Count > 0)
        {
            var (down, at) = pointerEvents.Dequeue();
            if (down == mouseHeld)
            {
                // A press while the button is held, or a release while it is up, changes nothing.
                continue;
            }

            (mouseHeld, mouse) = (down, at);
            break;
        }

        KeepOnlyTheLastPointerChange();

        var keysHold = Bindings.HoldsFinger(this);
        var tapHolds = false;
        if (tapReleasing)
        {
            tapReleasing = false;
        }
        else if (!held && !mouseHeld && !keysHold && Bindings.Taps(this))
        {
            tapHolds = true;
            tapReleasing = true;
        }

        var nowHeld = mouseHeld || keysHold || tapHolds;
        var jumped = false;
        if (nowHeld && !held)
        {
            wentDown = true;
            steerOffset = Vector3.Zero;
            anchored = false;
            if (tapHolds)
            {
                AnchorAt(UIHitTester?.FocusPosition ?? ScreenCentre);
            }
            else if (!mouseHeld && Bindings.PressesAtFocus(this) && UIHitTester?.FocusPosition is { } focus)
            {
                AnchorAt(focus);
            }
        }
        else if (!nowHeld && held)
        {
            wentUp = true;
        }
        else if (nowHeld)
        {
            steerOffset.X += Bindings.SteerAxis(this) * Bindings.SteerSpeed * realDelta / ReferenceScale;
        }
        else if (anchored || steerOffset != Vector3.Zero)
        {
            anchored = false;
            steerOffset = Vector3.Zero;
            jumped = true;
        }

        held = nowHeld;

        // Moves after a press or release show in the next frame, so the frame that sees it reads where it happened.
        var position = (anchored ? anchor : mouse) + steerOffset;
        delta = jumped ? Vector3.Zero : position - latchedPosition;
        latchedPosition = position;
    }

    private void AnchorAt(Vector3 position)
    {
        anchored = true;
        anchor = position;
    }
}
