using R3;
using Vantorel.Engine.Input;

namespace Vantorel.Managers;

using Engine = Vantorel.Engine.Engine;

/// <summary>The game's touch hub: the latest finger movement, whether a finger is down and whether it is over the UI, for any code to read.</summary>
/// <remarks>
/// The hub is a static class, set up once for each running engine: the engine offers no load hook, so the hub sets
/// itself up the first time anything reads it or listens to <see cref="Tap"/> while an engine runs (the path runner
/// does so as soon as it is created), and again, from its initial state, when a new engine replaces the last one (every
/// test and every game builds its own). Finger events of frames before that are not seen. Main thread only.
/// </remarks>
public static class InputManager
{
    private static DisposableBag subscriptions;
    private static Engine? boundEngine;
    private static Action? tap;
    private static float fingerDeltaX;
    private static float fingerDeltaY;
    private static bool isOnUI;
    private static bool isHeld;

    /// <summary>Raised on every finger down.</summary>
    public static event Action? Tap
    {
        add
        {
            EnsureInit();
            tap += value;
        }

        remove
        {
            EnsureInit();
            tap -= value;
        }
    }

    /// <summary>Half of the horizontal movement of the last updated finger since the previous frame, in the touch layer's scaled units.</summary>
    /// <remarks>It keeps its value after the finger goes up, until the next finger update.</remarks>
    public static float FingerDeltaX
    {
        get
        {
            EnsureInit();
            return fingerDeltaX;
        }
    }

    /// <summary>Half of the vertical movement of the last updated finger since the previous frame, in scaled units (y down).</summary>
    public static float FingerDeltaY
    {
        get
        {
            EnsureInit();
            return fingerDeltaY;
        }
    }

    /// <summary>Whether the last updated or lifted finger was over a UI element.</summary>
    public static bool IsOnUI
    {
        get
        {
            EnsureInit();
            return isOnUI;
        }
    }

    /// <summary>The size of <see cref="FingerDeltaX"/>.</summary>
    public static float AbsFingerDelta => MathF.Abs(FingerDeltaX);

    /// <summary>True when a finger is down and <see cref="FingerDeltaX"/> is not 0.</summary>
    public static bool IsHolding => FingerDeltaX != 0f && isHeld;

    /// <summary>Half the screen height in whole pixels (the remainder dropped).</summary>
    public static float ScreenHalfHeigh
    {
        get
        {
            if (!Engine.HasCurrent)
            {
                return 0f;
            }

            var height = Engine.Current.Input.ScreenHeight;
            return float.IsFinite(height) ? (int)height / 2 : 0f;
        }
    }

    /// <summary>Sets the hub up for the running engine unless it already is.</summary>
    internal static void EnsureInit()
    {
        if (!Engine.HasCurrent)
        {
            return;
        }

        var engine = Engine.Current;
        if (!ReferenceEquals(engine, boundEngine))
        {
            Init(engine);
        }
    }

    private static void Init(Engine engine)
    {
        subscriptions.Dispose();
        subscriptions = default;
        boundEngine = engine;
        tap = null;
        fingerDeltaX = 0f;
        fingerDeltaY = 0f;
        isOnUI = false;
        isHeld = false;

        var touch = engine.Touch;
        touch.FingerUpdate.Subscribe(static finger => OnFingerUpdate(finger)).AddTo(ref subscriptions);
        touch.FingerDown.Subscribe(static _ => OnFingerDown()).AddTo(ref subscriptions);
        touch.FingerExpired.Subscribe(static _ => isHeld = false).AddTo(ref subscriptions);
        touch.FingerUp.Subscribe(static finger => OnFingerUp(finger)).AddTo(ref subscriptions);
    }

    private static void OnFingerUpdate(Finger finger)
    {
        var delta = finger.ScaledDelta;
        fingerDeltaX = delta.X * 0.5f;
        fingerDeltaY = delta.Y * 0.5f;
        isOnUI = finger.IsOverUI;
    }

    private static void OnFingerDown()
    {
        isHeld = true;
        tap?.Invoke();
    }

    private static void OnFingerUp(Finger finger)
    {
        isHeld = false;
        isOnUI = finger.IsOverUI;
    }
}
