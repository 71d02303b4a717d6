using R3;
using Vantorel.Engine.Input;

namespace Vantorel.Managers;

using Engine = Vantorel.Engine.Engine;

/// <summary>The game's touch hub: the latest finger movement, whether a finger is down and whether it is over the UI, for any code to read.</summary>
/// <remarks>
/// The face is static; the state behind it belongs to the running engine (<see cref="Engine.State{T}"/>), made the first
/// time anything reads it or listens to <see cref="Tap"/> (the path runner does so as soon as it is created) and dropped
/// with the engine, so every engine starts from the initial state. Finger events of frames before that are not seen.
/// With no engine running it reads as no finger at all. Main thread only.
/// </remarks>
public static class InputManager
{
    private static readonly Func<Engine, Hub> makeHub = static engine => new Hub(engine);

    /// <summary>Raised on every finger down.</summary>
    public static event Action? Tap
    {
        add
        {
            if (Current() is { } hub)
            {
                hub.Tap += value;
            }
        }

        remove
        {
            if (Current() is { } hub)
            {
                hub.Tap -= value;
            }
        }
    }

    /// <summary>Half of the horizontal movement of the last updated finger since the previous frame, in the touch layer's scaled units.</summary>
    /// <remarks>It keeps its value after the finger goes up, until the next finger update.</remarks>
    public static float FingerDeltaX => Current()?.FingerDeltaX ?? 0f;

    /// <summary>Half of the vertical movement of the last updated finger since the previous frame, in scaled units (y down).</summary>
    public static float FingerDeltaY => Current()?.FingerDeltaY ?? 0f;

    /// <summary>Whether the last updated or lifted finger was over a UI element.</summary>
    public static bool IsOnUI => Current()?.IsOnUI ?? false;

    /// <summary>The size of <see cref="FingerDeltaX"/>.</summary>
    public static float AbsFingerDelta => MathF.Abs(FingerDeltaX);

    /// <summary>True when a finger is down and <see cref="FingerDeltaX"/> is not 0.</summary>
    public static bool IsHolding => Current() is { } hub && hub.FingerDeltaX != 0f && hub.IsHeld;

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
    internal static void EnsureInit() => Current();

    private static Hub? Current() => Engine.HasCurrent ? Engine.Current.State(makeHub) : null;

    /// <summary>The hub's state for one engine: what its fingers last did.</summary>
    private sealed class Hub : IDisposable
    {
        private DisposableBag subscriptions;

        public Hub(Engine engine)
        {
            var touch = engine.Touch;
            touch.FingerUpdate.Subscribe(this, static (finger, hub) => hub.OnFingerUpdate(finger)).AddTo(ref subscriptions);
            touch.FingerDown.Subscribe(this, static (_, hub) => hub.OnFingerDown()).AddTo(ref subscriptions);
            touch.FingerExpired.Subscribe(this, static (_, hub) => hub.IsHeld = false).AddTo(ref subscriptions);
            touch.FingerUp.Subscribe(this, static (finger, hub) => hub.OnFingerUp(finger)).AddTo(ref subscriptions);
        }

        public event Action? Tap;

        public float FingerDeltaX { get; private set; }

        public float FingerDeltaY { get; private set; }

        public bool IsOnUI { get; private set; }

        public bool IsHeld { get; private set; }

        public void Dispose() => subscriptions.Dispose();

        private void OnFingerUpdate(Finger finger)
        {
            var delta = finger.ScaledDelta;
            FingerDeltaX = delta.X * 0.5f;
            FingerDeltaY = delta.Y * 0.5f;
            IsOnUI = finger.IsOverUI;
        }

        private void OnFingerDown()
        {
            IsHeld = true;
            Tap?.Invoke();
        }

        private void OnFingerUp(Finger finger)
        {
            IsHeld = false;
            IsOnUI = finger.IsOverUI;
        }
    }
}
