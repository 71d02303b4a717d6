namespace Vantorel.Desktop.Tests;

/// <summary>A test that needs a display: skipped, with the reason, where neither xvfb-run nor a display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProcess.HasXvfbRun && !DesktopProcess.HasDisplay)
        {
            Skip = "no display: xvfb-run is not installed and no display answers (install xvfb and xauth to run the windowed smoke test)";
        }
    }
}
