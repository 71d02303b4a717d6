/*
 * Builds motions by name, steps the engine an exact number of frames and compares either the
 * counted reports or the pose of the target. Run is the number of frames in one pass, so an ending
 * is pinned down by stepping to one frame before it and then one more. Build gives every kind
 * something visible to do and then applies the test's own settings. Pose reads position, rotation
 * and scale together, so one test can serve all five kinds.
 */
using System.Numerics;
using Vantorel.Engine.Tweening;
using Vantorel.Entities;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

/// <summary>The five motions that replay one tween built at creation: punches of scale, position and rotation, the rotator and the scaler.</summary>
public sealed class ReplayingMotionTests : MotionScene
{
    /// <summary>
    /// Each row holds kind, loops and expected completion reports. The punches report once however
    /// many loops they have; the rotator and scaler fit one report per pass plus one at the end, so
    /// 0 loops give 2 and 2 loops give 3.
    /// </summary>
    public static TheoryData<string, int, int> Completions => new()
    {
        { nameof(PunchScaler), 0, 1 },
        { nameof(PunchScaler), 2, 1 },
        { nameof(PunchMover), 0, 1 },
        { nameof(PunchMover), 3, 1 },
        { nameof(PunchRotator), 0, 1 },
        { nameof(PunchRotator), 2, 1 },
        { nameof(Rotator), 0, 2 },
        { nameof(Rotator), 2, 3 },
        { nameof(Scaler), 0, 2 },
        { nameof(Scaler), 2, 3 },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void PlaysWhenItStarts_AndReportsCompletionWhenItsLoopsHaveRun(string kind, int loops, int completions)
    {
        var driver = Build(kind, d => d.loops = loops);
        var reports = new Reports(driver);
        // A loop count of 0 still plays one pass.
        var frames = Run * Math.Max(loops, 1);

        Engine.StepFrames(Run - 1);
        Assert.Equal((1, 1, 0, 0), (reports.OnStart, reports.Started, reports.OnComplete, reports.Completed));

        // Brings the total to one frame before the end of all loops; with a single pass this steps
        // 0 frames. The count need not be zero here, as the rotator and scaler have already
        // reported their first pass.
        Engine.StepFrames(frames - Run);
        Assert.True(reports.Completed < completions);
        Engine.StepFrames(1);
        Assert.Equal((completions, completions), (reports.OnComplete, reports.Completed));

        // Three more passes' worth of frames must add nothing: a finished motion does not start
        // again by itself.
        Engine.StepFrames(Run * 3);
        Assert.Equal((1, completions), (reports.Started, reports.Completed));
    }

    [Theory]
    [InlineData(nameof(PunchScaler))]
    [InlineData(nameof(PunchMover))]
    [InlineData(nameof(PunchRotator))]
    [InlineData(nameof(Rotator))]
    [InlineData(nameof(Scaler))]
    public void Stop_HoldsTheMotion_AndPlayRunsItAgainFromItsBeginning(string kind)
    {
        var driver = Build(kind);
        var reports = new Reports(driver);
        var rest = Pose(driver);
        Engine.StepFrames(7);

        driver.Stop();
        var held = Pose(driver);
        Engine.StepFrames(Run);
        Assert.Equal(held, Pose(driver));
        // Shows that the motion was under way when stopped; otherwise holding still would prove
        // nothing.
        Assert.NotEqual(rest, held);

        driver.Play();
        // Play puts the target back at its starting pose at once, before a frame is stepped, and
        // the motion then needs the full Run again.
        Assert.Equal(rest, Pose(driver));
        Engine.StepFrames(Run - 1);
        Assert.Equal(0, reports.Completed);
        Engine.StepFrames(1);
        Assert.True(reports.Completed > 0);
        Assert.Equal(2, reports.Started);
    }

    /// <summary>
    /// The poses are compared exactly, so the end of a punch must leave no rounding drift.
    /// </summary>
    [Fact]
    public void Punches_SwingBackToWhereTheyStarted()
    {
        var scaler = Build(nameof(PunchScaler));
        var mover = Build(nameof(PunchMover));
        var rotator = Build(nameof(PunchRotator));
        var poses = new[] { Pose(scaler), Pose(mover), Pose(rotator) };

        Engine.StepFrames(Run);

        Assert.Equal(poses, new[] { Pose(scaler), Pose(mover), Pose(rotator) });
    }

    /// <summary>
    /// A delay of 0.2 s is 12 frames of a sixtieth of a second, so movement shows in the 13th. The
    /// Run frames after that let the first play finish, so the second wait is measured from rest.
    /// </summary>
    [Fact]
    public void PunchMoverDelay_IsWaitedOnEveryPlay()
    {
        var mover = Motion<PunchMover>(m => m.delayy = 0.2f);
        var rest = mover.Transform.LocalPosition;

        Engine.StepFrames(12);
        Assert.Equal(rest, mover.Transform.LocalPosition);
        Engine.StepFrames(1);
        Assert.NotEqual(rest, mover.Transform.LocalPosition);

        Engine.StepFrames(Run);
        mover.Play();
        Engine.StepFrames(12);
        Assert.Equal(rest, mover.Transform.LocalPosition);
        Engine.StepFrames(1);
        Assert.NotEqual(rest, mover.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(nameof(PunchScaler), false)]
    [InlineData(nameof(PunchMover), true)]
    [InlineData(nameof(PunchRotator), true)]
    [InlineData(nameof(Rotator), false)]
    [InlineData(nameof(Scaler), false)]
    public void Delay_IsWaitedOnlyByThePositionAndRotationPunches(string kind, bool waits)
    {
        var driver = Build(kind, d => d.delayy = 0.2f);
        var rest = Pose(driver);

        // Six frames are half the delay: a motion that waits is still at rest, and one that
        // ignores the delay has moved.
        Engine.StepFrames(6);

        Assert.Equal(waits, Pose(driver) == rest);
    }

    /// <summary>
    /// With playOnStart off, the zero scale must come from creation and not from a play. Halfway
    /// through the run the scale is 1, half of the target 2.
    /// </summary>
    [Fact]
    public void ScalerFromZero_ShowsNothingUntilItPlays_ThenGrowsToItsScale()
    {
        var scaler = Motion<Scaler>(s =>
        {
            s.fromZero = true;
            s.playOnStart = false;
            s.targetScale = new Vector3(2f);
        });

        Engine.StepFrames(Run);
        Assert.Equal(Vector3.Zero, scaler.Transform.LocalScale);

        scaler.Play();
        Engine.StepFrames(Run / 2);
        VectorAssert.Near(new Vector3(1f), scaler.Transform.LocalScale);
        Engine.StepFrames(Run / 2);
        Assert.Equal(new Vector3(2f), scaler.Transform.LocalScale);
    }

    [Theory]
    [InlineData(RotateMode.Fast)]
    [InlineData(RotateMode.FastBeyond360)]
    [InlineData(RotateMode.LocalAxisAdd)]
    public void Rotator_TurnsByItsRotationFromWhereItStoodAtCreation(RotateMode mode)
    {
        var prop = Engine.Scene.Create("prop");
        // Set before the rotator is created, since its end is counted from this angle: 30 + 45 =
        // 75 in all three modes.
        prop.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var rotator = Motion<Rotator>(r =>
        {
            r.target = prop.Transform;
            r.rotation = new Vector3(0f, 45f, 0f);
            r.mode = mode;
        });

        Engine.StepFrames(Run);

        AssertTurnedTo(new Vector3(0f, 75f, 0f), rotator.target!);
    }

    /// <summary>
    /// Yoyo runs every second pass backwards, so the scale goes from 1 to 2 in the first run and
    /// back to 1 in the second.
    /// </summary>
    [Fact]
    public void LoopedScaler_LoopsInTheLibrarysWay()
    {
        var scaler = Motion<Scaler>(s =>
        {
            s.targetScale = new Vector3(2f);
            s.loops = 2;
            s.loopType = LoopType.Yoyo;
        });

        Engine.StepFrames(Run);
        VectorAssert.Near(new Vector3(2f), scaler.Transform.LocalScale);
        Engine.StepFrames(Run);
        VectorAssert.Near(Vector3.One, scaler.Transform.LocalScale);
    }

    /// <summary>
    /// The rotator and scaler get a default rotation or scale before setUp runs, so a test can
    /// override it. An unknown name throws instead of building nothing.
    /// </summary>
    private TweenDriver Build(string kind, Action<TweenDriver>? setUp = null) => kind switch
    {
        nameof(PunchScaler) => Motion<PunchScaler>(setUp, kind),
        nameof(PunchMover) => Motion<PunchMover>(setUp, kind),
        nameof(PunchRotator) => Motion<PunchRotator>(setUp, kind),
        nameof(Rotator) => Motion<Rotator>(d => { d.rotation = new Vector3(0f, 90f, 0f); setUp?.Invoke(d); }, kind),
        nameof(Scaler) => Motion<Scaler>(d => { d.targetScale = new Vector3(3f); setUp?.Invoke(d); }, kind),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Reads the driver's target, which may be another object than the one carrying the driver.
    /// </summary>
    private static (Vector3, Quaternion, Vector3) Pose(TweenDriver driver)
        => (driver.target!.LocalPosition, driver.target.LocalRotation, driver.target.LocalScale);
}
