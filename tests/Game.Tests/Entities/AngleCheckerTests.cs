/*
 * Tests how an angle checker measures a newly set target against its collider and raises a good or
 * bad verdict. Most scenes follow one path: Checker builds a gate at the origin, a frame runs,
 * SetTarget hands over an object from Target, and the next frame brings the verdict. The listeners
 * added by Checker write into the shared list heard, so its contents show which verdicts came, in
 * which order and how often.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Physics;
using Vantorel.Entities;
using static Vantorel.Entities.AngleCondition;

namespace Vantorel.Tests.Entities;

public sealed class AngleCheckerTests : EngineTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// The way runs to the nearest point of the box, not to its centre: from (0.5, 0, 0.5), inside
    /// the box, the centre would give 135 degrees, while 0 is expected. In the turned case the yaw
    /// of 90 makes +Z into -X in the target's space, and the way from x = -5 to the box is +X,
    /// hence 180.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 0f, 0f)] // straight in from behind, facing the way in
    [InlineData(5f, 0f, 0f, 90f)] // from the side
    [InlineData(0f, 5f, 0f, 180f)] // from the front, facing away from the way in
    [InlineData(-5f, 0f, 90f, 180f)] // the direction is turned into the target's own space
    [InlineData(0.5f, 0.5f, 0f, 0f)] // standing inside the volume
    public void MeasuresTheAngleBetweenTheDirectionInTheTargetsSpace_AndTheWayToTheCollider(float x, float z, float yaw, float expected)
    {
        var checker = Checker(Vector3.UnitZ);
        var target = Target(new Vector3(x, 0f, z), yaw);
        var measured = new List<float>();
        // Holds for any angle from 0 up, so the listener runs on each measurement and
        // Assert.Single also proves that there was just one.
        checker.goodAngle = new AngleCondition { type = Compare.GreaterOrEqual, angle = 0 };
        checker.onGood!.AddListener(() => measured.Add(checker.AngleTo(checker.Target!)));
        Engine.StepFrames(1);

        checker.SetTarget(target);
        Engine.StepFrames(1);

        Assert.Equal(expected, Assert.Single(measured), 2f);
    }

    [Theory]
    [InlineData(0f, -5f, "good")] // 0 degrees
    [InlineData(5f, 0f, "bad")] // 90 degrees
    [InlineData(4f, -4f, "bad")] // 45 degrees: at the limit is bad
    [InlineData(3f, -4f, "good")] // about 37 degrees
    public void WithGoodBelowAndBadAtOrAbove45_ExactlyOneVerdictFollowsEachMeasurement(float x, float z, string expected)
    {
        // The box is only 0.02 wide, so its nearest point practically is the origin and the angles
        // follow from the position alone: (3, -4) gives atan(3/4), about 37 degrees. With the
        // default size it would be about 34.
        var checker = Checker(Vector3.UnitZ, new Vector3(0.02f));
        checker.goodAngle = new AngleCondition { type = Compare.LessThan, angle = 45 };
        checker.badAngle = new AngleCondition { type = Compare.GreaterOrEqual, angle = 45 };
        Engine.StepFrames(1);

        checker.SetTarget(Target(new Vector3(x, 0f, z)));
        Engine.StepFrames(1);

        Assert.Equal([expected], heard);
    }

    [Fact]
    public void WhenBothHold_GoodComesFirst_AndEachNewTargetIsJudgedOnce()
    {
        var checker = Checker(Vector3.UnitZ);
        checker.goodAngle = new AngleCondition { type = Compare.LessOrEqual, angle = 180 };
        checker.badAngle = new AngleCondition { type = Compare.GreaterOrEqual, angle = 0 };
        var first = Target(new Vector3(0f, 0f, -5f));
        Engine.StepFrames(1);

        checker.SetTarget(first);
        Engine.StepFrames(2);
        // Setting the same target again, setting none and moving the target must not bring a
        // second verdict; only another object does, as the last step shows.
        checker.SetTarget(first);
        checker.SetTarget(null);
        first.Transform.Position = new Vector3(5f, 0f, 0f);
        Engine.StepFrames(2);
        Assert.Equal(["good", "bad"], heard);

        checker.SetTarget(Target(new Vector3(5f, 0f, 0f)));
        Engine.StepFrames(1);
        Assert.Equal(["good", "bad", "good", "bad"], heard);
    }

    [Fact]
    public void SetTargetWithNone_KeepsThePreviousTarget()
    {
        var checker = Checker(Vector3.UnitZ);
        var target = Target(Vector3.Zero);

        checker.SetTarget(target);
        checker.SetTarget(null);

        Assert.Same(target.Transform, checker.Target);
    }

    [Fact]
    public void WithoutACollider_ItLogsTheErrorOnce_AndNeverReacts()
    {
        using var log = Log.Capture();
        var checker = Engine.Scene.Create("Gate").AddComponent<AngleChecker>();
        // This condition would hold for any angle, so an empty list means that no verdict was
        // reached, not that the angle failed.
        checker.goodAngle = new AngleCondition { type = Compare.GreaterOrEqual, angle = 0 };
        checker.onGood!.AddListener(() => heard.Add("good"));
        Engine.StepFrames(1);

        checker.SetTarget(Target(new Vector3(0f, 0f, -5f)));
        Engine.StepFrames(3);

        Assert.Equal("Missing collider reference in angle checker Gate", Assert.Single(log.Of(LogLevel.Error)).Message);
        Assert.Empty(heard);
    }

    [Fact]
    public void WithDebug_ItLogsTheAngleThenTheVerdicts()
    {
        using var log = Log.Capture();
        var checker = Checker(Vector3.UnitZ);
        checker.debug = true;
        // Both limits hold at 0 degrees, so one measurement logs both verdicts and their order can
        // be checked.
        checker.goodAngle = new AngleCondition { type = Compare.LessThan, angle = 45 };
        checker.badAngle = new AngleCondition { type = Compare.LessThan, angle = 45 };
        Engine.StepFrames(1);

        checker.SetTarget(Target(new Vector3(0f, 0f, -5f)));
        Engine.StepFrames(1);

        Assert.Equal(["Gate enter angle = 0", "Gate good angle", "Gate bad angle"], log.Of(LogLevel.Info).Select(e => e.Message));
    }

    /// <summary>
    /// The two cases of the unknown value belong together: failing at 45 rules out the comparisons
    /// that include the limit, and holding at 45.5 rules out LessThan.
    /// </summary>
    [Theory]
    [InlineData(Compare.GreaterThan, 45f, false)]
    [InlineData(Compare.GreaterThan, 46f, true)]
    [InlineData(Compare.GreaterOrEqual, 45f, true)]
    [InlineData(Compare.LessThan, 45f, false)]
    [InlineData(Compare.LessThan, 44.9f, true)]
    [InlineData(Compare.LessOrEqual, 45f, true)]
    [InlineData((Compare)9, 45f, false)]
    [InlineData((Compare)9, 45.5f, true)]
    public void Conditions_CompareTheAngleWithTheirLimit_AnUnknownComparisonAsGreaterThan(Compare type, float angle, bool holds)
        => Assert.Equal(holds, new AngleCondition { type = type, angle = 45 }.IsValidAngle(angle));

    /// <summary>
    /// The default box reaches from -1 to 1 on each axis around the origin. The conditions are left
    /// to the test, which sets them before it hands over a target.
    /// </summary>
    private AngleChecker Checker(Vector3 dir, Vector3? size = null)
    {
        var obj = Engine.Scene.Create("Gate");
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? new Vector3(2f);
        box.IsTrigger = true;
        var checker = obj.AddComponent<AngleChecker>();
        checker.dir = dir;
        checker.onGood!.AddListener(() => heard.Add("good"));
        checker.onBad!.AddListener(() => heard.Add("bad"));
        return checker;
    }

    private SceneObject Target(Vector3 position, float yaw = 0f)
    {
        var obj = Engine.Scene.Create("target");
        obj.Transform.Position = position;
        obj.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        return obj;
    }
}
