using System.Numerics;
using R3;

namespace Vantorel.Engine.Input;

/// <summary>The touch layer: fingers made from the latched pointer, with down, update, up and expired streams.</summary>
/// <remarks>
/// The engine latches it once per frame, right after the pointer, so every stream emits during the input step of the
/// frame, before any component starts or updates. In one frame a finger gets, in this order: expired (the frame after it
/// went up), down, then update (every frame while held, including the frame it went down) or up (the frame it went up;
/// no update in that frame). Streams run on the main thread, synchronously, in subscription order.
/// </remarks>
public sealed class Touch
{
    /// <summary>The reference screen that scaled deltas are measured against when no canvas is up, in pixels.</summary>
    public static Vector2 ReferenceResolution => new(1080f, 1920f);

    private const int PointerIndex = 0;

    private readonly InputState input;
    private readonly List<Finger> fingers = [];
    private readonly List<Finger> released = [];
    private readonly Subject<Finger> fingerDown = new();
    private readonly Subject<Finger> fingerUpdate = new();
    private readonly Subject<Finger> fingerUp = new();
    private readonly Subject<Finger> fingerExpired = new();
    private Finger? pointerFinger;

    internal Touch(InputState input) => this.input = input;

    /// <summary>The fingers that are down, in the order they went down.</summary>
    public IReadOnlyList<Finger> Fingers => fingers;

    /// <summary>Emits a finger in the frame it went down.</summary>
    public Observable<Finger> FingerDown => fingerDown;

    /// <summary>Emits every finger that is down, once per frame, including the frame it went down.</summary>
    public Observable<Finger> FingerUpdate => fingerUpdate;

    /// <summary>Emits a finger in the frame it went up.</summary>
    public Observable<Finger> FingerUp => fingerUp;

    /// <summary>Emits a finger when the layer forgets it, in the frame after it went up.</summary>
    public Observable<Finger> FingerExpired => fingerExpired;

    /// <summary>The longest time in seconds a finger may be down and still count as a tap.</summary>
    public float TapThreshold { get; set; } = 0.25f;

    /// <summary>The distance in reference pixels a finger must travel from where it went down to count as a swipe.</summary>
    public float SwipeThreshold { get; set; } = 50f;

    /// <summary>Reference pixels per window pixel: the UI canvas's own scale, so a drag measures the same on the UI and in the game.</summary>
    /// <remarks>
    /// Without a canvas the whole <see cref="ReferenceResolution"/> is fitted inside the window, as a canvas does by
    /// default: a window narrower than the reference shape is measured by its width, a wider one by its height.
    /// </remarks>
    public float Scale => input.ReferenceScale;

    /// <summary>Turns this frame's latched pointer into finger events.</summary>
    internal void Latch(float realDelta)
    {
        for (var i = 0; i < released.Count; i++)
        {
            fingerExpired.OnNext(released[i]);
        }

        released.Clear();

        var position = input.PointerPosition;
        var scale = Scale;
        var finger = pointerFinger;
        if (finger is null)
        {
            if (!input.PointerWentDown)
            {
                return;
            }

            // A new finger each press: listeners may keep the finger of an earlier press.
            finger = pointerFinger = new Finger(PointerIndex);
            finger.Begin(position, input.IsPointerOverUI, scale);
            fingers.Add(finger);
            fingerDown.OnNext(finger);
        }
        else
        {
            finger.Move(position, input.IsPointerOverUI, scale, realDelta);
        }

        if (input.PointerHeld)
        {
            fingerUpdate.OnNext(finger);
            return;
        }

        finger.End(TapThreshold, SwipeThreshold);
        fingers.Remove(finger);
        pointerFinger = null;
        released.Add(finger);
        fingerUp.OnNext(finger);
    }
}
