namespace Vantorel.Engine.Timing;

/// <summary>The steps of one frame, in the order <see cref="Engine.Step"/> runs them.</summary>
public enum FrameStep
{
    /// <summary>The clocks advance and timers that fall due fire.</summary>
    Clocks,

    /// <summary>Keys, gamepad, pointer and fingers are latched.</summary>
    Input,

    /// <summary>The UI pointer pass and the keys' focus pass.</summary>
    UI,

    /// <summary>Components that became eligible start.</summary>
    Starts,

    /// <summary>Fixed physics steps with their reports.</summary>
    Physics,

    /// <summary>Every-frame streams and value watches.</summary>
    Update,

    /// <summary>Tweens advance.</summary>
    Tweens,

    /// <summary>Routines waiting for the frame resume.</summary>
    Routines,

    /// <summary>Animators, particles, trails and the camera brain.</summary>
    LateUpdate,

    /// <summary>Routines waiting for the end of the frame, then destroyed objects leave.</summary>
    EndOfFrame,
}
