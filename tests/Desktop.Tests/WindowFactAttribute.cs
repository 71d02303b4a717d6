namespace Vantorel.Desktop.Tests;

/// <summary>A test that needs a display: skipped, with the reason, where neither xvfb-run nor a display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProcess.HasXvfbRun && !DesktopProcess.HasDisplay)
        {
            Skip = "no display: DISPLAY is not set and xvfb-run is not installed (install xvfb and xauth to run the windowed smoke test)";
        }
    }
}
