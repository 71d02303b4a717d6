/*
 * Pins down where in a frame a waiting routine resumes, relative to the update stream and the
 * tweens. The constructor subscribes to updates and starts an endless tween, and both write
 * "name@frame" into a shared journal, as does each routine when it goes on. The tests then compare
 * the order of the entries.
 */
using System.Collections;
using R3;
using Vantorel.Engine.Timing;
using Vantorel.Engine.Tweening;

namespace Vantorel.Engine.Tests.Timing;

/// <summary>Where in the frame a routine goes on: a journal of the frame's update stream, its tweens and the routine.</summary>
public sealed class RoutinePassTests : EngineFixture
{
    private readonly List<string> journal = [];
    private readonly Host host;

    public RoutinePassTests()
    {
        host = Engine.Scene.Create("host").AddComponent<Host>();
        Observable.EveryUpdate().Subscribe(_ => journal.Add($"update@{Engine.FrameCount}"));
        var ticker = 0f;
        // Loops forever so that the tween leaves an entry in every frame a test looks at.
        Tween.To(() => ticker, v => ticker = v, 1f, 1f).SetLoops(-1).OnUpdate(() => journal.Add($"tween@{Engine.FrameCount}"));
    }

    private sealed class Host : Component
    {
    }

    /// <summary>
    /// The "@" belongs to the suffix, so frame 6 does not also match an entry of frame 16.
    /// </summary>
    private IEnumerable<string> FrameOf(long frame) => journal.Where(line => line.EndsWith($"@{frame}", StringComparison.Ordinal));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATimedWait_GoesOnInTheRoutinePass_AfterTheUpdates_NotInAPhysicsStep(bool realtime)
    {
        host.StartRoutine(Body());

        Engine.StepFrames(40);

        // Half a second is 30 frames of a sixtieth. The realtime wait ends in the same frame, so
        // it too follows the stepped time and not the wall clock.
        Assert.Equal(["update@30", "tween@30", "resumed@30"], FrameOf(30));

        IEnumerator Body()
        {
            yield return realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
            journal.Add($"resumed@{Engine.FrameCount}");
        }
    }

    public enum FirstWait
    {
        NextFrame,
        NoSeconds,
        NoRealSeconds,
        EndOfFrame,
    }

    [Theory]
    [InlineData(FirstWait.NextFrame, "update@6|tween@6|update@7|tween@7|resumed@7")]
    [InlineData(FirstWait.NoSeconds, "update@6|tween@6|update@7|tween@7|resumed@7")]
    [InlineData(FirstWait.NoRealSeconds, "update@6|tween@6|update@7|tween@7|resumed@7")]
    [InlineData(FirstWait.EndOfFrame, "update@6|tween@6|resumed@6|update@7|tween@7")]
    public void ARoutineStartedByAnUpdate_WaitsOutItsFirstWait_FromThatFrame(FirstWait wait, string heard)
    {
        Engine.StepFrames(5);
        // Take(1) starts the routine once, in the update of frame 6. That frame's routine pass is
        // still to come, yet only the end-of-frame wait may end in frame 6; a zero-second wait
        // acts like null and ends in frame 7.
        Observable.EveryUpdate().Take(1).Subscribe(_ => host.StartRoutine(Body()));
        journal.Clear();

        Engine.StepFrames(2);

        Assert.Equal(heard, string.Join('|', journal));

        IEnumerator Body()
        {
            yield return wait switch
            {
                FirstWait.NextFrame => null,
                FirstWait.NoSeconds => new WaitForSeconds(0f),
                FirstWait.NoRealSeconds => new WaitForSecondsRealtime(0f),
                _ => WaitForEndOfFrame.Instance,
            };
            journal.Add($"resumed@{Engine.FrameCount}");
        }
    }
}
