namespace Vantorel.Engine.Tests.Rendering;

/// <summary>Gives each test a fresh engine with its own temporary data folder, disposed after the test.</summary>
public abstract class EngineTestBase : IDisposable
{
    protected readonly Engine engine = TestEngine.Create();

    public void Dispose() => engine.Dispose();

    protected static string NewDataFolder() => TestEngine.NewDataFolder();
}
