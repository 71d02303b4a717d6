using Vantorel.Engine.Storage;

namespace Vantorel.Desktop.Hosting;

/// <summary>The window's size and position on the desktop, as remembered in the preferences between runs.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>The smallest window size kept, in pixels.</summary>
    public const int MinSize = 200;

    private const string XKey = "window.x";
    private const string YKey = "window.y";
    private const string WidthKey = "window.width";
    private const string HeightKey = "window.height";

    /// <summary>The remembered placement fitted onto a monitor of <paramref name="monitorWidth"/> x <paramref name="monitorHeight"/>, or none when nothing (or nothing whole) is remembered.</summary>
    /// <remarks>A window remembered larger than the monitor is shrunk to it, and one left off the monitor (a monitor since unplugged) is moved back onto it.</remarks>
    public static WindowPlacement? Remembered(Preferences preferences, int monitorWidth, int monitorHeight)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (!preferences.HasKey(XKey) || !preferences.HasKey(YKey) || !preferences.HasKey(WidthKey) || !preferences.HasKey(HeightKey))
        {
            return null;
        }

        var maxWidth = Math.Max(monitorWidth, MinSize);
        var maxHeight = Math.Max(monitorHeight, MinSize);
        var width = Math.Clamp(preferences.GetInt(WidthKey), MinSize, maxWidth);
        var height = Math.Clamp(preferences.GetInt(HeightKey), MinSize, maxHeight);
        var x = Math.Clamp(preferences.GetInt(XKey), 0, maxWidth - width);
        var y = Math.Clamp(preferences.GetInt(YKey), 0, maxHeight - height);
        return new WindowPlacement(x, y, width, height);
    }

    /// <summary>Stores this placement in <paramref name="preferences"/> (saving is the caller's).</summary>
    public void Remember(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetInt(XKey, X);
        preferences.SetInt(YKey, Y);
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
    }
}
