using Raylib_cs;
using Vantorel.Engine.Logging;

namespace Vantorel.Desktop.Hosting;

public sealed partial class WindowHost
{
    /// <summary>True when the window's size and position follow the preferences; a scripted run (--frames, --screenshot) and a window opened at a given size keep their size.</summary>
    private bool RemembersPlacement => options.FramesToRun is null && options.WindowSize is null;

    /// <summary>Puts the window where the last run left it.</summary>
    private void RestorePlacement()
    {
        if (!RemembersPlacement)
        {
            return;
        }

        var monitor = Raylib.GetCurrentMonitor();
        if (WindowPlacement.Remembered(engine.Preferences, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)) is { } placement)
        {
            Raylib.SetWindowSize(placement.Width, placement.Height);
            Raylib.SetWindowPosition(placement.X, placement.Y);
        }
    }

    /// <summary>Remembers the window's size and position for the next run (not while full screen, whose size is the monitor's).</summary>
    private void RememberPlacement()
    {
        if (!RemembersPlacement || !Raylib.IsWindowReady() || fullScreen)
        {
            return;
        }

        var position = Raylib.GetWindowPosition();
        new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Remember(engine.Preferences);
        engine.Preferences.Save();
    }

    /// <summary>F11: the window fills the monitor without a border, or goes back to where it was.</summary>
    private void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        fullScreen = !fullScreen;
        Log.Info(fullScreen ? "Full screen" : "Windowed");
    }
}
