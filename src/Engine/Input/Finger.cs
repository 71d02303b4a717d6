using System.Numerics;

namespace Vantorel.Engine.Input;

/// <summary>One finger on the screen (the pointer is the first): where it is, how it moved and what it started over.</summary>
/// <remarks>
/// Positions and deltas are in window pixels, y down, z 0; scaled values are resolution independent, in the reference
/// units of the UI canvas (see <see cref="Touch.Scale"/>). The touch hub updates a finger once per frame, while the input
/// is latched; it forgets the finger in the frame after it went up.
/// </remarks>
public sealed class Finger
{
    internal Finger(int index) => Index = index;

    /// <summary>Which finger this is: 0 for the pointer.</summary>
    public int Index { get; }

    /// <summary>True from the frame the finger went down to the frame before it went up.</summary>
    public bool IsDown { get; private set; }

    /// <summary>True in the frame the finger went down.</summary>
    public bool WentDown { get; private set; }

    /// <summary>True in the frame the finger went up.</summary>
    public bool WentUp { get; private set; }

    /// <summary>Where the finger is, in window pixels.</summary>
    public Vector3 ScreenPosition { get; private set; }

    /// <summary>Where the finger was in the previous frame, in window pixels.</summary>
    public Vector3 LastScreenPosition { get; private set; }

    /// <summary>Where the finger went down, in window pixels.</summary>
    public Vector3 StartScreenPosition { get; private set; }

    /// <summary>How far the finger moved since the previous frame, in window pixels (zero in the frame it went down).</summary>
    public Vector3 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>How far the finger moved since the previous frame, in reference pixels.</summary>
    public Vector3 ScaledDelta => ScreenDelta * Scale;

    /// <summary>How far the finger is from where it went down, in window pixels.</summary>
    public Vector3 SwipeScreenDelta => ScreenPosition - StartScreenPosition;

    /// <summary>How far the finger is from where it went down, in reference pixels.</summary>
    public Vector3 SwipeScaledDelta => SwipeScreenDelta * Scale;

    /// <summary>Real seconds since the finger went down (it keeps counting while the game is paused).</summary>
    public float Age { get; private set; }

    /// <summary>True when the finger went down over an interactive part of the UI.</summary>
    public bool StartedOverUI { get; private set; }

    /// <summary>True when the finger is over an interactive part of the UI this frame.</summary>
    public bool IsOverUI { get; private set; }

    /// <summary>Set when the finger goes up: it was down briefly and stayed near where it went down.</summary>
    public bool IsTap { get; private set; }

    /// <summary>Set when the finger goes up: it ended at least the swipe threshold away from where it went down.</summary>
    public bool IsSwipe { get; private set; }

    /// <summary>Reference pixels per window pixel when the finger was last updated.</summary>
    public float Scale { get; private set; } = 1f;

    internal void Begin(Vector3 position, bool overUI, float scale)
    {
        IsDown = true;
        WentDown = true;
        WentUp = false;
        ScreenPosition = position;
        LastScreenPosition = position;
        StartScreenPosition = position;
        Age = 0f;
        StartedOverUI = overUI;
        IsOverUI = overUI;
        IsTap = false;
        IsSwipe = false;
        Scale = scale;
    }

    internal void Move(Vector3 position, bool overUI, float scale, float realDelta)
    {
        WentDown = false;
        LastScreenPosition = ScreenPosition;
        ScreenPosition = position;
        IsOverUI = overUI;
        Scale = scale;
        Age += realDelta;
    }

    internal void End(float tapThreshold, float swipeThreshold)
    {
        IsDown = false;
        WentUp = true;
        var travelled = SwipeScaledDelta.Length();
        IsSwipe = travelled >= swipeThreshold;
        IsTap = !IsSwipe && Age <= tapThreshold;
    }
}
