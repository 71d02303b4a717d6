/*
 * Pins the engine's frame loop and what hangs on it: its clocks under odd time scales and frame
 * times, state objects that live as long as their engine, and R3 streams driven by its frames.
 * Tests step the fixture's engine and read the clocks, a journal or the captured log.
 */
using R3;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Tests;

public sealed class EngineTests : EngineFixture
{
    /// <summary>
    /// Starting from 0.5 tells the outcomes apart: a value below zero becomes 0 without a warning,
    /// while NaN or infinity leaves 0.5 and logs one. Sixty frames are one second, so Time ends
    /// equal to the scale in force.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(-0.01f, 0f)]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(float.PositiveInfinity, 0.5f)]
    [InlineData(2f, 2f)]
    public void TimeScale_CountsBelowZeroAsZero_AndRefusesWhatIsNoNumber(float asked, float expected)
    {
        Engine.TimeScale = 0.5f;
        using var log = Log.Capture();

        Engine.TimeScale = asked;
        Engine.StepFrames(60);

        Assert.Equal(expected, Engine.TimeScale);
        Assert.Equal(expected, Engine.Time, 4);
        Assert.Equal(!float.IsFinite(asked), log.Contains(LogLevel.Warning, "time scale"));
    }

    /// <summary>
    /// The frame is still counted, the seventh after six, but both clocks stand. A NaN added to a
    /// clock would make every later reading NaN.
    /// </summary>
    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void AFrameTimeBelowZeroOrNoNumber_CountsAsZero(float frameTime)
    {
        Engine.StepFrames(6);
        var time = Engine.Time;
        var realTime = Engine.UnscaledTime;

        Engine.Step(frameTime);

        Assert.Equal(7, Engine.FrameCount);
        Assert.Equal(time, Engine.Time);
        Assert.Equal(realTime, Engine.UnscaledTime);
        Assert.Equal(0f, Engine.DeltaTime);
        Assert.Equal(0f, Engine.UnscaledDeltaTime);
    }

    /// <summary>
    /// The second call must return the first object without running its factory, so made stays 1.
    /// The next engine holds nothing yet and makes its own.
    /// </summary>
    [Fact]
    public void State_IsMadeOncePerEngine_AndDisposedWithIt()
    {
        var made = 0;
        var first = Engine.State(_ => new Held(ref made));
        var again = Engine.State(_ => new Held(ref made));
        Assert.Same(first, again);
        Assert.Equal(1, made);
        Assert.False(first.Disposed);

        // A new engine replaces the running one, which takes its state with it.
        using var next = new Engine(new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString()) });
        Assert.True(first.Disposed);
        var other = next.State(_ => new Held(ref made));
        Assert.NotSame(first, other);
        Assert.Equal(2, made);
    }

    /// <summary>
    /// Counts its constructions in the caller's variable, so a factory that ran needlessly shows up
    /// even if its result was thrown away.
    /// </summary>
    private sealed class Held : IDisposable
    {
        public Held(ref int made) => made++;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Take(1) lets the outer stream subscribe the inner one just once, during frame 1. The inner
    /// must then wait for frame 2, so adding a subscriber never extends the frame that is running.
    /// </summary>
    [Fact]
    public void AStreamSubscribedDuringAFrame_FirstRunsInTheNextFrame()
    {
        var journal = new List<string>();
        Observable.EveryUpdate().Take(1).Subscribe(_ =>
        {
            journal.Add($"outer@{Engine.FrameCount}");
            Observable.EveryUpdate().Subscribe(_ => journal.Add($"inner@{Engine.FrameCount}"));
        });

        Engine.StepFrames(3);

        Assert.Equal(["outer@1", "inner@2", "inner@3"], journal);
    }

    /// <summary>
    /// Neither subscription gives an error handler, so R3 hands both errors to its unhandled
    /// exception handler. The engine has to route that to the log, or a broken subscriber would go
    /// unnoticed.
    /// </summary>
    [Theory]
    [InlineData("subscriber throws")]
    [InlineData("stream fails")]
    public void AnUnhandledErrorInAStream_ReachesTheLogAsAnError(string how)
    {
        using var log = Log.Capture();
        var subject = new Subject<int>();
        if (how == "subscriber throws")
        {
            subject.Subscribe(_ => throw new InvalidOperationException("the charge meter broke"));
            subject.OnNext(1);
        }
        else
        {
            subject.Subscribe(_ => { });
            subject.OnErrorResume(new InvalidOperationException("the charge meter broke"));
        }

        var error = Assert.Single(log.Of(LogLevel.Error));
        Assert.Contains("the charge meter broke", error.Message, StringComparison.Ordinal);
    }
}
