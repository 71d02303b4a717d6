namespace Vantorel.Engine.Tweening;

/// <summary>The state bits of one tween record.</summary>
[Flags]
internal enum TweenFlags : ushort
{
    None = 0,

    /// <summary>The record holds a live tween; cleared when it is killed.</summary>
    Alive = 1 << 0,

    /// <summary>Time moves the tween (not paused, not finished).</summary>
    Playing = 1 << 1,

    /// <summary>The start values have been read from the target.</summary>
    Captured = 1 << 2,

    /// <summary>The current run is past its start delay and its start callback has run.</summary>
    Began = 1 << 3,

    /// <summary>The tween stands at its end.</summary>
    Complete = 1 << 4,

    /// <summary>The tween is running back towards its start (a smooth rewind).</summary>
    Backwards = 1 << 5,

    /// <summary>The tween ignores the time scale.</summary>
    Unscaled = 1 << 6,

    /// <summary>The tween is killed as soon as it completes.</summary>
    AutoKill = 1 << 7,

    /// <summary>An update callback must run after every step.</summary>
    HasOnUpdate = 1 << 8,

    /// <summary>The tween stops when its owning object is destroyed.</summary>
    HasOwner = 1 << 9,

    /// <summary>The loops run back and forth or incrementally, so the cycle index shapes the value.</summary>
    ShapedLoops = 1 << 10,

    /// <summary>The tween writes an element of a float array.</summary>
    Element = 1 << 11,

    /// <summary>A call to complete is running its callbacks; a kill with completion asked meanwhile waits for them.</summary>
    Completing = 1 << 13,
}
