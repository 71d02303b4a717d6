using System.Numerics;

namespace Vantorel.Engine.Input;

/// <summary>Tells whether a window position lies over an interactive part of the UI (the UI canvas implements it).</summary>
public interface IUIHitTester
{
    /// <summary>True when <paramref name="windowPosition"/> (pixels, y down) is over a UI element that takes the pointer.</summary>
    bool IsOverUI(Vector3 windowPosition);

    /// <summary>Reference units per window pixel of the UI the pointer works on; 0 or less when the UI has no screen up.</summary>
    /// <remarks>The touch layer measures scaled deltas with it, so a drag is the same length on the UI and in the game.</remarks>
    float ReferenceUnitsPerPixel => 0f;

    /// <summary>The window position (pixels, y down) of the centre of the control the keys have focused; none when nothing has the focus.</summary>
    /// <remarks>A press made by Enter, or by the gamepad's A, lands there.</remarks>
    Vector3? FocusPosition => null;

    /// <summary>True while a text field has the focus and takes the typed keys; the keys then stand for no finger.</summary>
    bool TakesTyping => false;
}
