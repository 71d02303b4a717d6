namespace Vantorel.Engine.Input;

/// <summary>The mouse buttons beside the one that holds the finger.</summary>
public enum PointerButton
{
    /// <summary>The right button.</summary>
    Secondary,

    /// <summary>The middle button (the wheel pressed).</summary>
    Middle,
}
