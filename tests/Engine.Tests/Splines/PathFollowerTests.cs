/*
 * Drives a PathFollower along a SplinePath by stepping the fixture's engine, then compares its
 * Percent and world position with values worked out from speed and path length. Most tests get
 * their follower from CreateFollower, whose straight path runs 20 units along Z, so a position can
 * be read straight off the percent. The speed test builds its own curved and uneven tracks and
 * measures each frame. Tests that set Percent or Path directly keep the follower from moving by
 * itself, so that only the assignment can account for the result.
 */
using System.Numerics;
using R3;
using Vantorel.Engine.Splines;

namespace Vantorel.Engine.Tests.Splines;

public sealed class PathFollowerTests : EngineFixture
{
    [Fact]
    public void Follower_ReachesTheEndAtItsSpeedAndStops()
    {
        var follower = CreateFollower(speed: 10f);
        var ends = 0;
        using var subscription = follower.EndReached.Subscribe(_ => ends++);

        // At 10 units a second, one second covers 10 of the 20 units, hence a percent of 0.5 and Z
        // = 10.
        Engine.StepSeconds(1f);
        Assert.Equal(0.5, follower.Percent, 3);
        VectorAssert.Near(new Vector3(0, 0, 10), follower.Transform.Position, 0.01f);

        Engine.StepSeconds(1f);
        Assert.Equal(1, follower.Percent);
        VectorAssert.Near(new Vector3(0, 0, 20), follower.Transform.Position);

        // A further second at the end must change nothing: the percent stays at 1, and EndReached
        // has fired once on arrival rather than again for each frame spent there.
        Engine.StepSeconds(1f);
        Assert.Equal(1, follower.Percent);
        VectorAssert.Near(new Vector3(0, 0, 20), follower.Transform.Position);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Follower_FreezesWhenGameTimeStops()
    {
        var follower = CreateFollower(speed: 10f);
        Engine.StepSeconds(0.5f);
        var percent = follower.Percent;

        Engine.TimeScale = 0f;
        Engine.StepSeconds(1f);

        // Compared without a tolerance, because a time scale of 0 must give no progress at all.
        // The single frame after the scale returns to 1 shows that the follower was only paused.
        Assert.Equal(percent, follower.Percent);
        Engine.TimeScale = 1f;
        Engine.StepFrames(1);
        Assert.True(follower.Percent > percent);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Follower_StandsStillWhenNotFollowingOrDisabled(bool follow, bool enabled)
    {
        var follower = CreateFollower(speed: 10f);
        // Each row turns off one of the two switches and leaves the other on, so either alone must
        // hold the follower at 0.
        follower.Follow = follow;
        follower.Enabled = enabled;

        Engine.StepSeconds(1f);

        Assert.Equal(0, follower.Percent);
    }

    [Fact]
    public void SettingThePercent_MovesAndTurnsAtOnce()
    {
        var path = Engine.Scene.Create("path").AddComponent<SplinePath>();
        path.SetPoints(new Vector3(0, 0, 0), new Vector3(20, 0, 0));
        var follower = Engine.Scene.Create("follower").AddComponent<PathFollower>();
        follower.Path = path;

        follower.Percent = 0.25;

        VectorAssert.Near(new Vector3(5, 0, 0), follower.Transform.Position);
        VectorAssert.Near(Vector3.UnitX, follower.Transform.Forward);
        // A percent above the range is clamped: 3 is stored as 1.
        follower.Percent = 3;
        Assert.Equal(1, follower.Percent);
    }

    [Fact]
    public void NewPath_StartsFromItsFirstPoint()
    {
        // With a speed of 0 and the percent at the old path's end, only assigning the new path can
        // bring the percent back to 0.
        var follower = CreateFollower(speed: 0f);
        follower.Percent = 1;
        var next = Engine.Scene.Create("next").AddComponent<SplinePath>();
        next.SetPoints(new Vector3(0, 0, 20), new Vector3(0, 0, 40));

        follower.Path = next;

        Assert.Equal(0, follower.Percent);
        VectorAssert.Near(new Vector3(0, 0, 20), follower.Transform.Position);
    }

    [Fact]
    public void Follower_IsCarriedByAPathThatMoves()
    {
        var follower = CreateFollower(speed: 0f);
        follower.Percent = 0.5;

        // The points are local to the path, so moving it by 3 along X shifts the halfway point
        // from (0, 0, 10) to (3, 0, 10). The follower picks this up on the next frame, although
        // its percent has not changed.
        follower.Path!.Transform.Position = new Vector3(3, 0, 0);
        Engine.StepFrames(1);

        VectorAssert.Near(new Vector3(3, 0, 10), follower.Transform.Position);
    }

    [Theory]
    [InlineData(20f, "bends")]
    [InlineData(20f, "uneven")]
    [InlineData(8f, "bends")]
    [InlineData(-20f, "uneven")]
    public void EachFrame_CoversTheDistanceItsSpeedGives_ToWithinOnePercent(float speed, string shape)
    {
        var path = Engine.Scene.Create("track").AddComponent<SplinePath>();
        if (shape == "bends")
        {
            path.SetPoints(new Vector3(0, 0, 0), new Vector3(0, 0, 30), new Vector3(15, 0, 45), new Vector3(15, 0, 80), new Vector3(-10, 0, 100), new Vector3(-10, 0, 140));
        }
        else
        {
            path.SetPoints(new Vector3(0, 0, 0), new Vector3(0, 0, 2), new Vector3(10, 0, 40), new Vector3(11, 0, 41), new Vector3(11, 0, 90));
        }

        var follower = Engine.Scene.Create("runner").AddComponent<PathFollower>();
        follower.Path = path;
        // A negative speed runs backwards, so that run has to start at the end of the path.
        follower.Percent = speed < 0f ? 1 : 0;
        follower.FollowSpeed = speed;
        follower.Follow = true;
        // The distance due in one frame at 60 frames a second: a speed of 20 gives about 0.333
        // units.
        var expected = MathF.Abs(speed) / 60f;
        var last = follower.Transform.Position;
        var worst = 0f;
        var frames = 0;
        // The percent starts at exactly 0 or 1, which would end the loop at once; the frame count
        // lets the first step happen.
        while (follower.Percent is > 0 and < 1 || frames == 0)
        {
            Engine.StepFrames(1);
            var position = follower.Transform.Position;
            var covered = Vector3.Distance(last, position);
            last = position;
            frames++;
            // The frame that reaches an end is cut short by it, so its distance is left out of the
            // comparison.
            if (follower.Percent is > 0 and < 1)
            {
                worst = MathF.Max(worst, MathF.Abs(covered - expected) / expected);
            }
        }

        Assert.True(worst < 0.01f, $"a frame was {worst:P1} off its speed");
    }

    private PathFollower CreateFollower(float speed)
    {
        var path = Engine.Scene.Create("path").AddComponent<SplinePath>();
        path.SetPoints(new Vector3(0, 0, 0), new Vector3(0, 0, 20));
        var follower = Engine.Scene.Create("follower").AddComponent<PathFollower>();
        follower.Path = path;
        follower.FollowSpeed = speed;
        follower.Follow = true;
        return follower;
    }
}
