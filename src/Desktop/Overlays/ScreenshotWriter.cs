using System.Globalization;
using Raylib_cs;
using Vantorel.Engine.Logging;

namespace Vantorel.Desktop.Overlays;

/// <summary>Saves what the window shows as a PNG file.</summary>
public static class ScreenshotWriter
{
    /// <summary>A fresh file name in the data folder's screenshots folder, named by the local time.</summary>
    public static string NextPathIn(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "screenshots");
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"vantorel-{stamp}.png");
        for (var i = 2; File.Exists(path); i++)
        {
            path = Path.Combine(folder, $"vantorel-{stamp}-{i}.png");
        }

        return path;
    }

    /// <summary>Writes the frame drawn so far to <paramref name="path"/>; call before the frame ends. False (logged) when it cannot.</summary>
    /// <remarks>Reads the back buffer, so everything queued is flushed first; the file is written through a temporary name and renamed.</remarks>
    public static bool Save(string path)
    {
        string? temp = null;
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            // raylib picks the format by the extension, so the temporary name keeps ".png" at its end.
            temp = TemporaryPathFor(full);
            var written = Raylib.ExportImage(image, temp);
            Raylib.UnloadImage(image);
            if (!written)
            {
                Log.Error($"The screenshot could not be written to {full}");
                return false;
            }

            File.Move(temp, full, overwrite: true);
            temp = null;
            Log.Info($"Screenshot saved to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
        finally
        {
            // A half-written picture never stays behind beside the real one.
            DeleteQuietly(temp);
        }
    }

    /// <summary>The hidden name in the same folder a screenshot is written under before it is renamed to <paramref name="fullPath"/>.</summary>
    private static string TemporaryPathFor(string fullPath)
    {
        var folder = Path.GetDirectoryName(fullPath) ?? string.Empty;
        return Path.Combine(folder, $".{Path.GetFileNameWithoutExtension(fullPath)}.{Environment.ProcessId}.tmp.png");
    }

    private static void DeleteQuietly(string? path)
    {
        if (path is null)
        {
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The unfinished screenshot {path} could not be removed: {e.Message}");
        }
    }
}
