using BenchmarkDotNet.Attributes;
using Vantorel.Engine;
using Vantorel.Engine.Tweening;

namespace Vantorel.Bench.Tweening;

using Engine = Vantorel.Engine.Engine;

/// <summary>Starting and killing float tweens against writing and clearing the same records in a preallocated array.</summary>
/// <remarks>
/// Each invocation starts a batch of tweens and then kills them all and sweeps them out, so every iteration measures
/// many starts on a runner in its steady state; the baseline writes and clears the same number of records.
/// </remarks>
[MemoryDiagnoser]
public class TweenStartBenchmarks
{
    private const int TweenCount = 1_000;

    private static readonly Func<FloatCell, float> cellGetter = static c => c.value;
    private static readonly Action<FloatCell, float> cellSetter = static (c, v) => c.value = v;

    private readonly FloatCell[] cells = new FloatCell[TweenCount];
    private readonly float[] values = new float[TweenCount];
    private readonly Record[] records = new Record[TweenCount];
    private Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < TweenCount; i++)
        {
            cells[i] = new FloatCell { value = i };
        }

        engine = new Engine(new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), "vantorel-bench"), Seed = 1 });
        engine.Tweens.Reserve(TweenCount);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = TweenCount, Description = "records into a preallocated array, then cleared")]
    public void WriteRecords()
    {
        var items = records;
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = new Record
            {
                getter = cellGetter,
                setter = cellSetter,
                state = cells[i],
                to = i + 100f,
                duration = 1f,
                ease = Tween.DefaultEase,
                autoKill = true,
            };
        }

        Array.Clear(items);
    }

    [Benchmark(OperationsPerInvoke = TweenCount, Description = "Tween.To, state-passing static lambdas, then killed")]
    public void StartStateTweens()
    {
        for (var i = 0; i < TweenCount; i++)
        {
            Tween.To(cells[i], cellGetter, cellSetter, i + 100f, 1f);
        }

        ClearTweens();
    }

    [Benchmark(OperationsPerInvoke = TweenCount, Description = "Tween.To, getter/setter closures, then killed")]
    public void StartClosureTweens()
    {
        for (var i = 0; i < TweenCount; i++)
        {
            var index = i;
            Tween.To(() => values[index], v => values[index] = v, i + 100f, 1f);
        }

        ClearTweens();
    }

    private void ClearTweens()
    {
        engine.Tweens.KillAll();
        engine.Tweens.Update(0f, 0f);
    }

    private struct Record
    {
        public Func<FloatCell, float> getter;
        public Action<FloatCell, float> setter;
        public object state;
        public float to;
        public float duration;
        public Ease ease;
        public bool autoKill;
    }
}
