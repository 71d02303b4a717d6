using System.Collections;
using Vantorel.Engine.Timing;

namespace Vantorel.Engine.Tests.Timing;

public sealed class RoutineTests : EngineFixture
{
    private sealed class Host : Component
    {
    }

    [Fact]
    public void WaitForSeconds_ResumesAfterThatMuchGameTime_AndStopsAtTimeScaleZero()
    {
        var host = Engine.Scene.Create("host").AddComponent<Host>();
        var resumedAt = new List<long>();
        host.StartRoutine(Body());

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
        Engine.StepFrames(2);

        a.SceneObject.SetActive(false);
        Engine.Scene.Destroy(b.SceneObject);
        Component.StopRoutine(stopped);
        Engine.StepFrames(5);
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
}
