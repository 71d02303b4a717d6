using Vantorel.Engine;

namespace Vantorel.Desktop.Hosting;

/// <summary>Turns the command line into the engine's set-up.</summary>
public static class EngineSetup
{
    /// <summary>The engine options for a run: the data folder, the seed and the log file in the data folder.</summary>
    public static EngineOptions From(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new EngineOptions { DataFolder = options.DataFolder, Seed = options.Seed, LogToFile = true };
    }
}
