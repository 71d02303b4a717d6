using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Raylib_cs;
using Vantorel.Content;

namespace Vantorel.Desktop.Hosting;

/// <summary>Names, without opening a window, the display and the OpenGL driver a window would get on Linux.</summary>
/// <remarks>
/// The name is a hash of the display, the variables that steer the OpenGL libraries (Mesa's overrides, the GLX
/// vendor, the library path), the OpenGL and driver libraries beside libGL (names, sizes and times), the kernel and
/// the game's build: a changed driver, display or override gives another name.
/// </remarks>
public static class OpenGLDriver
{
    private static readonly string[] steering = ["MESA_", "LIBGL_", "GALLIUM_", "__GLX_", "__GL_", "__EGL_", "__NV_", "DRI_", "LP_"];
    private static readonly string[] named = ["DISPLAY", "WAYLAND_DISPLAY", "XDG_SESSION_TYPE", "LD_LIBRARY_PATH", "LD_PRELOAD"];
    private static readonly string[] libraries = ["libGL", "libEGL", "libOpenGL", "libgallium", "libnvidia-gl", "libnvidia-eglcore", "libdrm"];

    /// <summary>The driver's name, or none when libGL cannot be found (then nothing can be remembered for it).</summary>
    public static string? Key()
    {
        var library = OpenGLLibraryPath();
        if (library is null)
        {
            return null;
        }

        var text = new StringBuilder();
        text.Append(GameVersion.Label).Append('\n').Append(typeof(Raylib).Assembly.GetName().Version).Append('\n');
        text.Append(RuntimeInformation.OSDescription).Append('\n');
        AppendEnvironment(text);
        var folder = Path.GetDirectoryName(library)!;
        AppendFiles(text, folder, onlyLibraries: true);
        AppendFiles(text, Path.Combine(folder, "dri"), onlyLibraries: false);
        const string nvidia = "/proc/driver/nvidia/version";
        if (File.Exists(nvidia))
        {
            text.Append(File.ReadAllText(nvidia));
        }

        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..32];
    }

    /// <summary>Where the libGL the window would load lies: loaded here (raylib loads it anyway), then found among the process's mapped files.</summary>
    private static string? OpenGLLibraryPath()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out _))
        {
            return null;
        }

        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var slash = line.IndexOf('/', StringComparison.Ordinal);
                if (slash >= 0 && Path.GetFileName(line.AsSpan(slash)).StartsWith("libGL.so", StringComparison.Ordinal))
                {
                    return line[slash..].Trim();
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }

    private static void AppendEnvironment(StringBuilder text)
    {
        var variables = new List<string>();
        foreach (var entry in Environment.GetEnvironmentVariables().Keys)
        {
            var name = (string)entry;
            if (Array.IndexOf(named, name) >= 0 || Array.Exists(steering, prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            {
                variables.Add(name);
            }
        }

        variables.Sort(StringComparer.Ordinal);
        foreach (var name in variables)
        {
            text.Append(name).Append('=').Append(Environment.GetEnvironmentVariable(name)).Append('\n');
        }
    }

    private static void AppendFiles(StringBuilder text, string folder, bool onlyLibraries)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        var files = new List<string>();
        foreach (var path in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(path);
            if (!onlyLibraries || Array.Exists(libraries, prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            {
                files.Add(path);
            }
        }

        files.Sort(StringComparer.Ordinal);
        foreach (var path in files)
        {
            var info = new FileInfo(path);
            text.Append(string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileName(path)} {(info.Exists ? info.Length : -1)} {(info.Exists ? info.LastWriteTimeUtc.Ticks : 0)}\n"));
        }
    }
}
