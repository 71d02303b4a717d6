using System.Text;
using BenchmarkDotNet.Attributes;
using Vantorel.Bench.Game;
using Vantorel.Engine.Storage;

namespace Vantorel.Bench.Storage;

/// <summary>The writes a completed level asks for (the save replaced whole, one analytics line appended), as the game's thread spends on them: written at once, or handed to the background writer; against one frame of an empty engine.</summary>
/// <remarks>
/// The save and the line are the size the game writes. Each iteration is a fixed number of level changes; the background
/// writer is drained after it, outside the measurement, so its queue does not grow from one iteration to the next.
/// </remarks>
[MemoryDiagnoser]
[MaxColumn]
[SimpleJob(warmupCount: 3, iterationCount: 20, invocationCount: LevelChanges)]
public class LevelChangeWritesBenchmark
{
    /// <summary>Level changes measured in each iteration.</summary>
    public const int LevelChanges = 32;

    private const string Save = """
        {
          "levelIndex": 4,
          "coins": 658,
          "completedLevelsCount": 5,
          "levelProgressIndex": 4,
          "soundVolume": 1,
          "soundMuted": false,
          "tapticActive": true,
          "unlockedSkins": [
            {
              "skinIndex": 0,
              "categoryIndex": 0
            },
            {
              "skinIndex": 3,
              "categoryIndex": 1
            }
          ],
          "selectedSkins": [
            {
              "skinIndex": 3,
              "categoryIndex": 1
            }
          ]
        }
        """;

    private readonly byte[] line = Encoding.UTF8.GetBytes("""{"event":"game_finished","time":"2025-01-01T12:00:00.0000000Z","level":"5","success":true,"score":200,"properties":{}}""" + "\n");
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vantorel-bench-" + Guid.NewGuid());
    private StorageWriter writer = null!;
    private EmptyEngine empty = null!;
    private string savePath = "";
    private string analyticsPath = "";

    /// <summary>Where the files are written: at once on the game's thread (as it used to be), or in the background.</summary>
    [Params("at once", "background")]
    public string Writes { get; set; } = "at once";

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        savePath = Path.Combine(folder, "playerData.json");
        analyticsPath = Path.Combine(folder, "analytics.jsonl");
        writer = new StorageWriter(background: Writes == "background");
        empty = new EmptyEngine();
    }

    [IterationCleanup]
    public void CatchUp() => writer.Drain();

    [GlobalCleanup]
    public void Cleanup()
    {
        writer.Dispose();
        empty.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "empty engine frame")]
    public void EmptyFrame() => empty.Step();

    [Benchmark(Description = "a level change's writes")]
    public void LevelChange()
    {
        writer.Replace(savePath, Save);
        writer.AppendLine(analyticsPath, line);
    }
}
