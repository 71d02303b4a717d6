/*
 * Checks Mover's runs from the start position to endPos and back. Motion creates the configured
 * mover, Reports counts its events, and time advances in multiples of Run, the frames one run
 * takes in either direction. Loops count the runs out, with 0 acting as 1 and -1 going on without
 * end, and a finite count finishes at the end position. Runs back are not reported.
 */
using System.Numerics;
using R3;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class MoverTests : MotionScene
{
    private static readonly Vector3 end = new(0f, 0f, 6f);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void Loops_CountRunsOut_WithARunBackBetweenThem(int loops, int runsOut)
    {
        var mover = Motion<Mover>(m =>
        {
            m.endPos = end;
            m.loops = loops;
        });
        var reports = new Reports(mover);

        Engine.StepFrames(Run);
        Assert.Equal(end, mover.Transform.LocalPosition);
        // A single run out stays at the end, so only the larger count has a return to look at.
        if (runsOut > 1)
        {
            Engine.StepFrames(Run);
            VectorAssert.Near(Vector3.Zero, mover.Transform.LocalPosition);
        }

        // Three loops take five Runs (out, back, out, back, out), and two have passed by now; the
        // rest would reveal extra ones.
        Engine.StepFrames(Run * 10);

        Assert.Equal(end, mover.Transform.LocalPosition);
        Assert.Equal((runsOut, runsOut, runsOut, runsOut), (reports.OnStart, reports.Started, reports.OnComplete, reports.Completed));
    }

    [Fact]
    public void EndlessLoops_GoBackAndForthWithoutEnd()
    {
        var mover = Motion<Mover>(m =>
        {
            m.endPos = end;
            m.loops = -1;
        });
        var reports = new Reports(mover);

        // Twenty Runs are ten out and ten back, so the mover is at the start again and the
        // eleventh run out has just been reported as started.
        Engine.StepFrames(Run * 20);

        VectorAssert.Near(Vector3.Zero, mover.Transform.LocalPosition);
        Assert.Equal(10, reports.Completed);
        Assert.Equal(11, reports.Started);
    }

    [Fact]
    public void StoppedWhileRewinding_StaysThere_AndPlayStartsFromTheStartPosition()
    {
        var mover = Motion<Mover>(m =>
        {
            m.endPos = end;
            m.loops = -1;
        });
        var reports = new Reports(mover);
        // Ten frames past the first arrival, which is partway through the run back.
        Engine.StepFrames(Run + 10);

        mover.Stop();
        var stopped = mover.Transform.LocalPosition;
        Engine.StepFrames(Run * 2);
        Assert.Equal(stopped, mover.Transform.LocalPosition);
        Assert.NotEqual(end, stopped);

        mover.Play();
        Assert.Equal(Vector3.Zero, mover.Transform.LocalPosition);
        Engine.StepFrames(Run);
        Assert.Equal(end, mover.Transform.LocalPosition);
        // The two starts are the first run and this Play; the interrupted run back added none.
        Assert.Equal(2, reports.Started);
    }

    [Fact]
    public void StoppedInsideItsCompletion_ReportsButDoesNotTurnBack()
    {
        var mover = Motion<Mover>(m =>
        {
            m.endPos = end;
            m.loops = -1;
        });
        mover.Completed.Subscribe(mover, static (_, m) => m.Stop());

        // Without the stop, four Runs would end back at the start.
        Engine.StepFrames(Run * 4);

        Assert.Equal(end, mover.Transform.LocalPosition);
    }

    [Fact]
    public void OnceItsCountIsUsedUp_EachPlayMakesOneRunOut()
    {
        var mover = Motion<Mover>(m =>
        {
            m.endPos = end;
            m.loops = 2;
        });
        var reports = new Reports(mover);
        Engine.StepFrames(Run * 6);
        Assert.Equal(2, reports.Completed);

        mover.Play();
        Engine.StepFrames(Run * 6);

        // Three and not four: Play after the count is used up adds one run, not another two loops.
        Assert.Equal(3, reports.Completed);
        Assert.Equal(end, mover.Transform.LocalPosition);
    }

    [Fact]
    public void SetStartY_ChangesTheEndOnlyForATweenNotBuiltYet()
    {
        var mover = Motion<Mover>(m => m.endPos = end);

        // The tween already exists here, so endPos takes the new height while the run still goes
        // to the old end. The call returns the mover itself, so it can be chained.
        Assert.Same(mover, mover.SetStartY(4f));
        Engine.StepFrames(Run);

        Assert.Equal(new Vector3(0f, 4f, 6f), mover.endPos);
        Assert.Equal(end, mover.Transform.LocalPosition);
    }

    [Fact]
    public void EditorAids_StoreAndRestoreTheEnd()
    {
        // Keeps the tween from moving the object while its position is stored and restored by
        // hand.
        var mover = Motion<Mover>(m => m.playOnStart = false);
        mover.Transform.LocalPosition = end;

        mover.SetEndPos();
        mover.Transform.LocalPosition = Vector3.Zero;
        mover.MoveToEndPos();

        Assert.Equal(end, mover.endPos);
        Assert.Equal(end, mover.Transform.LocalPosition);
    }
}
