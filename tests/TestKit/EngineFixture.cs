using Vantorel.Engine;

namespace Vantorel.TestKit;

using Engine = Vantorel.Engine.Engine;

/// <summary>A fresh seeded engine over a temporary data folder of its own, disposed with the test and its folder removed.</summary>
/// <remarks>
/// Every engine test class derives from it, and so do the domain scenes (<c>PhysicsScene</c>, <c>UITestScene</c>,
/// <c>MotionScene</c>, <c>GameRun</c>), so every test engine has the same seed and the same clean-up. Each engine it
/// makes replaces the running one; all of them are disposed with the fixture, the last made first.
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
        Engine = NewEngine(new EngineOptions { DataFolder = DataFolder });
    }

    /// <summary>The engine of the test; it is the current one unless the test made another.</summary>
    public Engine Engine { get; }

    /// <summary>The data folder of <see cref="Engine"/>.</summary>
    public string DataFolder { get; }

    /// <summary>Another engine with the same seed over a new data folder; it replaces the running one and is disposed with the fixture.</summary>
    public Engine NewEngine() => NewEngine(new EngineOptions());

    /// <summary>Another engine set up by <paramref name="options"/>; a new data folder and the fixture's seed where they name none.</summary>
    /// <remarks>It replaces the running one and is disposed with the fixture.</remarks>
    public Engine NewEngine(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var engine = new Engine(options with { DataFolder = options.DataFolder ?? NewDataFolder(), Seed = options.Seed ?? Seed });
        engines.Add(engine);
        return engine;
    }

    /// <summary>Ends the engine made last and starts another over <see cref="DataFolder"/>, as the game's next launch would.</summary>
    /// <remarks>
    /// What the ended engine wrote (the save, the preferences) is on disk before the new one starts, so the new engine
    /// reads exactly what was saved. A test may end the engine itself first, to change the files between the two runs.
    /// </remarks>
    public Engine RestartEngine()
    {
        engines[^1].Dispose();
        return NewEngine(new EngineOptions { DataFolder = DataFolder });
    }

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
}
