using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop;

/// <summary>The desktop program's entry point: reads the command line and runs the window or the headless host.</summary>
public static class Program
{
    /// <summary>Runs the program and gives its exit status: 0 done, 1 a failed run, 2 a bad command line.</summary>
    public static int Main(string[] args)
    {
        if (OpenGLProbe.IsProbeRun)
        {
            return OpenGLProbe.RunAsProbe();
        }

        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            return UsageError(error!);
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (options.UnusableFolder() is { } folderProblem)
        {
            return UsageError(folderProblem);
        }

        // The folder is named once, so the lock, the log and the game all use the same one.
        options = options with { DataFolder = options.EffectiveDataFolder };
        using var folderLock = DataFolderLock.TryTake(options.DataFolder, out var lockProblem);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"error: {lockProblem}");
            return DesktopOptions.UsageExitCode;
        }

        return options.Headless ? HeadlessHost.Run(options) : WindowHost.Run(options);
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"error: {message}");
        Console.Error.WriteLine();
        Console.Error.WriteLine(DesktopOptions.Usage);
        return DesktopOptions.UsageExitCode;
    }
}
