/*
 * Covers what a caller can do with a tween: kill, complete, delay, pause, restart, select by
 * target or id, and bind to different kinds of values. Each test starts a tween on a local
 * variable through a getter and a setter, steps the engine by frames or seconds, and reads the
 * variable back. Expected values follow from the ease: linear where a test sets it, otherwise the
 * default, which stands at 7.5 halfway from 0 to 10.
 */
using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Tests.Tweening;

public sealed class TweenControlTests : EngineFixture
{
    [Fact]
    public void KillWithCompletion_JumpsToTheEndAndCompletesOnce()
    {
        var value = 0f;
        var completions = 0;
        var kills = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).OnComplete(() => completions++).OnKill(() => kills++);
        Engine.StepFrames(10);

        tween.Kill(complete: true);
        // The first kill already ended the tween, so this one must not run the callbacks a second
        // time.
        tween.Kill(complete: true);
        Engine.StepFrames(60);

        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
        Assert.Equal(1, kills);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Engine.Tweens.Count);
    }

    [Fact]
    public void KillWithoutCompletion_LeavesTheValueWhereItStands()
    {
        var value = 0f;
        var completions = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).OnComplete(() => completions++);
        Engine.StepFrames(30);
        var stopped = value;

        tween.Kill();
        Engine.StepFrames(60);

        Assert.Equal(stopped, value);
        // Halfway through the second the value is clearly between the ends, so the equality above
        // cannot hold merely because the tween never ran or had finished.
        Assert.InRange(stopped, 1f, 9f);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void CompletingBeforeTheStart_ReadsTheStartAndRunsEveryCallbackOnce()
    {
        var value = 3f;
        var calls = new List<string>();
        // The engine is never stepped here: Complete itself has to skip the delay, read the start,
        // set the end value and run the callbacks in this order, the kill last because a finished
        // tween is killed by default.
        Tween.To(() => value, v => value = v, 10f, 0f)
            .SetDelay(1f)
            .OnStart(() => calls.Add("start"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"))
            .Complete();

        Assert.Equal(10f, value);
        Assert.Equal(["start", "complete", "kill"], calls);
    }

    [Fact]
    public void ScaledTween_FreezesAtTimeScaleZeroWhileUnscaledRuns()
    {
        var scaled = 0f;
        var unscaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 10f, 1f);
        Tween.To(() => unscaled, v => unscaled = v, 10f, 1f).SetUnscaledTime();
        Engine.TimeScale = 0f;

        Engine.StepSeconds(0.5f);
        Assert.Equal(0f, scaled);
        // The default ease slows towards the end: 10 * (1 - 0.5 * 0.5) = 7.5 at half time.
        Assert.Equal(7.5f, unscaled, 3);

        Engine.TimeScale = 1f;
        Engine.StepSeconds(0.5f);
        Assert.Equal(7.5f, scaled, 3);
        Assert.Equal(10f, unscaled);
    }

    [Fact]
    public void Delay_HoldsTheStartAndReadsTheValueWhenItEnds()
    {
        var value = 0f;
        var starts = 0;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);
        Engine.StepSeconds(0.4f);
        // Changed during the delay to show when the start value is read. The delay ends at 0.5 s,
        // so at 1 s the tween is halfway from 4 to 10, at 7; a start read at creation would give
        // 5.
        value = 4f;
        Assert.Equal(0, starts);

        Engine.StepSeconds(0.6f);

        Assert.Equal(1, starts);
        Assert.Equal(7f, value, 3);
    }

    [Fact]
    public void PausePlayAndRestart_HoldResumeAndRewindTheTween()
    {
        var value = 0f;
        // Without auto-kill the finished tween stays active, which the Restart further down needs.
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        Engine.StepSeconds(0.5f);

        tween.Pause();
        Engine.StepSeconds(1f);
        Assert.Equal(5f, value, 3);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Engine.StepSeconds(0.5f);
        Assert.Equal(10f, value, 3);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        tween.Restart();
        // Restart writes the start value at once, before the next step of the engine.
        Assert.Equal(0f, value);
        Engine.StepSeconds(0.25f);
        Assert.Equal(2.5f, value, 3);
    }

    [Fact]
    public void AutoPlayOff_WaitsForPlay()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 10f, 0.5f).SetAutoPlay(false);
        // Twice the tween's duration, so a tween that ran by itself would have ended by now.
        Engine.StepSeconds(1f);
        Assert.Equal(0f, value);

        tween.Play();
        Engine.StepSeconds(1f);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void KillByTargetOrId_TouchesOnlyTheMatches()
    {
        var target = new object();
        float a = 0f, b = 0f, c = 0f;
        Tween.To(() => a, v => a = v, 10f, 1f).SetTarget(target);
        Tween.To(() => b, v => b = v, 10f, 1f).SetId(7);
        var other = Tween.To(() => c, v => c = v, 10f, 1f);
        // Six frames are a tenth of a second, enough for b to leave 0 but far from its end.
        Engine.StepFrames(6);

        Assert.True(Engine.Tweens.IsTweening(target));
        // The kill methods return how many tweens they ended. This one completes its match, so a
        // lands on 10, while the kill by id leaves b where it stands.
        Assert.Equal(1, Tween.KillTweensOf(target, complete: true));
        Assert.Equal(1, Tween.KillTweensWithId(7));
        Assert.Equal(0, Tween.KillTweensWithId(8));

        Assert.Equal(10f, a);
        Assert.InRange(b, 0.1f, 9f);
        Assert.True(other.IsActive);
        Assert.False(Engine.Tweens.IsTweening(target));
    }

    [Fact]
    public void ValueTypes_ReachTheirEnds()
    {
        var number = 0;
        var vector = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var color = Color.Black;
        var faded = Color.Red;
        var goal = MathUtil.Euler(0f, 120f, 0f);
        Tween.To(() => number, v => number = v, 37, 0.5f);
        Tween.To(() => vector, v => vector = v, new Vector3(1f, 2f, 3f), 0.5f);
        Tween.To(() => rotation, v => rotation = v, goal, 0.5f);
        Tween.To(() => color, v => color = v, Color.White, 0.5f);
        Tween.ToAlpha(() => faded, v => faded = v, 0f, 0.5f);

        Engine.StepSeconds(0.5f);

        Assert.Equal(37, number);
        Assert.Equal(new Vector3(1f, 2f, 3f), vector);
        // Compared by angle, as a rotation may reach its goal with slightly different components;
        // the other types must hit their ends exactly.
        Assert.True(MathUtil.Angle(rotation, goal) < 0.01f);
        Assert.Equal(Color.White, color);
        // ToAlpha fades the alpha only, so the red stays as it was.
        Assert.Equal(Color.Red.WithAlpha(0f), faded);
    }

    [Theory]
    [InlineData(Ease.OutQuad, LoopType.Restart)]
    [InlineData(Ease.InOutSine, LoopType.Yoyo)]
    public void FloatBindings_ClosureStateAndArrayElement_FollowTheSameCurve(Ease ease, LoopType loopType)
    {
        var closure = 0f;
        var cell = new Cell();
        var elements = new float[3];
        var seen = new List<(float Closure, float State, float Element)>();
        // The same curve through three kinds of binding: closures over a local, static delegates
        // that are handed a state object, and an array with an index.
        Tween.To(() => closure, v => closure = v, 10f, 0.5f).SetEase(ease).SetLoops(2, loopType);
        Tween.To(cell, static c => c.Value, static (c, v) => c.Value = v, 10f, 0.5f).SetEase(ease).SetLoops(2, loopType);
        Tween.To(elements, 2, 10f, 0.5f).SetEase(ease).SetLoops(2, loopType);

        // Two loops of half a second take 60 frames; the ten more show that the values stay put
        // after the end.
        for (var frame = 0; frame < 70; frame++)
        {
            Engine.StepFrames(1);
            seen.Add((closure, cell.Value, elements[2]));
        }

        Assert.All(seen, s => Assert.True(MathF.Abs(s.Closure - s.State) < 1e-4f && MathF.Abs(s.Closure - s.Element) < 1e-4f, $"{s}"));
        // The second yoyo loop runs backwards and ends at the start, while a restarted one ends at
        // 10 again.
        Assert.Equal(loopType == LoopType.Yoyo ? 0f : 10f, elements[2]);
        Assert.Equal([0f, 0f], elements[..2]);
        // An index past the end is refused when the tween is created, not when it first writes.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(elements, 3, 1f, 1f));
    }

    [Fact]
    public void NegativeDuration_IsLoggedAndRunsAtOnce()
    {
        using var log = Log.Capture();
        var value = 0f;

        Tween.To(() => value, v => value = v, 10f, -1f);
        Engine.StepFrames(1);

        Assert.True(log.Contains(LogLevel.Warning, "duration"));
        Assert.Equal(10f, value);
    }

    [Fact]
    public void KilledHandle_IsInertEvenWhenItsSlotIsReused()
    {
        float a = 0f, b = 0f;
        var old = Tween.To(() => a, v => a = v, 10f, 1f);
        old.Kill();
        var fresh = Tween.To(() => b, v => b = v, 10f, 1f);

        // None of these calls may reach the newer tween. Pause would stop it, another ease would
        // move b off 7.5 at half time, and the completing kill would end it.
        old.Pause().SetEase(Ease.InBounce).Kill(complete: true);
        Engine.StepSeconds(0.5f);

        Assert.False(old.IsActive);
        Assert.True(fresh.IsPlaying);
        Assert.Equal(7.5f, b, 3);
        Assert.NotEqual(old, fresh);
    }

    private sealed class Cell
    {
        public float Value { get; set; }
    }
}
