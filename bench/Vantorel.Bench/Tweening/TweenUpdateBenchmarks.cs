using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Vantorel.Engine;
using Vantorel.Engine.Tweening;

namespace Vantorel.Bench.Tweening;

using Engine = Vantorel.Engine.Engine;

/// <summary>One frame of running float tweens against plain loops doing the same eased interpolation into the same targets.</summary>
/// <remarks>
/// Each group compares like with like: array-element tweens against a loop writing the array, closure tweens against a
/// loop calling the same closures, state-passing tweens against a loop calling the same setter with the same state.
/// The plain loops keep the progress as the runner does (a share advanced by a precomputed rate) and use the same curve.
/// Each tween kind runs on an engine of its own, so every measured frame steps exactly <see cref="Count"/> tweens.
/// </remarks>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class TweenUpdateBenchmarks
{
    private const float Delta = 1f / 60f;

    // Long enough that no tween ends however many frames a run takes (six hundred million at 60 a second).
    private const float Duration = 10_000_000f;

    private float[] values = [];
    private float[] elements = [];
    private FloatCell[] cells = [];
    private FloatCell[] plainCells = [];
    private Record[] records = [];
    private Action<float>[] setters = [];
    private TweenRunner closureTweens = null!;
    private TweenRunner stateTweens = null!;
    private TweenRunner elementTweens = null!;
    private Engine? engine;

    private static readonly Func<FloatCell, float> cellGetter = static c => c.value;
    private static readonly Action<FloatCell, float> cellSetter = static (c, v) => c.value = v;

    /// <summary>The ease of every tween.</summary>
    [Params(Ease.Linear, Ease.OutQuad, Ease.InOutCubic, Ease.OutSine, Ease.OutBounce, Ease.OutElastic)]
    public Ease Ease { get; set; }

    /// <summary>The number of running tweens.</summary>
    [Params(1_000, 64_000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        values = new float[Count];
        elements = new float[Count];
        cells = new FloatCell[Count];
        plainCells = new FloatCell[Count];
        records = new Record[Count];
        setters = new Action<float>[Count];
        for (var i = 0; i < Count; i++)
        {
            records[i] = new Record { from = i, change = 100f, rate = 1f / Duration };
            values[i] = i;
            elements[i] = i;
            cells[i] = new FloatCell { value = i };
            plainCells[i] = new FloatCell { value = i };
            var index = i;
            setters[i] = v => values[index] = v;
        }

        // One engine runs at a time, so each set of tweens is started on an engine of its own and its runner kept;
        // a runner steps its tweens whether or not its engine still runs.
        var ease = Ease;
        elementTweens = Start(i => Tween.To(elements, i, i + 100f, Duration).SetEase(ease));
        stateTweens = Start(i => Tween.To(cells[i], cellGetter, cellSetter, i + 100f, Duration).SetEase(ease));
        closureTweens = Start(i => Tween.To(() => values[i], v => values[i] = v, i + 100f, Duration).SetEase(ease));
    }

    [GlobalCleanup]
    public void Cleanup() => engine?.Dispose();

    [BenchmarkCategory("array elements"), Benchmark(Baseline = true, Description = "plain loop into a float array")]
    public void PlainLoop() => PlainLoops.Run(Ease, records, values);

    [BenchmarkCategory("array elements"), Benchmark(Description = "tweens of float array elements")]
    public void ElementTweens() => elementTweens.Update(Delta, Delta);

    [BenchmarkCategory("closures"), Benchmark(Baseline = true, Description = "plain loop calling the setter closures")]
    public void PlainLoopThroughClosures() => PlainLoops.Run(Ease, records, setters);

    [BenchmarkCategory("closures"), Benchmark(Description = "tweens, getter/setter closures")]
    public void ClosureTweens() => closureTweens.Update(Delta, Delta);

    [BenchmarkCategory("state"), Benchmark(Baseline = true, Description = "plain loop calling the static setter with its state")]
    public void PlainLoopThroughStateSetter() => PlainLoops.Run(Ease, records, plainCells, cellSetter);

    [BenchmarkCategory("state"), Benchmark(Description = "tweens, state-passing static lambdas")]
    public void StateTweens() => stateTweens.Update(Delta, Delta);

    private TweenRunner Start(Action<int> startOne)
    {
        engine?.Dispose();
        engine = new Engine(new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), "vantorel-bench"), Seed = 1 });
        engine.Tweens.Reserve(Count);
        for (var i = 0; i < Count; i++)
        {
            startOne(i);
        }

        // The first frame reads every start value; the measured frames after it are the steady state.
        engine.Tweens.Update(Delta, Delta);
        return engine.Tweens;
    }
}
