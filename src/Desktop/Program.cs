using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop;

/// <summary>The desktop program's entry point: reads the command line and runs the window or the headless host.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(DesktopOptions.Usage);
            return DesktopOptions.UsageExitCode;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (options.UnavailableOption() is { } missing)
        {
            Console.Error.WriteLine($"{missing} is not available yet.");
            return DesktopOptions.UsageExitCode;
        }

        return options.Headless ? HeadlessHost.Run(options) : WindowHost.Run(options);
    }
}
