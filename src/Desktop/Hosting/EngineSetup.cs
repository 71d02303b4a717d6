using Vantorel.Engine;
using Vantorel.Utility;

namespace Vantorel.Desktop.Hosting;

/// <summary>Turns the command line into the engine's set-up.</summary>
public static class EngineSetup
{
    /// <summary>The engine options for a run: the data folder, the seed, the log file in the data folder and the files written in the background.</summary>
    /// <remarks>A seed also restarts the game's per-thread random numbers, so a seeded run repeats its random picks.</remarks>
    public static EngineOptions From(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Seed is { } seed)
        {
            StaticRandom.Seed(seed);
        }

        return new EngineOptions { DataFolder = options.DataFolder, Seed = options.Seed, LogToFile = true, BackgroundWrites = true };
    }
}
