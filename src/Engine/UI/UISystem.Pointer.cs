using System.Numerics;

namespace Vantorel.Engine.UI;

/// <summary>The pointer's work on controls, once per frame.</summary>
public sealed partial class UISystem
{
    /// <summary>The UI pointer pass of the frame: keeps layouts with the window, then presses, holds and clicks controls.</summary>
    internal void RunPointerPass()
    {
        KeepLayoutsWithWindow();

        var input = Engine.Input;
        var at = new Vector2(input.PointerPosition.X, input.PointerPosition.Y);
        if (input.PointerWentDown)
        {
            pressed?.PointerCancel();
            pressed = ControlAt(at);
            pressed?.PointerDown(at);
            return;
        }

        if (pressed is null)
        {
            return;
        }

        if (pressed.IsDestroyed || !pressed.IsActiveAndEnabled)
        {
            pressed.PointerCancel();
            pressed = null;
            return;
        }

        var over = ControlAt(at) == pressed;
        if (input.PointerWentUp || !input.PointerHeld)
        {
            var released = pressed;
            pressed = null;
            released.PointerUp(at, over);
        }
        else
        {
            pressed.PointerHeld(at, over);
        }
    }

    /// <summary>Moves every layout with its anchors in the frame the window changed size, before tweens read local positions.</summary>
    private void KeepLayoutsWithWindow()
    {
        var input = Engine.Input;
        var window = new Vector2(input.ScreenWidth, input.ScreenHeight);
        if (window == lastWindowSize)
        {
            return;
        }

        lastWindowSize = window;
        scratch.Clear();
        CollectDrawItems(scratch);
        scratch.Clear();
    }
}
