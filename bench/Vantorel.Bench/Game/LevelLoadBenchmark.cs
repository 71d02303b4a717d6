using BenchmarkDotNet.Attributes;

namespace Vantorel.Bench.Game;

/// <summary>Loading a level while it runs (the old copy destroyed, a fresh copy instantiated from its template, then one frame), against one frame of an empty engine.</summary>
/// <remarks>The load is the one the restart key and the retry button make: the same level replaced by a new copy, so every invocation does the same work.</remarks>
[MemoryDiagnoser]
public class LevelLoadBenchmark
{
    private PlayedLevel played = null!;
    private EmptyEngine empty = null!;

    /// <summary>The level loaded, counted from 1: the smallest and the two largest.</summary>
    [Params(1, 9, 10)]
    public int Level { get; set; }

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty()
    {
        empty = new EmptyEngine();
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
    }

    [Benchmark(Baseline = true, Description = "empty engine frame")]
    public void EmptyFrame() => empty.Step();

    [Benchmark(Description = "load the level and run its first frame")]
    public void Load() => played.Load();
}
