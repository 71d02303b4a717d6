/*
 * Steps an engine frame by frame to check a component that turns its target from a start rotation
 * to an end rotation and back again. Motion builds the component and lets a callback, often Aim,
 * set its fields, while Reports counts what it announces. One Run of frames covers one leg, so a
 * round trip takes two. The tests cover loop counts, stopping and replaying, changing or removing
 * the target, and the methods that store and restore rotations.
 */
using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

public sealed class RotatorStartEndTests : MotionScene
{
    /// <summary>
    /// The two differ by 90 about Y and neither is the identity, so an untouched transform can be
    /// told from one turned to either.
    /// </summary>
    private static readonly Vector3 start = new(0f, 10f, 0f);
    private static readonly Vector3 end = new(0f, 100f, 0f);

    /// <summary>
    /// Loops of 0 and 1 both give one round trip, and OnComplete counts each round trip rather than
    /// each play: with 2 loops it runs twice while OnStart runs once.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Loops_CountRoundTrips_EndingAtTheStartRotation(int loops, int roundTrips)
    {
        var rotator = Motion<RotatorStartEnd>(r => Aim(r, loops));
        var reports = new Reports(rotator);

        Engine.StepFrames(Run);
        AssertTurnedTo(end, rotator.Transform);
        // Ten more Runs outlast the longest case, which needs four legs in all, so the check also
        // shows that the turning has ended.
        Engine.StepFrames(Run * 10);

        AssertTurnedTo(start, rotator.Transform);
        Assert.Equal((1, roundTrips), (reports.OnStart, reports.OnComplete));
        Assert.Equal((0, 0), (reports.Started, reports.Completed));
    }

    [Theory]
    [InlineData(Run / 2)] // on the way to the end
    [InlineData(Run + (Run / 2))] // on the way back
    public void Stop_KillsTheTurnWhereItStands_AndPlayTurnsOnFromThere(int framesBeforeStop)
    {
        var rotator = Motion<RotatorStartEnd>(r => Aim(r, 1));
        var reports = new Reports(rotator);
        Engine.StepFrames(framesBeforeStop);

        rotator.Stop();
        var held = rotator.Transform.LocalRotation;
        Engine.StepFrames(Run * 3);
        Assert.Equal(held, rotator.Transform.LocalRotation);
        Assert.Equal(0, reports.OnComplete);

        // Even when stopped on the way back, the new turn heads for the end first; it does not
        // resume the interrupted leg. The final count of 1 belongs to this turn alone.
        rotator.Play();
        Engine.StepFrames(Run);
        AssertTurnedTo(end, rotator.Transform);
        Engine.StepFrames(Run);
        AssertTurnedTo(start, rotator.Transform);
        Assert.Equal(1, reports.OnComplete);
    }

    [Fact]
    public void ATargetSetAtRunTime_IsTurnedFromTheNextTurnOn()
    {
        var other = Engine.Scene.Create("other");
        var rotator = Motion<RotatorStartEnd>(r =>
        {
            Aim(r, 1);
            // Keeps the rotator's own transform from turning before the target is replaced, which
            // the identity check at the end relies on.
            r.playOnStart = false;
        });

        rotator.SetTarget(other);
        rotator.Play();
        Engine.StepFrames(Run);

        AssertTurnedTo(end, other.Transform);
        Assert.Equal(Quaternion.Identity, rotator.Transform.LocalRotation);
    }

    [Fact]
    public void WithoutATarget_WarnsAndStillInvokesItsStart()
    {
        var rotator = Motion<RotatorStartEnd>(r => r.playOnStart = false);
        var reports = new Reports(rotator);
        rotator.SetTarget(null);
        using var log = Log.Capture();

        rotator.Play();
        Engine.StepFrames(Run * 3);

        Assert.True(log.Contains(LogLevel.Warning, "RotatorStartEnd on prop has no target to turn"));
        Assert.Equal((1, 0), (reports.OnStart, reports.OnComplete));
    }

    [Fact]
    public void EditorAids_StoreAndRestoreTheRotations()
    {
        var rotator = Motion<RotatorStartEnd>(r => r.playOnStart = false);
        rotator.Transform.LocalEulerAngles = end;
        rotator.SetEndRotation();
        rotator.Transform.LocalEulerAngles = start;
        rotator.SetStartRotation();

        // Turned away from the start once more, otherwise the check after MoveToStartRotation
        // would pass even if that call did nothing.
        rotator.Transform.LocalEulerAngles = end;
        rotator.MoveToStartRotation();

        AssertTurnedTo(start, rotator.Transform);
        VectorAssert.Near(end, rotator.endRotation);
        VectorAssert.Near(start, rotator.startRotation);
    }

    private static void Aim(RotatorStartEnd rotator, int loops)
    {
        rotator.startRotation = start;
        rotator.endRotation = end;
        rotator.loops = loops;
    }
}
