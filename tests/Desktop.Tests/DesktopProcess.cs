using System.Diagnostics;
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Tests;

/// <summary>Starts the built desktop program as its own process and collects what it prints.</summary>
public static class DesktopProcess
{
    private static readonly TimeSpan streamGrace = TimeSpan.FromSeconds(10);

    /// <summary>The program's assembly, copied beside the tests by the project reference.</summary>
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Vantorel.Desktop.dll");

    /// <summary>True when xvfb-run and the xauth it needs are on the path.</summary>
    public static bool HasXvfbRun => FindOnPath("xvfb-run") is not null && FindOnPath("xauth") is not null;

    /// <summary>True when the display named in the environment answers.</summary>
    public static bool HasDisplay => DisplayProbe.Problem() is null;

    /// <summary>Runs the program with <paramref name="args"/>, under xvfb-run when <paramref name="windowed"/> and it is there; kills it after <paramref name="timeout"/>.</summary>
    /// <remarks><paramref name="environment"/> adds variables to the program's; <paramref name="whileRunning"/> is called once it has started.</remarks>
    public static (int ExitCode, string Output) Run(
        IEnumerable<string> args,
        TimeSpan timeout,
        bool windowed = false,
        IReadOnlyDictionary<string, string>? environment = null,
        Action<Process>? whileRunning = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
        {
            dotnet = "dotnet";
        }

        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (windowed && HasXvfbRun)
        {
            start.FileName = "xvfb-run";
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1280x1024x24");
            start.ArgumentList.Add(dotnet);
        }
        else
        {
            start.FileName = dotnet;
        }

        start.ArgumentList.Add(ProgramPath);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        var exited = process.WaitForExit(timeout);
        if (!exited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(streamGrace);
        }

        // A helper left holding the pipes (a display server that outlived its script) must not hang the test.
        var streamsClosed = Task.WaitAll([output, error], streamGrace);
        var text = (streamsClosed ? string.Empty : "(output still open; cut short)\n")
            + (output.IsCompletedSuccessfully ? output.Result : string.Empty)
            + (error.IsCompletedSuccessfully ? error.Result : string.Empty);
        return exited ? (process.ExitCode, text) : (-1, $"timed out after {timeout.TotalSeconds} s\n{text}");
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            if (folder.Length > 0 && File.Exists(Path.Combine(folder, name)))
            {
                return Path.Combine(folder, name);
            }
        }

        return null;
    }
}
