namespace Vantorel.Engine.Tweening;

/// <summary>How a looped tween repeats.</summary>
public enum LoopType : byte
{
    /// <summary>Every cycle runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Cycles alternate: start to end, then end back to start.</summary>
    Yoyo,

    /// <summary>Every cycle continues from where the last one ended, adding the same change again.</summary>
    Incremental,
}
