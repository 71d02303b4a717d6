namespace Vantorel.Engine.Input;

/// <summary>The gamepad buttons the engine knows, named by where they sit on the pad.</summary>
public enum PadButton
{
    /// <summary>The lower face button (A): the finger.</summary>
    A,

    /// <summary>The right face button (B).</summary>
    B,

    /// <summary>The start button, right of the centre.</summary>
    Start,

    /// <summary>The back (select) button, left of the centre.</summary>
    Back,

    /// <summary>Up on the d-pad.</summary>
    DPadUp,

    /// <summary>Down on the d-pad.</summary>
    DPadDown,

    /// <summary>Left on the d-pad.</summary>
    DPadLeft,

    /// <summary>Right on the d-pad.</summary>
    DPadRight,
}
