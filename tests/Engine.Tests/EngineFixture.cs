using Vantorel.Engine;

namespace Vantorel.Engine.Tests;

/// <summary>A fresh engine over a temporary data folder, disposed with the test.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        DataFolder = TestEngine.NewDataFolder();
        Engine = new Engine(new EngineOptions { DataFolder = DataFolder, Seed = 7 });
    }

    protected Engine Engine { get; }

    protected string DataFolder { get; }

    public void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }
}
