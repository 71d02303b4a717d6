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

    /// <summary>The side of the game's icon, in pixels.</summary>
    public const int IconSize = 256;

    /// <summary>Writes the frame drawn so far to <paramref name="path"/>, or with <paramref name="icon"/> the square icon cut from it; call before the frame ends. False (logged) when it cannot.</summary>
    /// <remarks>Reads the back buffer, so everything queued is flushed first; the file is written through a temporary name and renamed.</remarks>
    public static bool Save(string path, bool icon = false)
    {
        string? temp = null;
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            if (icon)
            {
                CutIcon(ref image);
            }

            // raylib picks the format by the extension, so the temporary name keeps ".png" at its end.
            temp = TemporaryPathFor(full);
            var written = Raylib.ExportImage(image, temp);
            Raylib.UnloadImage(image);
            var kept = written && Finish(temp, full);
            if (!kept)
            {
                Log.Error($"The screenshot could not be written to {full}" + (written ? " (the file came out incomplete; is the disk full?)" : string.Empty));
            }
            else
            {
                temp = null;
            }

            return kept;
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

    /// <summary>Cuts the square around the character (the middle of the picture's width, two thirds down) and scales it to the icon's size.</summary>
    private static void CutIcon(ref Image image)
    {
        var side = Math.Min(image.Width * 0.55f, image.Height * 0.3f);
        var x = (image.Width - side) / 2f;
        var y = Math.Clamp((image.Height * 0.67f) - (side / 2f), 0f, image.Height - side);
        Raylib.ImageCrop(ref image, new Rectangle(x, y, side, side));
        Raylib.ImageResize(ref image, IconSize, IconSize);
    }

    /// <summary>Renames a written picture at <paramref name="temporary"/> to <paramref name="path"/> when it is a whole PNG file; false, leaving any earlier file at the path as it was, when not.</summary>
    /// <remarks>A full disk lets the image library "succeed" with an empty or cut-off file, so the file itself is checked: the PNG signature first, the end chunk last.</remarks>
    public static bool Finish(string temporary, string path)
    {
        ArgumentNullException.ThrowIfNull(temporary);
        ArgumentNullException.ThrowIfNull(path);
        if (!IsWholePng(temporary))
        {
            DeleteQuietly(temporary);
            return false;
        }

        File.Move(temporary, path, overwrite: true);
        Log.Info($"Screenshot saved to {path}");
        return true;
    }

    private static bool IsWholePng(string path)
    {
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        ReadOnlySpan<byte> end = [0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
            if (stream.Length < signature.Length + end.Length)
            {
                return false;
            }

            Span<byte> head = stackalloc byte[8];
            Span<byte> tail = stackalloc byte[12];
            stream.ReadExactly(head);
            stream.Seek(-tail.Length, SeekOrigin.End);
            stream.ReadExactly(tail);
            return head.SequenceEqual(signature) && tail.SequenceEqual(end);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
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
