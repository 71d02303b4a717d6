using System.Text;
using BenchmarkDotNet.Attributes;
using Vantorel.Content.Data;
using Vantorel.Engine.Logging;

namespace Vantorel.Bench.Content;

/// <summary>Reading and checking one level file from its text: the largest shipped level against damaged files built to be as dear as a file can be.</summary>
/// <remarks>Goal: no file under the size limit takes more than a second or a few megabytes to check.</remarks>
[MemoryDiagnoser]
public class LevelCheckBenchmark
{
    private const string Track = "track:\n  segments:\n    - { kind: straight, length: 9000 }\n";

    private string text = "";

    /// <summary>The file read.</summary>
    [Params("shipped level 10", "2,000 copies of one gate", "gates at one place up to the value limit", "obstacles at one place up to the value limit", "nested aliases", "4 MB of comments")]
    public string File { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        // Every problem goes to the log; the console would time the terminal.
        Log.SetConsoleEnabled(false);
        text = File switch
        {
            "shipped level 10" => System.IO.File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", ContentLoader.LevelsFolder, "10.yaml")),
            "2,000 copies of one gate" => Repeat("gates:\n", "  - { at: 50, amount: 25, side: left }\n", 2000),
            "gates at one place up to the value limit" => Repeat("gates:\n", "  - { at: 50, amount: 25, side: left }\n", 2850),
            "obstacles at one place up to the value limit" => Repeat("obstacles:\n", "  - { at: 50 }\n", 6600),
            "nested aliases" => NestedAliases(),
            _ => Repeat("", "# " + new string('x', 1000) + "\n", 3990),
        };
    }

    [Benchmark]
    public int Check() => ContentLoader.ReadLevel(text, "level.yaml").Problems.Count;

    private static string Repeat(string head, string line, int count)
    {
        var builder = new StringBuilder(Track).Append(head);
        for (var i = 0; i < count; i++)
        {
            builder.Append(line);
        }

        return builder.ToString();
    }

    /// <summary>Nine lists, each of a thousand aliases of the one before: 45 KB that would stand for 10^27 gates.</summary>
    private static string NestedAliases()
    {
        var builder = new StringBuilder(Track).Append("g0: &g0 { at: 50, amount: 25, side: left }\n");
        for (var i = 1; i <= 9; i++)
        {
            builder.Append($"g{i}: &g{i} [").AppendJoin(", ", Enumerable.Repeat($"*g{i - 1}", 1000)).Append("]\n");
        }

        return builder.Append("gates: *g9\n").ToString();
    }
}
