namespace Vantorel.Desktop.Hosting;

/// <summary>The longest step the game is ever advanced by in one frame, in the window and in a replay alike.</summary>
/// <remarks>
/// A frame that took longer (the window dragged, a hitch, a pause in the debugger) is stepped as this longest step, so
/// the game slows down for it rather than jumping ahead; a replay holding a longer frame time was not made by the game
/// and is refused.
/// </remarks>
public static class FrameStep
{
    /// <summary>The longest step, in seconds.</summary>
    public const float Longest = 0.1f;

    /// <summary>The step a frame that took <paramref name="seconds"/> is advanced by: the time itself, at most <see cref="Longest"/>, and 0 for a time below zero or not a number.</summary>
    public static float Of(float seconds) => seconds > 0f ? Math.Min(seconds, Longest) : 0f;
}
