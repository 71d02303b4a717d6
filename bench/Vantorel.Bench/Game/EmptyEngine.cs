using Vantorel.Engine;

namespace Vantorel.Bench.Game;

using Engine = Vantorel.Engine.Engine;

/// <summary>The baseline of the game's benchmarks: an engine with nothing in it, over a data folder of its own that goes with it.</summary>
public sealed class EmptyEngine : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vantorel-bench-" + Guid.NewGuid());
    private readonly Engine engine;

    /// <summary>Makes the engine, seeded as the played levels are.</summary>
    public EmptyEngine() => engine = new Engine(new EngineOptions { DataFolder = folder, Seed = 1 });

    /// <summary>Runs one frame of 1/60 s.</summary>
    public void Step() => engine.Step(1f / 60f);

    /// <inheritdoc />
    public void Dispose()
    {
        engine.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
