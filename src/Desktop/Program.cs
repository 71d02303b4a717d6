using Vantorel.Content;
using Vantorel.Desktop.Hosting;
using Vantorel.Desktop.Replay;

namespace Vantorel.Desktop;

/// <summary>The desktop program's entry point: reads the command line and runs the window or the headless host.</summary>
public static class Program
{
    /// <summary>Runs the program and gives its exit status: 0 done, 1 a failed run, 2 a bad command line.</summary>
    public static int Main(string[] args)
    {
        try
        {
            return Run(args);
        }
        catch (Exception e) when (e is IOException or FileNotFoundException or FileLoadException or TypeInitializationException or OutOfMemoryException)
        {
            // What the machine refuses the whole process (no file handle left to load a library or open the console) ends
            // the run with a clear line rather than a crash; the save on disk is the last one written whole.
            try
            {
                Console.Error.WriteLine($"error: the game had to stop: {e.GetType().Name}: {e.Message}");
            }
            catch (IOException)
            {
                // Not even the error stream can be had; the exit status still says the run failed.
            }

            return 1;
        }
    }

    private static int Run(string[] args)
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

        if (options.ShowVersion)
        {
            Console.WriteLine(GameVersion.Label);
            return 0;
        }

        if (options.UnusableFolder() is { } folderProblem)
        {
            return UsageError(folderProblem);
        }

        if (options.Edit)
        {
            return EditorStart.Run(options);
        }

        using var replay = options.ReplayFile is null ? null : ReplaySession.Open(options, out error);
        if (options.ReplayFile is not null && replay is null)
        {
            Console.Error.WriteLine($"error: {error}");
            return DesktopOptions.UsageExitCode;
        }

        // The folder is named once, so the lock, the log and the game all use the same one.
        options = replay?.Apply(options) ?? options with { DataFolder = options.EffectiveDataFolder };
        if (options.RecordFile is not null && options.Seed is null)
        {
            // A recording needs a seed to repeat; without one the clock gives it, and the file keeps it.
            options = options with { Seed = Environment.TickCount & int.MaxValue };
        }

        using var folderLock = DataFolderLock.TryTake(options.DataFolder!, out var lockProblem);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"error: {lockProblem}");
            return DesktopOptions.UsageExitCode;
        }

        return options.Headless ? HeadlessHost.Run(options, replay) : WindowHost.Run(options, replay);
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"error: {message}");
        Console.Error.WriteLine();
        Console.Error.WriteLine(DesktopOptions.Usage);
        return DesktopOptions.UsageExitCode;
    }
}
