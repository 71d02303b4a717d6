using BenchmarkDotNet.Attributes;
using Vantorel.Engine;
using Vantorel.Engine.Tweening;

namespace Vantorel.Bench.Tweening;

using Engine = Vantorel.Engine.Engine;

/// <summary>Starting 64,000 float tweens against writing the same records into a preallocated array.</summary>
[MemoryDiagnoser]
public class TweenStartBenchmarks
{
    private const int TweenCount = 64_000;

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

    [IterationSetup]
    public void ClearTweens()
    {
        engine.Tweens.KillAll();
        engine.Tweens.Update(0f, 0f);
        Array.Clear(records);
    }

    [Benchmark(Baseline = true, Description = "records into a preallocated array")]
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
    }

    [Benchmark(Description = "Tween.To, state-passing static lambdas")]
    public void StartStateTweens()
    {
        for (var i = 0; i < TweenCount; i++)
        {
            Tween.To(cells[i], cellGetter, cellSetter, i + 100f, 1f);
        }
    }

    [Benchmark(Description = "Tween.To, getter/setter closures")]
    public void StartClosureTweens()
    {
        for (var i = 0; i < TweenCount; i++)
        {
            var index = i;
            Tween.To(() => values[index], v => values[index] = v, i + 100f, 1f);
        }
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
