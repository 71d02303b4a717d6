namespace Vantorel.Engine.Tests.Rendering;

/// <summary>Gives each test a fresh engine with its own temporary data folder, disposed after the test.</summary>
public abstract class EngineTestBase : IDisposable
{
    protected readonly Engine engine = new(new EngineOptions { DataFolder = NewDataFolder(), Seed = 1 });

    public void Dispose() => engine.Dispose();

    protected static string NewDataFolder() => Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString());
}
