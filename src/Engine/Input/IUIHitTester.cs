using System.Numerics;

namespace Vantorel.Engine.Input;

/// <summary>Tells whether a window position lies over an interactive part of the UI (the UI canvas implements it).</summary>
public interface IUIHitTester
{
    /// <summary>True when <paramref name="windowPosition"/> (pixels, y down) is over a UI element that takes the pointer.</summary>
    bool IsOverUI(Vector3 windowPosition);
}
