/*
 * Checks Jumper's arc from its start position to its goal, both with the cached tween, which these
 * tests get unless they turn it off, and without it. Motion creates a configured jumper, Reports
 * counts its events, and the tests advance in multiples of Run, the frames one jump or one return
 * takes. The two modes differ in what Play does after a Stop and in what they report: the cached
 * one begins again at the start position and reports starts too, while the other reports only
 * completions.
 */
using System.Numerics;
using R3;
using Vantorel.Engine.Logging;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Tests.Entities;

public sealed class JumperTests : MotionScene
{
    /// <summary>
    /// Lies level with the start at the origin, so any height seen in flight comes from the jump
    /// itself.
    /// </summary>
    private static readonly Vector3 end = new(4f, 0f, 0f);

    [Fact]
    public void CachedJump_ArcsToTheEnd_AndLoopsBackAndForth()
    {
        var jumper = Motion<Jumper>(j =>
        {
            j.endPos = end;
            // Two loops are out, back, out, which is three Runs. The return is not reported, hence
            // two starts and two completions below.
            j.loops = 2;
        });
        var reports = new Reports(jumper);

        Engine.StepFrames(Run / 2);
        Assert.True(jumper.Transform.LocalPosition.Y > 2f);
        Engine.StepFrames(Run / 2);
        Assert.Equal(end, jumper.Transform.LocalPosition);
        Engine.StepFrames(Run);
        VectorAssert.Near(Vector3.Zero, jumper.Transform.LocalPosition);
        // Only one more Run is needed to land; the other four would expose a jump too many.
        Engine.StepFrames(Run * 5);

        Assert.Equal(end, jumper.Transform.LocalPosition);
        Assert.Equal((2, 2), (reports.Started, reports.Completed));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    public void NoLoopsOrOne_JumpsOnceAndStaysAtTheEnd(bool cached, int loops)
    {
        var jumper = Motion<Jumper>(j =>
        {
            j.useCachedTween = cached;
            j.endPos = end;
            j.loops = loops;
        });
        var reports = new Reports(jumper);

        // Six Runs leave room for a return or a second jump, so the end position and the single
        // completion show that 0 and 1 both mean one jump.
        Engine.StepFrames(Run * 6);

        Assert.Equal(end, jumper.Transform.LocalPosition);
        Assert.Equal(1, reports.Completed);
    }

    [Fact]
    public void StoppedInsideItsCompletion_ReportsButDoesNotJumpBack()
    {
        var jumper = Motion<Jumper>(j =>
        {
            j.endPos = end;
            j.loops = -1;
        });
        var reports = new Reports(jumper);
        // Stops the jumper from within its own completion event. Left alone, the endless loop
        // would be back at the start after four Runs with two completions, so both checks below
        // would notice a missed stop.
        jumper.Completed.Subscribe(jumper, static (_, j) => j.Stop());

        Engine.StepFrames(Run * 4);

        Assert.Equal(end, jumper.Transform.LocalPosition);
        Assert.Equal(1, reports.Completed);
    }

    [Fact]
    public void CachedJump_OnceItsCountIsUsedUp_EachPlayJumpsAgainFromTheStart()
    {
        var jumper = Motion<Jumper>(j => j.endPos = end);
        var reports = new Reports(jumper);
        Engine.StepFrames(Run * 2);

        jumper.Play();
        // No frame has run since Play, so the return to the start happens within the call and not
        // on the next update.
        Assert.Equal(Vector3.Zero, jumper.Transform.LocalPosition);
        Engine.StepFrames(Run);

        Assert.Equal(end, jumper.Transform.LocalPosition);
        Assert.Equal((2, 2), (reports.Started, reports.Completed));
    }

    [Fact]
    public void WithoutCachedTween_StopHoldsTheJump_AndPlayJumpsOnFromThere()
    {
        var jumper = Motion<Jumper>(j =>
        {
            j.useCachedTween = false;
            j.endPos = end;
        });
        var reports = new Reports(jumper);
        Engine.StepFrames(Run / 2);

        jumper.Stop();
        var held = jumper.Transform.LocalPosition;
        Engine.StepFrames(Run * 2);
        Assert.Equal(held, jumper.Transform.LocalPosition);
        Assert.Equal(0, reports.Completed);

        // The stopped jump never reported, so the one completion below belongs to this Play. It
        // takes a full Run, although half a jump was already done.
        jumper.Play();
        Engine.StepFrames(Run);

        Assert.Equal(end, jumper.Transform.LocalPosition);
        Assert.Equal(1, reports.Completed);
    }

    [Fact]
    public void JumpToHoldingATransform_LandsOnItsWorldPosition()
    {
        var parent = Engine.Scene.Create("parent");
        // Moves the parent so that local and world positions differ: the pad at world (3, 1, 0) is
        // (3, 1, -10) to the jumper. Reading it as a local position would land at world z 10.
        parent.Transform.Position = new Vector3(0f, 0f, 10f);
        var pad = Engine.Scene.Create("pad");
        pad.Transform.Position = new Vector3(3f, 1f, 0f);
        var jumper = Motion<Jumper>(j =>
        {
            j.endPos = end;
            j.jumpTo.value = pad.Transform;
        }, parent: parent.Transform);

        Engine.StepFrames(Run);

        VectorAssert.Near(pad.Transform.Position, jumper.Transform.Position);
    }

    [Fact]
    public void JumpToFollowingNoVariable_JumpsToTheEndPosition()
    {
        var jumper = Motion<Jumper>(j =>
        {
            j.endPos = end;
            // Asks for a variable without assigning one, so there is no transform to aim at and
            // endPos has to serve.
            j.jumpTo.useValue = false;
        });

        Engine.StepFrames(Run);

        Assert.Equal(end, jumper.Transform.LocalPosition);
    }

    [Fact]
    public void WithoutCachedTween_EachRunAimsWhereTheGoalStandsNow_AndReportsOnlyCompletion()
    {
        var pad = Engine.Scene.Create("pad");
        var goal = new TransformVariable { Name = "pad", value = pad.Transform };
        var jumper = Motion<Jumper>(j =>
        {
            j.useCachedTween = false;
            j.playOnStart = false;
            j.jumpTo.SetVariable(goal);
        });
        var reports = new Reports(jumper);
        // The pad moves after the jumper was set up but before Play, so landing at z 8 shows that
        // the goal is read when the run starts. This is why playOnStart is off.
        pad.Transform.Position = new Vector3(0f, 0f, 8f);

        jumper.Play();
        Engine.StepFrames(Run);

        Assert.Equal(new Vector3(0f, 0f, 8f), jumper.Transform.Position);
        Assert.Equal((0, 0, 1, 1), (reports.OnStart, reports.Started, reports.OnComplete, reports.Completed));
    }

    [Fact]
    public void WithoutCachedTween_LoopsStillGoBackAndForth()
    {
        var jumper = Motion<Jumper>(j =>
        {
            j.useCachedTween = false;
            j.endPos = end;
            j.loops = 2;
        });
        var reports = new Reports(jumper);

        Engine.StepFrames(Run * 2);
        VectorAssert.Near(Vector3.Zero, jumper.Transform.LocalPosition);
        // The third Run ends the second jump, and the remaining four show that nothing follows it.
        Engine.StepFrames(Run * 5);

        Assert.Equal(end, jumper.Transform.LocalPosition);
        Assert.Equal(2, reports.Completed);
    }

    [Fact]
    public void WithoutCachedTween_ATargetSetLaterIsTheOneThatJumps()
    {
        var other = Engine.Scene.Create("other");
        var jumper = Motion<Jumper>(j =>
        {
            j.useCachedTween = false;
            j.playOnStart = false;
            j.endPos = end;
        });

        // The target has to be set before Play. The jumper's own object must then stay at the
        // origin while the other one makes the jump.
        jumper.SetTarget(other);
        jumper.Play();
        Engine.StepFrames(Run);

        Assert.Equal(end, other.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, jumper.Transform.LocalPosition);
    }

    [Fact]
    public void WithoutCachedTweenOrTarget_WarnsAndStaysPut()
    {
        var jumper = Motion<Jumper>(j =>
        {
            j.useCachedTween = false;
            j.playOnStart = false;
            j.endPos = end;
        });
        // Clears the target, so that Play has nothing to move and must log a warning instead of
        // throwing.
        jumper.SetTarget(null);
        using var log = Log.Capture();

        jumper.Play();
        Engine.StepFrames(Run);

        Assert.True(log.Contains(LogLevel.Warning, "Jumper on prop has no target to jump"));
        Assert.Equal(Vector3.Zero, jumper.Transform.LocalPosition);
    }

    [Fact]
    public void Stop_HoldsTheJump_AndPlayStartsItAgain()
    {
        var jumper = Motion<Jumper>(j => j.endPos = end);
        Engine.StepFrames(Run / 2);

        jumper.Stop();
        var held = jumper.Transform.LocalPosition;
        Engine.StepFrames(Run);
        Assert.Equal(held, jumper.Transform.LocalPosition);

        jumper.Play();
        // With the cached tween a stopped jump isn't continued: Play puts the object back at the
        // start and a full Run follows.
        Assert.Equal(Vector3.Zero, jumper.Transform.LocalPosition);
        Engine.StepFrames(Run);
        Assert.Equal(end, jumper.Transform.LocalPosition);
    }
}
