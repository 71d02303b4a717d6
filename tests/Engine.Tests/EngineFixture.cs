namespace Vantorel.Engine.Tests;

/// <summary>A fresh seeded engine over a temporary data folder of its own, disposed with the test and its folder removed.</summary>
/// <remarks>
/// Every engine test class derives from it, and so do the domain scenes (<c>PhysicsScene</c>, <c>UITestScene</c>), so
/// every test engine has the same seed and the same clean-up.
/// </remarks>
public abstract class EngineFixture : IDisposable
{
    /// <summary>The seed of every test engine.</summary>
    public const int Seed = 1;

    private readonly List<Engine> engines = [];
    private readonly List<string> folders = [];

    protected EngineFixture()
    {
        DataFolder = NewDataFolder();
        Engine = NewEngine(DataFolder);
    }

    /// <summary>The engine of the test; it is the current one unless the test made another.</summary>
    public Engine Engine { get; }

    /// <summary>The data folder of <see cref="Engine"/>.</summary>
    public string DataFolder { get; }

    /// <summary>Another engine with the same seed over a new data folder; it replaces the running one and is disposed with the fixture.</summary>
    public Engine NewEngine() => NewEngine(NewDataFolder());

    /// <summary>A data folder no other test uses, removed with the fixture.</summary>
    public string NewDataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vantorel-tests", Guid.NewGuid().ToString("N"));
        folders.Add(folder);
        return folder;
    }

    public void Dispose()
    {
        for (var i = engines.Count - 1; i >= 0; i--)
        {
            engines[i].Dispose();
        }

        foreach (var folder in folders)
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        GC.SuppressFinalize(this);
    }

    private Engine NewEngine(string folder)
    {
        var engine = new Engine(new EngineOptions { DataFolder = folder, Seed = Seed });
        engines.Add(engine);
        return engine;
    }
}
