using BenchmarkDotNet.Attributes;
using Vantorel.Engine;

namespace Vantorel.Bench.Game;

using Engine = Vantorel.Engine.Engine;

/// <summary>Loading a level while it runs (the old copy destroyed, a fresh copy instantiated from its template, then one frame), against one frame of an empty engine.</summary>
/// <remarks>The load is the one the restart key and the retry button make: the same level replaced by a new copy, so every invocation does the same work.</remarks>
[MemoryDiagnoser]
public class LevelLoadBenchmark
{
    private PlayedLevel played = null!;
    private Engine empty = null!;
    private string emptyFolder = "";

    /// <summary>The level loaded, counted from 1: the smallest and the two largest.</summary>
    [Params(1, 9, 10)]
    public int Level { get; set; }

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty()
    {
        emptyFolder = Path.Combine(Path.GetTempPath(), "vantorel-bench-" + Guid.NewGuid());
        empty = new Engine(new EngineOptions { DataFolder = emptyFolder, Seed = 1 });
    }

    [GlobalSetup(Target = nameof(Load))]
    public void Setup()
    {
        played = new PlayedLevel(Level);
        for (var frame = 0; frame < 60; frame++)
        {
            played.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        played?.Dispose();
        empty?.Dispose();
        if (emptyFolder.Length > 0 && Directory.Exists(emptyFolder))
        {
            Directory.Delete(emptyFolder, recursive: true);
        }
    }

    [Benchmark(Baseline = true, Description = "empty engine frame")]
    public void EmptyFrame() => empty.Step(1f / 60f);

    [Benchmark(Description = "load the level and run its first frame")]
    public void Load() => played.Load();
}
