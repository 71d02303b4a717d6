/*
 * Checks when routines resume, how they wait on one another and what ends them. The tests start an
 * iterator on a Host component, advance the engine by an exact number of frames and compare the
 * frame numbers or journal entries the iterator left behind. The body runs up to its first yield
 * inside StartRoutine, so work before that yield belongs to frame 0. The expected numbers rest on
 * a step of 1/60 second, so one second of game time is 60 frames.
 */
using System.Collections;
using Vantorel.Engine.Timing;

namespace Vantorel.Engine.Tests.Timing;

public sealed class RoutineTests : EngineFixture
{
    /// <summary>
    /// An empty component is enough, because a routine only needs a component to be started on and
    /// a scene object whose state can end it.
    /// </summary>
    private sealed class Host : Component
    {
    }

    [Fact]
    public void WaitForSeconds_ResumesAfterThatMuchGameTime_AndStopsAtTimeScaleZero()
    {
        var host = Engine.Scene.Create("host").AddComponent<Host>();
        var resumedAt = new List<long>();
        host.StartRoutine(Body());

        // The wait has used 30 of its 60 frames when time freezes. The 100 frozen frames raise
        // FrameCount but not game time, so the remaining 30 frames end at 30 + 100 + 30 = 160.
        Engine.StepFrames(30);
        Engine.TimeScale = 0f;
        Engine.StepFrames(100);
        Assert.Empty(resumedAt);

        Engine.TimeScale = 1f;
        Engine.StepFrames(40);
        Assert.Equal([160L], resumedAt);

        IEnumerator Body()
        {
            yield return new WaitForSeconds(1f);
            resumedAt.Add(Engine.FrameCount);
        }
    }

    [Fact]
    public void Waits_ResumeAtTheirPointsOfTheFrame()
    {
        var host = Engine.Scene.Create("host").AddComponent<Host>();
        var journal = new List<string>();
        host.StartRoutine(Body());
        Engine.StepFrames(4);

        // The numbers show which waits cost a frame. The end-of-frame wait begins in frame 2 and
        // ends in that same frame, while the zero-length realtime wait that follows it moves on to
        // frame 3.
        Assert.Equal(["begin@0", "next@1", "end@2", "realtime@3", "physics@4"], journal.Take(5));

        IEnumerator Body()
        {
            journal.Add($"begin@{Engine.FrameCount}");
            yield return null;
            journal.Add($"next@{Engine.FrameCount}");
            yield return null;
            yield return WaitForEndOfFrame.Instance;
            journal.Add($"end@{Engine.FrameCount}");
            yield return new WaitForSecondsRealtime(0f);
            journal.Add($"realtime@{Engine.FrameCount}");
            yield return WaitForNextPhysicsStep.Instance;
            journal.Add($"physics@{Engine.FrameCount}");
        }
    }

    [Fact]
    public void NestedRoutines_RunToTheirEnd_AndAnotherRoutineCanBeAwaited()
    {
        var host = Engine.Scene.Create("host").AddComponent<Host>();
        var journal = new List<string>();
        // This routine writes inner0 here, before Outer exists. Outer then waits for the rest of
        // it, so no nested entry may come before inner2.
        var inner = host.StartRoutine(Frames("inner", 3));
        host.StartRoutine(Outer());
        Engine.StepFrames(10);

        Assert.Equal(["inner0", "inner1", "inner2", "nested0", "nested1", "outer done"], journal);

        IEnumerator Frames(string name, int count)
        {
            for (var i = 0; i < count; i++)
            {
                journal.Add($"{name}{i}");
                yield return null;
            }
        }

        IEnumerator Outer()
        {
            yield return inner;
            // Yielding a bare iterator runs it as a part of this routine, without a StartRoutine
            // call. The line after it is reached only once both nested frames are done.
            yield return Frames("nested", 2);
            journal.Add("outer done");
        }
    }

