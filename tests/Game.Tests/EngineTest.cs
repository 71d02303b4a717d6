using Vantorel.Engine;

namespace Vantorel.Tests;

using Engine = Vantorel.Engine.Engine;

/// <summary>Gives every test a fresh engine over its own temporary data folder.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString());

    protected EngineTest()
    {
        Engine = new Engine(new EngineOptions { DataFolder = dataFolder, Seed = 1 });
    }

    protected Engine Engine { get; }

    public void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }
}
