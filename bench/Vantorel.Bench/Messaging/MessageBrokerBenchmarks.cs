using BenchmarkDotNet.Attributes;
using R3;
using Vantorel.Engine;

namespace Vantorel.Bench.Messaging;

using Engine = Vantorel.Engine.Engine;

/// <summary>One publish to K receivers against invoking an array of the same K delegates.</summary>
/// <remarks>Every receiver is the same handler, so both sides do the same work per receiver.</remarks>
[MemoryDiagnoser]
public class MessageBrokerBenchmarks
{
    private const int Messages = 1000;

    private Action<int>[] handlers = [];
    private Engine engine = null!;
    private long total;

    /// <summary>The number of receivers.</summary>
    [Params(1, 10, 100)]
    public int Receivers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), "vantorel-bench"), Seed = 1 });
        Action<int> handler = value => total += value;
        handlers = new Action<int>[Receivers];
        for (var i = 0; i < Receivers; i++)
        {
            handlers[i] = handler;
            MessageBroker.Receive<int>().Subscribe(handler);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Messages, Description = "delegate array")]
    public void InvokeDelegates()
    {
        var list = handlers;
        for (var m = 0; m < Messages; m++)
        {
            for (var i = 0; i < list.Length; i++)
            {
                list[i](m);
            }
        }
    }

    [Benchmark(OperationsPerInvoke = Messages, Description = "MessageBroker.Publish")]
    public void Publish()
    {
        for (var m = 0; m < Messages; m++)
        {
            MessageBroker.Publish(m);
        }
    }
}
