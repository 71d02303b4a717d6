/*
 * Checks that tween callbacks may change the set of running tweens while the engine is walking
 * through it. Callbacks kill, complete and start tweens, their own included, or throw. The tests
 * then step on and look at the written values, the order of recorded calls and
 * Engine.Tweens.Count, which must fall back to 0 once everything has ended or been killed.
 */
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Tests.Tweening;

public sealed class TweenReentrancyTests : EngineFixture
{
    [Fact]
    public void UpdateCallback_KillsOthersAndItselfAndStartsNewTweens()
    {
        float a = 0f, b = 0f, c = 0f;
        var bWrites = 0;
        Tween tweenA = default, tweenB = default;
        tweenA = Tween.To(() => a, v => a = v, 10f, 1f).OnUpdate(() =>
        {
            // A was created first and updates first, so B dies before its own turn in this frame
            // and its setter never runs.
            tweenB.Kill();
            tweenA.Kill();
            Tween.To(() => c, v => c = v, 5f, 0.1f);
        });
        tweenB = Tween.To(() => b, v => { b = v; bWrites++; }, 10f, 1f);

        Engine.StepFrames(1);
        Assert.Equal(0, bWrites);
        // A tween started during a frame does not move until a later one.
        Assert.Equal(0f, c);

        Engine.StepSeconds(0.2f);
        Assert.Equal(5f, c);
        Assert.Equal(0, Engine.Tweens.Count);
    }

    [Fact]
    public void CompleteCallback_CompletesAndKillsOtherTweensAndItself()
    {
        float a = 0f, b = 0f, c = 0f;
        var completions = new List<string>();
        Tween tweenB = default, tweenC = default;
        Tween tweenA = default;
        tweenA = Tween.To(() => a, v => a = v, 1f, 0.1f).OnComplete(() =>
        {
            completions.Add("a");
            // The tween is already completing here, so asking for completion again must not call
            // this callback a second time.
            tweenA.Kill(complete: true);
            tweenB.Complete();
            tweenC.Kill(complete: true);
        });
        tweenB = Tween.To(() => b, v => b = v, 2f, 1f).OnComplete(() => completions.Add("b"));
        tweenC = Tween.To(() => c, v => c = v, 3f, 1f).OnComplete(() =>
        {
            completions.Add("c");
            tweenC.Kill(complete: true);
        });

        Engine.StepSeconds(2f);

        // Each name appears once, although B and C would have reached their own ends within the 2
        // s as well.
        Assert.Equal(["a", "b", "c"], completions);
        Assert.Equal((1f, 2f, 3f), (a, b, c));
        Assert.Equal(0, Engine.Tweens.Count);
    }

    [Theory]
    [InlineData(TweenCallback.Start, true)]
    [InlineData(TweenCallback.Update, true)]
    [InlineData(TweenCallback.Update, false)]
    public void KillWithCompletion_FromTheTweensOwnCallback_CompletesOnce(TweenCallback from, bool completeAtOnce)
    {
        var value = 0f;
        var calls = new List<string>();
        Tween tween = default;
        // Reads the variable when invoked, so it acts on the tween assigned below and not on the
        // default.
        Action killWithCompletion = () => tween.Kill(complete: true);
        tween = Tween.To(() => value, v => value = v, 10f, 1f)
            .OnStart(from == TweenCallback.Start ? killWithCompletion : null)
            .OnUpdate(from == TweenCallback.Update ? killWithCompletion : null)
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"))
            .SetDelay(0.5f);

        if (completeAtOnce)
        {
            // Completes the tween while its 0.5 s delay is still running, before it has moved.
            tween.Complete();
        }

        // Without the early Complete, the tween is at most 0.1 s into its 1 s run here, so a value
        // of 10 can only come from the kill's completion.
        Engine.StepSeconds(0.6f);

        // Without the early Complete, the tween is about 0.1 s into its 1 s run, so a value of 10
        // can only come from the kill's completion.
        Assert.Equal(10f, value);
        Assert.Equal(["complete", "kill"], calls);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Callback_StartingManyTweensMidFrame_GrowsSafely()
    {
        var values = new float[500];
        var first = 0f;
        Tween.To(() => first, v => first = v, 1f, 0.1f).OnComplete(() =>
        {
            for (var i = 0; i < values.Length; i++)
            {
                // A for loop shares one variable among its closures; the copy gives each tween its
                // own slot.
                var index = i;
                Tween.To(() => values[index], v => values[index] = v, index, 0.2f);
            }
        });
        var last = 0f;
        // Still running when the 500 tweens are added at about 0.1 s, so it shows that growth does
        // not disturb a tween already under way.
        Tween.To(() => last, v => last = v, 1f, 0.5f);

        Engine.StepSeconds(1f);

        Assert.Equal(1f, last);
        Assert.All(Enumerable.Range(0, values.Length), i => Assert.Equal(i, values[i]));
        Assert.Equal(0, Engine.Tweens.Count);
    }

    [Fact]
    public void KillAllInsideACallback_StopsEverythingIncludingTheCaller()
    {
        var writes = 0;
        for (var i = 0; i < 10; i++)
        {
            var value = 0f;
            Tween.To(() => value, v => { value = v; writes++; }, 1f, 1f);
        }

        // Created last, so the ten others have each written once before its start callback kills
        // them all.
        Tween.To(() => 0f, _ => { }, 1f, 1f).OnStart(() => Engine.Tweens.KillAll());
        Engine.StepFrames(1);
        var afterFirst = writes;
        Engine.StepFrames(5);

        Assert.Equal(10, afterFirst);
        Assert.Equal(10, writes);
        Assert.Equal(0, Engine.Tweens.Count);
    }

    [Fact]
    public void ThrowingCallbackOrSetter_IsLoggedAndTheRestRuns()
    {
        using var log = Log.Capture();
        var value = 0f;
        Tween.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);
        Tween.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("callback"));
        Tween.To(() => value, v => value = v, 1f, 0.5f);

        Engine.StepSeconds(1f);

        Assert.Equal(1f, value);
        // One error per faulty tween. If the throwing setter were tried again each frame, there
        // would be many more.
        Assert.Equal(2, log.Of(LogLevel.Error).Count());
        Assert.Equal(0, Engine.Tweens.Count);
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter; the same accessibility rule
    /// applies to the method's other argument types.
    /// </summary>
    public enum TweenCallback
    {
        Start,
        Update,
    }
}
