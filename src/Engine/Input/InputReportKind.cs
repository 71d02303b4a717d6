namespace Vantorel.Engine.Input;

/// <summary>What a backend reported to the input: one of the calls a window, a test or the bot makes.</summary>
public enum InputReportKind
{
    /// <summary>The pointer button went down where the pointer was.</summary>
    Press,

    /// <summary>The pointer button went up where the pointer was.</summary>
    Release,

    /// <summary>The pointer is at a window position.</summary>
    MoveTo,

    /// <summary>The pointer moved by a number of pixels.</summary>
    MoveBy,

    /// <summary>A key went down.</summary>
    KeyDown,

    /// <summary>A key went up.</summary>
    KeyUp,

    /// <summary>A gamepad button went down.</summary>
    PadDown,

    /// <summary>A gamepad button went up.</summary>
    PadUp,

    /// <summary>The left stick leans.</summary>
    Stick,
}
