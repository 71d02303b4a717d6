using System.Numerics;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Input;

/// <summary>What the keys and the gamepad make of a latched frame: whether they hold the finger, how fast they steer it, taps and focus moves.</summary>
/// <remarks>
/// Space and the pad's A button hold the finger as the mouse button does (one finger whichever holds it). Left/Right,
/// A/D, the d-pad and the left stick steer a held finger sideways at <see cref="SteerSpeed"/>, the movement a drag at a
/// steady pace gives. They steer only a finger that is down, as moving the mouse without its button drags nothing: a
/// steer that put the finger down itself would launch a charge each time the player stopped steering. Enter taps. The
/// arrows and the d-pad also move the UI's focus, but only while no finger is down, so steering never wanders the focus
/// about. None of them does anything while <see cref="Enabled"/> is off or a text field takes the typing, so typing
/// a letter, a space or an arrow into a field never steers, presses or moves the focus. Main thread only.
/// </remarks>
public sealed class FingerBindings
{
    private float steerSpeed = 960f;

    /// <summary>True (the default) while the keys and the gamepad stand for the finger and move the focus; a tool that reads the keys itself switches them off.</summary>
    public bool Enabled { get; set; } = true;
    private float stickDeadZone = 0.25f;

    /// <summary>How fast a full steer moves the finger sideways, in reference pixels per real second.</summary>
    /// <remarks>
    /// Half the reference screen's height per second: with the character's default of 30 hub units per metre it
    /// crosses 16 metres of track a second, so either edge of an 18-unit track is half a second from the centre.
    /// </remarks>
    public float SteerSpeed
    {
        get => steerSpeed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Warning($"FingerBindings| steer speed {value} is not a speed; it stays {steerSpeed}");
                return;
            }

            steerSpeed = value;
        }
    }

    /// <summary>How far the stick must lean (0..1) before it steers; the lean past it is scaled back to the whole range.</summary>
    /// <remarks>A quarter of the stick's travel: a worn stick resting a little off centre never drifts the character.</remarks>
    public float StickDeadZone
    {
        get => stickDeadZone;
        set
        {
            if (!float.IsFinite(value) || value < 0f || value >= 1f)
            {
                Log.Warning($"FingerBindings| stick dead zone {value} is not within 0 to 1; it stays {stickDeadZone}");
                return;
            }

            stickDeadZone = value;
        }
    }

    /// <summary>True while a key or button that stands for the finger is held (Space, the pad's A).</summary>
    public bool HoldsFinger(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return IsOn(input) && (input.GetKey(Key.Space) || input.GetPad(PadButton.A));
    }

    /// <summary>True in the frame the pad's A went down: a press that lands on the focused control, when there is one.</summary>
    public bool PressesAtFocus(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return IsOn(input) && input.GetPadDown(PadButton.A);
    }

    /// <summary>True in the frame Enter went down: a press and a release, at the focused control or the screen's centre.</summary>
    public bool Taps(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return IsOn(input) && input.GetKeyDown(Key.Enter);
    }

    /// <summary>The sideways steer of this frame, -1 (left) to 1 (right): the keys and the d-pad count whole, the stick as far as it leans past the dead zone.</summary>
    public float SteerAxis(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (!IsOn(input))
        {
            return 0f;
        }

        var axis = 0f;
        if (input.GetKey(Key.Left) || input.GetKey(Key.A) || input.GetPad(PadButton.DPadLeft))
        {
            axis -= 1f;
        }

        if (input.GetKey(Key.Right) || input.GetKey(Key.D) || input.GetPad(PadButton.DPadRight))
        {
            axis += 1f;
        }

        return Math.Clamp(axis + PastDeadZone(input.Stick.X), -1f, 1f);
    }

    /// <summary>The way a focus move of this frame goes (x right, y down, one of the four directions), or zero when no arrow or d-pad button went down.</summary>
    public Vector2 Navigation(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (!IsOn(input))
        {
            return Vector2.Zero;
        }

        if (input.GetKeyDown(Key.Up) || input.GetPadDown(PadButton.DPadUp))
        {
            return -Vector2.UnitY;
        }

        if (input.GetKeyDown(Key.Down) || input.GetPadDown(PadButton.DPadDown))
        {
            return Vector2.UnitY;
        }

        if (input.GetKeyDown(Key.Left) || input.GetPadDown(PadButton.DPadLeft))
        {
            return -Vector2.UnitX;
        }

        if (input.GetKeyDown(Key.Right) || input.GetPadDown(PadButton.DPadRight))
        {
            return Vector2.UnitX;
        }

        return Vector2.Zero;
    }

    private float PastDeadZone(float lean)
    {
        var size = MathF.Abs(lean);
        if (size <= stickDeadZone)
        {
            return 0f;
        }

        return MathF.Sign(lean) * Math.Min((size - stickDeadZone) / (1f - stickDeadZone), 1f);
    }

    private bool IsOn(InputState input) => Enabled && !(input.UIHitTester?.TakesTyping ?? false);
}
