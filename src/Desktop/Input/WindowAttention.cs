namespace Vantorel.Desktop.Input;

/// <summary>Follows whether the player is with the window: losing the focus pauses the game, and a minimised window is neither drawn nor run.</summary>
/// <remarks>
/// Only a loss is a reason to pause: a window that never had the focus (a display without a window manager) plays on.
/// Coming back does not resume: the pause menu is there, and the player chooses. Scripted runs (a set number of frames,
/// a screenshot) follow no attention at all, so they come out the same whatever the desktop does.
/// </remarks>
public sealed class WindowAttention
{
    /// <summary>How long a minimised window sleeps between looks at the window, in seconds.</summary>
    public const double MinimisedSleepSeconds = 0.1;

    private readonly bool followed;
    private bool wasFocused;
    private bool wasMinimised;

    /// <summary>Creates the watch; <paramref name="followed"/> false makes it ask for nothing.</summary>
    public WindowAttention(bool followed) => this.followed = followed;

    /// <summary>False while the window is minimised: nothing is drawn and the frame only sleeps.</summary>
    public bool Draws => !followed || !wasMinimised;

    /// <summary>Takes this frame's window state; true in the frame the game should pause (the focus was lost or the window was minimised).</summary>
    public bool Update(bool focused, bool minimised)
    {
        var lost = wasFocused && !focused;
        var hidden = minimised && !wasMinimised;
        wasFocused = focused;
        wasMinimised = minimised;
        return followed && (lost || hidden);
    }
}
