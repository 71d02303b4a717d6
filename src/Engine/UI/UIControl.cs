using System.Numerics;

namespace Vantorel.Engine.UI;

/// <summary>The base of the UI parts the pointer works: it is pressed when the pointer goes down on an element of it.</summary>
/// <remarks>
/// The pointer lands on the front-most element that takes the pointer; the control is the first enabled one at or above
/// that element. A control that cannot be pressed still stops the pointer there.
/// </remarks>
public abstract class UIControl : Component
{
    /// <summary>False keeps the control from being pressed (it shows as disabled).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer that went down on the control is held over it.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True when the control is live, enabled, interactable and under no group that is not interactable.</summary>
    public bool CanBePressed
    {
        get
        {
            if (!Interactable || IsDestroyed || !IsActiveAndEnabled)
            {
                return false;
            }

            UIGroups.Of(Transform, out _, out var interactable, out _);
            return interactable;
        }
    }

    /// <summary>The pointer went down on the control at a window position.</summary>
    internal virtual void PointerDown(Vector2 windowPoint) => IsPressed = true;

    /// <summary>The pointer is still held at a window position; <paramref name="over"/> tells whether it is over the control.</summary>
    internal virtual void PointerHeld(Vector2 windowPoint, bool over) => IsPressed = over;

    /// <summary>The pointer went up at a window position; <paramref name="over"/> tells whether it is over the control.</summary>
    internal virtual void PointerUp(Vector2 windowPoint, bool over) => IsPressed = false;

    /// <summary>The press ended without a release over anything (the control went away).</summary>
    internal void PointerCancel() => IsPressed = false;

    /// <inheritdoc />
    protected internal override void OnDisable() => IsPressed = false;
}