    [Fact]
    public void RoutinesEnd_WhenTheirObjectIsDeactivatedOrDestroyed_OrWhenStopped()
    {
        var ticks = new int[3];
        var a = Engine.Scene.Create("a").AddComponent<Host>();
        var b = Engine.Scene.Create("b").AddComponent<Host>();
        var c = Engine.Scene.Create("c").AddComponent<Host>();
        a.StartRoutine(Count(0));
        b.StartRoutine(Count(1));
        var stopped = c.StartRoutine(Count(2));
        // The start gives one tick and the two frames give two more, so all three counters stand
        // at 3 before their routines are ended in three different ways.
        Engine.StepFrames(2);

        a.SceneObject.SetActive(false);
        Engine.Scene.Destroy(b.SceneObject);
        Component.StopRoutine(stopped);
        Engine.StepFrames(5);
        // Reactivating the object must not revive its routine: ticks[0] stays at 3 through the
        // five frames that follow.
        a.SceneObject.SetActive(true);
        Engine.StepFrames(5);

        // The destroyed object lives to the end of the frame, so its routine ticks once more.
        Assert.Equal([3, 4, 3], ticks);
        Assert.Equal(0, Engine.Routines.Count);

        IEnumerator Count(int index)
        {
            while (true)
            {
                ticks[index]++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// A float length must not cost an extra frame through rounding. For instance 0.1f is slightly
    /// more than 0.1, yet the wait has to end in frame 6 and not 7. Zero, negative and NaN lengths
    /// resume in the next frame instead of hanging or going on at once.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false, 6)]
    [InlineData(0.2f, false, 12)]
    [InlineData(0.3f, false, 18)]
    [InlineData(0.7f, false, 42)]
    [InlineData(0.1f, true, 6)]
    [InlineData(0.3f, true, 18)]
    [InlineData(0f, false, 1)]
    [InlineData(-1f, false, 1)]
    [InlineData(float.NaN, true, 1)]
    public void WaitOfAFloatLength_ResumesInTheFrameACountOfFramesGives(float seconds, bool realtime, long expectedFrame)
    {
        var host = Engine.Scene.Create("host").AddComponent<Host>();
        var resumedAt = new List<long>();
        host.StartRoutine(Body());

        Engine.StepFrames(60);

        Assert.Equal([expectedFrame], resumedAt);

        IEnumerator Body()
        {
            yield return realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
            resumedAt.Add(Engine.FrameCount);
        }
    }

    /// <summary>
    /// The waiter must go on in the frame its awaited work ends, not one later. Outer reaches the
    /// wait in frame 1, so three inner frames end it in frame 4; with none, both entries fall in
    /// frame 1.
    /// </summary>
    [Theory]
    [InlineData("nested", 0)]
    [InlineData("awaited", 0)]
    [InlineData("nested", 3)]
    [InlineData("awaited", 3)]
    public void AwaitedWork_ResumesTheWaiterInTheFrameItEnds(string how, int innerFrames)
    {
        var host = Engine.Scene.Create("host").AddComponent<Host>();
        var journal = new List<string>();
        host.StartRoutine(Outer());
        Engine.StepFrames(6);

        Assert.Equal([$"inner ends@{1 + innerFrames}", $"outer goes on@{1 + innerFrames}"], journal);

        IEnumerator Outer()
        {
            // Started by a routine that already runs, the awaited one comes after its waiter in the runner's order.
            yield return null;
            yield return how == "nested" ? Inner() : host.StartRoutine(Inner());
            journal.Add($"outer goes on@{Engine.FrameCount}");
        }

        IEnumerator Inner()
        {
            for (var i = 0; i < innerFrames; i++)
            {
                yield return null;
            }

            journal.Add($"inner ends@{Engine.FrameCount}");
        }
    }

    [Fact]
    public void AwaitingARoutineThatEndsAtTheEndOfTheFrame_GoesOnThere()
    {
        var host = Engine.Scene.Create("host").AddComponent<Host>();
        var journal = new List<string>();
        host.StartRoutine(Outer());
        Engine.StepFrames(3);

        Assert.Equal(["outer goes on@1"], journal);

        IEnumerator Outer()
        {
            // Inner passes frame 0 with its null yield and ends in the end-of-frame phase of frame
            // 1. The waiter has to be resumed in that phase too, as waiting for the next ordinary
            // update would journal frame 2.
            yield return host.StartRoutine(Inner());
            journal.Add($"outer goes on@{Engine.FrameCount}");
        }

        IEnumerator Inner()
        {
            yield return null;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>
    /// An object counts as inactive through its parent too, and the warning must still name the
    /// object the routine was meant for, not the parent that was switched off.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StartingARoutineOnAnInactiveObject_IsRefusedWithAWarningNamingIt(bool inactiveParent)
    {
        var parent = Engine.Scene.Create("crate stack");
        var obj = Engine.Scene.Create("sleeping crate", parent.Transform);
        var host = obj.AddComponent<Host>();
        (inactiveParent ? parent : obj).SetActive(false);
        using var log = global::Vantorel.Engine.Logging.Log.Capture();
        var runs = 0;

        var routine = host.StartRoutine(Body());
        Engine.StepFrames(5);

        Assert.False(routine.IsRunning);
        // Zero runs means that even the part before the first yield was skipped, which an accepted
        // start would have run at once. The caller still gets a routine object, one that is not
        // running.
        Assert.Equal(0, runs);
        Assert.Equal(0, Engine.Routines.Count);
        Assert.True(log.Contains(global::Vantorel.Engine.Logging.LogLevel.Warning, "sleeping crate"));

        IEnumerator Body()
        {
            while (true)
            {
                runs++;
                yield return null;
            }
        }
    }
}
