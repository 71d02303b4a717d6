namespace Vantorel.Engine.Tests;

/// <summary>Fresh engines for tests, each over a data folder of its own under the temporary folder.</summary>
internal static class TestEngine
{
    /// <summary>A new engine (it becomes the current one) with a fixed seed.</summary>
    public static Engine Create() => new(new EngineOptions { DataFolder = NewDataFolder(), Seed = 1 });

    /// <summary>A data folder no other test uses.</summary>
    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "vantorel-tests", Guid.NewGuid().ToString("N"));
}
