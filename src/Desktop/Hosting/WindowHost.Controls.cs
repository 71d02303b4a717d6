using Raylib_cs;
using Vantorel.Desktop.Input;
using Vantorel.Engine.Input;

namespace Vantorel.Desktop.Hosting;

// The player's controls beyond the mouse (the gamepad, the pause keys) and the window's attention.
public sealed partial class WindowHost
{
    private readonly GamepadReader gamepad = new();
    private WindowAttention? attention;

    private WindowAttention Attention => attention ??= new WindowAttention(followed: options.FramesToRun is null);

    /// <summary>True in the frame Esc, P or the gamepad's Start asks to pause or to go on.</summary>
    private bool PauseWentDown()
        => input.WentDown(KeyboardKey.Escape) || input.WentDown(KeyboardKey.P) || gamepad.WentDown(PadButton.Start);

    /// <summary>True unless the game shows a window under which it already stands still (the finish and game-over screens).</summary>
    private bool CanPause => game?.IsPausable ?? true;

    /// <summary>Pauses when the window loses the focus or is minimised; false when the window is minimised and this frame only sleeps.</summary>
    private bool KeepsPlayerAttention()
    {
        if (Attention.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()) && CanPause)
        {
            paused = true;
        }

        if (Attention.Draws)
        {
            return true;
        }

        // Nothing is drawn, so nothing waits for the screen: the window's events are read and the loop sleeps.
        Raylib.PollInputEvents();
        Raylib.WaitTime(WindowAttention.MinimisedSleepSeconds);
        return false;
    }
}
