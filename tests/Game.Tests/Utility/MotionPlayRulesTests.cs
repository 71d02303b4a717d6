/*
 * Runs each rule against motion types chosen by name. Build turns a name into a component and
 * gives the types that need one a goal away from their resting pose. Pose reads position, rotation
 * and scale together, so one comparison serves whichever of them a motion changes. Time passes
 * only through stepped frames, with Run as the length of one run.
 */
using System.Numerics;
using Vantorel.Entities;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

/// <summary>Rules every moving motion keeps: it waits to be played, and a stop from its own completion ends its repeating.</summary>
public sealed class MotionPlayRulesTests : MotionScene
{
    public static TheoryData<string> Moving => new()
    {
        nameof(Mover), nameof(Jumper), nameof(PunchMover), nameof(PunchRotator), nameof(PunchScaler), nameof(Rotator),
        nameof(RotatorStartEnd), nameof(Scaler),
    };

    [Theory]
    [MemberData(nameof(Moving))]
    public void WithPlayOnStartOff_AMotionStaysStillUntilPlayed(string kind)
    {
        var driver = Build(kind, d => d.playOnStart = false);
        var rest = Pose(driver);

        // Stillness is checked early and again after two more full runs, so a start that is merely
        // late is caught as well.
        Engine.StepFrames(7);
        Assert.Equal(rest, Pose(driver));
        Engine.StepFrames(Run * 2);
        Assert.Equal(rest, Pose(driver));

        driver.Play();
        // Seven frames land in the middle of a run. A whole run would bring a punch back to rest
        // and hide that it had moved.
        Engine.StepFrames(7);
        Assert.NotEqual(rest, Pose(driver));
    }

    [Theory]
    [MemberData(nameof(Moving))]
    public void AfterItsRunHasEnded_PlayMovesItAgain(string kind)
    {
        var driver = Build(kind, _ => { });
        // Four runs cover the longest case, RotatorStartEnd, which needs two of them to turn out
        // and back. The pose is then taken as the new baseline, because one-way motions do not end
        // where they began.
        Engine.StepFrames(Run * 4);
        var ended = Pose(driver);

        driver.Play();
        Engine.StepFrames(7);

        Assert.NotEqual(ended, Pose(driver));
    }

    [Theory]
    [InlineData(nameof(Jumper))]
    [InlineData(nameof(RotatorStartEnd))]
    public void StoppedFromItsOwnCompletion_ItReportsOnceAndDoesNotGoOn(string kind)
    {
        // With loops at -1 the motion would keep repeating, so only the Stop inside the completion
        // listener can end it.
        var driver = Build(kind, d => d.loops = -1);
        var reports = new Reports(driver);
        (Vector3, Quaternion, Vector3)? completedAt = null;
        driver.onComplete!.AddListener(() =>
        {
            // The pose is recorded before Stop, so the final comparison shows that neither the
            // stop itself nor the frames after it moved the target.
            completedAt = Pose(driver);
            driver.Stop();
        });

        Engine.StepFrames(Run * 6);

        Assert.Equal(1, reports.OnComplete);
        Assert.Equal(completedAt, Pose(driver));
    }

    /// <summary>
    /// The set-up action runs after the goal is assigned, so a test can override the values given
    /// here. A name without a case throws, which makes a row added to Moving fail until it is
    /// handled here too.
    /// </summary>
    private TweenDriver Build(string kind, Action<TweenDriver> setUp) => kind switch
    {
        nameof(Mover) => Motion<Mover>(d => { d.endPos = new Vector3(0f, 0f, 5f); setUp(d); }, kind),
        nameof(Jumper) => Motion<Jumper>(d => { d.endPos = new Vector3(4f, 0f, 0f); setUp(d); }, kind),
        nameof(PunchMover) => Motion<PunchMover>(setUp, kind),
        nameof(PunchRotator) => Motion<PunchRotator>(setUp, kind),
        nameof(PunchScaler) => Motion<PunchScaler>(setUp, kind),
        nameof(Rotator) => Motion<Rotator>(d => { d.rotation = new Vector3(0f, 90f, 0f); setUp(d); }, kind),
        nameof(RotatorStartEnd) => Motion<RotatorStartEnd>(d => { d.endRotation = new Vector3(0f, 90f, 0f); setUp(d); }, kind),
        nameof(Scaler) => Motion<Scaler>(d => { d.targetScale = new Vector3(3f); setUp(d); }, kind),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Reads the driven target rather than the driver's own transform, so the target must be set.
    /// </summary>
    private static (Vector3, Quaternion, Vector3) Pose(TweenDriver driver)
        => (driver.target!.LocalPosition, driver.target.LocalRotation, driver.target.LocalScale);
}
