using System.Diagnostics;
using System.Globalization;

namespace Vantorel.Desktop.Hosting;

/// <summary>Where the window's start-up time went: the window, the font, the shaders, the scene and the first drawn frame, in milliseconds.</summary>
public sealed class StartupTimes
{
    /// <summary>Waiting, once the scene was built, for the answer whether the display has the OpenGL the window needs.</summary>
    public double OpenGLWait { get; set; }

    /// <summary>Opening the window and its graphics context.</summary>
    public double Window { get; set; }

    /// <summary>Loading the text font.</summary>
    public double Font { get; set; }

    /// <summary>Compiling the shaders and making the drawers.</summary>
    public double Shaders { get; set; }

    /// <summary>Building the scene.</summary>
    public double Scene { get; set; }

    /// <summary>The first frame: its game step, its drawing and showing it.</summary>
    public double FirstFrame { get; set; }

    /// <summary>The time from the process's start to the first frame shown.</summary>
    public double SinceProcessStart { get; set; }

    /// <summary>The milliseconds since this process started.</summary>
    public static double MillisecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>One line naming each share.</summary>
    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"start-up: first frame shown {SinceProcessStart:0} ms after the process started (waiting for the OpenGL check {OpenGLWait:0} ms, window {Window:0} ms, font {Font:0} ms, shaders {Shaders:0} ms, scene {Scene:0} ms, first frame {FirstFrame:0} ms)");
}
