using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantorel.Desktop.Hosting;

/// <summary>Finds out, in a small process of its own, whether the display can give the window the OpenGL 3.3 it needs.</summary>
/// <remarks>
/// NOTE: raylib crashes the whole process inside its window set-up when the display offers an older OpenGL (it asks for
/// a 3.3 core context and goes on without one), so the question is asked in a child process that opens a hidden window,
/// reads the version and exits: a crash there is an answer, not the end of the game.
/// </remarks>
public static partial class OpenGLProbe
{
    /// <summary>The environment variable that turns the program into the probe.</summary>
    public const string ProbeVariable = "VANTOREL_OPENGL_PROBE";

    /// <summary>The oldest OpenGL the window's shaders run on.</summary>
    public static Version Needed { get; } = new(3, 3);

    private const string Answer = "opengl ";
    private const uint GlVersion = 0x1F02;
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(20);

    /// <summary>True when this process was started as the probe.</summary>
    public static bool IsProbeRun => Environment.GetEnvironmentVariable(ProbeVariable) == "1";

    /// <summary>Why the window cannot be opened on this display's OpenGL, or none when it offers 3.3 or newer.</summary>
    public static string? Problem()
    {
        var (exitCode, output) = RunProbe();
        var version = ParseAnswer(output);
        if (version is not null && version >= Needed)
        {
            return null;
        }

        var offered = version is not null
            ? $"this display offers OpenGL {version.ToString(2)}"
            : exitCode is null ? "the display did not answer in time"
            : "this display could not make an OpenGL 3.3 context";
        return $"the window needs OpenGL {Needed.ToString(2)} or newer and {offered}";
    }

    /// <summary>The version in the probe's answer ("opengl 4.5 (Core Profile) Mesa ..."), or none.</summary>
    public static Version? ParseAnswer(string output)
    {
        ArgumentNullException.ThrowIfNull(output);
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith(Answer, StringComparison.Ordinal))
            {
                continue;
            }

            // "major.minor" first; a vendor's text may follow.
            var text = line[Answer.Length..].Trim();
            var end = 0;
            while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] == '.'))
            {
                end++;
            }

            var parts = text[..end].Split('.');
            if (parts.Length >= 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var major)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var minor))
            {
                return new Version(major, minor);
            }
        }

        return null;
    }

    /// <summary>The probe itself: opens a hidden window, prints the OpenGL version it got and gives 0, or 1 when it got none.</summary>
    public static int RunAsProbe()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(16, 16, "Vantorel OpenGL probe");
        if (!Raylib.IsWindowReady())
        {
            return 1;
        }

        var version = CurrentVersion() ?? string.Empty;
        Console.WriteLine(Answer + version);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>The version text of the OpenGL context current on this thread ("4.5 (Core Profile) Mesa ..."), or none.</summary>
    public static string? CurrentVersion() => Marshal.PtrToStringAnsi(GetString(GlVersion));

    private static (int? ExitCode, string Output) RunProbe()
    {
        var start = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath ?? "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run through the dotnet host, the program's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(start.FileName).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        }

        start.Environment[ProbeVariable] = "1";
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return (null, string.Empty);
            }

            return (process.ExitCode, output.Wait(timeout) ? output.Result : string.Empty);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return (-1, string.Empty);
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);
}
