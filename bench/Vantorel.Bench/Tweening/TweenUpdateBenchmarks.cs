using BenchmarkDotNet.Attributes;
using Vantorel.Engine;
using Vantorel.Engine.Tweening;

namespace Vantorel.Bench.Tweening;

using Engine = Vantorel.Engine.Engine;

/// <summary>One frame of 64,000 running float tweens against a plain loop doing the same out-quad interpolation.</summary>
/// <remarks>Each tween kind runs on an engine of its own, so every measured frame steps exactly 64,000 tweens.</remarks>
[MemoryDiagnoser]
public class TweenUpdateBenchmarks
{
    private const int TweenCount = 64_000;
    private const float Delta = 1f / 60f;

    // Long enough that no tween ends however many frames the run takes.
    private const float Duration = 100_000f;

    private readonly float[] values = new float[TweenCount];
    private readonly float[] elements = new float[TweenCount];
    private readonly FloatCell[] cells = new FloatCell[TweenCount];
    private readonly Record[] records = new Record[TweenCount];
    private readonly Action<float>[] setters = new Action<float>[TweenCount];
    private TweenRunner closureTweens = null!;
    private TweenRunner stateTweens = null!;
    private TweenRunner elementTweens = null!;
    private Engine? engine;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < TweenCount; i++)
        {
            records[i] = new Record { from = i, to = i + 100f, duration = Duration };
            values[i] = i;
            elements[i] = i;
            cells[i] = new FloatCell { value = i };
            var index = i;
            setters[i] = v => values[index] = v;
        }

        // One engine runs at a time, so each set of tweens is started on an engine of its own and its runner kept;
        // a runner steps its tweens whether or not its engine still runs.
        elementTweens = Start(i => Tween.To(elements, i, i + 100f, Duration));
        stateTweens = Start(i => Tween.To(cells[i], static c => c.value, static (c, v) => c.value = v, i + 100f, Duration));
        closureTweens = Start(i => Tween.To(() => values[i], v => values[i] = v, i + 100f, Duration));
    }

    [GlobalCleanup]
    public void Cleanup() => engine?.Dispose();

    [Benchmark(Baseline = true, Description = "plain loop, out-quad into a float array")]
    public void PlainLoop()
    {
        var items = records;
        var output = values;
        for (var i = 0; i < items.Length; i++)
        {
            ref var record = ref items[i];
            record.elapsed += Delta;
            var t = Math.Min(record.elapsed / record.duration, 1f);
            output[i] = record.from + ((record.to - record.from) * t * (2f - t));
        }
    }

    [Benchmark(Description = "plain loop, out-quad through a setter closure")]
    public void PlainLoopThroughSetters()
    {
        var items = records;
        var output = setters;
        for (var i = 0; i < items.Length; i++)
        {
            ref var record = ref items[i];
            record.elapsed += Delta;
            var t = Math.Min(record.elapsed / record.duration, 1f);
            output[i](record.from + ((record.to - record.from) * t * (2f - t)));
        }
    }

    [Benchmark(Description = "tweens of float array elements")]
    public void ElementTweens() => elementTweens.Update(Delta, Delta);

    [Benchmark(Description = "tweens, state-passing static lambdas")]
    public void StateTweens() => stateTweens.Update(Delta, Delta);

    [Benchmark(Description = "tweens, getter/setter closures")]
    public void ClosureTweens() => closureTweens.Update(Delta, Delta);

    private TweenRunner Start(Action<int> startOne)
    {
        engine?.Dispose();
        engine = new Engine(new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), "vantorel-bench"), Seed = 1 });
        engine.Tweens.Reserve(TweenCount);
        for (var i = 0; i < TweenCount; i++)
        {
            startOne(i);
        }

        // The first frame reads every start value; the measured frames after it are the steady state.
        engine.Tweens.Update(Delta, Delta);
        return engine.Tweens;
    }

    private struct Record
    {
        public float from;
        public float to;
        public float duration;
        public float elapsed;
    }
}
