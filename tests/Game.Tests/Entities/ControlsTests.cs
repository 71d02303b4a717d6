/*
 * Follows a character's walk along a TestTrack from its first enabling to the end of the last
 * chunk, and checks how obstacles, slowing, death and finish interrupt it. A typical test adds
 * chunks, places a character, sets Enabled and steps simulated time; the follower then runs along
 * the chunk paths at up to 20 units a second and the character trails behind it. The follower is
 * null until the walk starts, so tests fetch it only after stepping. Many steps end just before or
 * just after the duration being checked.
 */
using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Splines;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class ControlsTests : EngineTest
{
    private readonly TestTrack track;

    public ControlsTests() => track = new TestTrack(Engine.Scene);

    [Fact]
    public void UntilEnabled_TheCharacterWaits()
    {
        track.AddChunk(0f, 100f);
        var controls = track.AddCharacter(Vector3.Zero);

        Engine.StepSeconds(1f);

        Assert.Null(track.Follower);
        Assert.Equal(Vector3.Zero, controls.Transform.Position);
    }

    [Fact]
    public void TheFirstEnabling_StartsTheWalk_ReachingCruisingSpeedInPointFourSeconds()
    {
        track.AddChunk(0f, 100f);
        var controls = track.AddCharacter(Vector3.Zero);

        controls.Enabled = true;
        Engine.StepFrames(1);
        var follower = track.Follower!;
        Assert.True(follower.Follow);
        // Halfway through the 0.4 second ramp the speed must lie between rest and 20; the next 0.2
        // seconds complete it.
        Engine.StepSeconds(0.2f);
        Assert.InRange(follower.FollowSpeed, 1f, 19.9f);
        Engine.StepSeconds(0.2f);
        Assert.Equal(20f, follower.FollowSpeed, 3);

        Engine.StepSeconds(1f);
        Assert.True(controls.Transform.Position.Z > 10f);
        Assert.True(controls.Transform.Position.Z < follower.Transform.Position.Z);
    }

    [Fact]
    public void ChunksAreWalkedInSiblingOrder_SkippingChildrenWithoutAPath()
    {
        var first = track.AddChunk(0f, 20f);
        // A child without a path sits between the chunks, so the walk must pass over it to reach
        // the second.
        Engine.Scene.Create("scenery", track.Track.Transform);
        var second = track.AddChunk(20f, 40f);
        var controls = track.AddCharacter(Vector3.Zero);
        controls.Enabled = true;
        Engine.StepFrames(1);
        Assert.Same(first, track.Follower!.Path);

        // Cruising from 0.4 to 1.5 seconds alone covers 1.1 × 20 = 22 units, enough to leave the
        // 20-unit first chunk.
        Engine.StepSeconds(1.5f);

        Assert.Same(second, track.Follower!.Path);
        Assert.True(track.Follower.Transform.Position.Z > 20f);
    }

    [Fact]
    public void TheLastChunk_EndsTheWalkAtItsEnd()
    {
        track.AddChunk(0f, 10f);
        var controls = track.AddCharacter(Vector3.Zero);
        controls.Enabled = true;

        Engine.StepSeconds(3f);

        Assert.Equal(1, track.Follower!.Percent);
        Assert.Equal(10f, track.Follower.Transform.Position.Z, 3);
        Assert.Equal(10f, controls.Transform.Position.Z, 1);
    }

    [Fact]
    public void ThroughATurn_TheCharacterFacesAsTheFollower_AndStaysAtTheEndOfTheLastChunk()
    {
        track.AddChunk(0f, 20f);
        var bend = Engine.Scene.Create("bend", track.Track.Transform).AddComponent<SplinePath>();
        bend.SetPoints(new Vector3(0f, 0f, 20f), new Vector3(5f, 0f, 30f), new Vector3(15f, 0f, 35f));
        var controls = track.AddCharacter(Vector3.Zero);
        controls.Enabled = true;

        // Cruising for 1.2 seconds gives 24 units and the ramp at most 8 more, so the follower is
        // 4 to 12 units into the bend, whose straight segments add up to about 22.
        Engine.StepSeconds(1.6f);
        var follower = track.Follower!;
        Assert.Same(bend, follower.Path);
        Assert.InRange(follower.Percent, 0.05, 0.95);
        // The character takes the rotation the follower had when the frame began, so it may trail it by one frame's turn.
        Assert.InRange(AngleBetween(follower.Transform.Forward, controls.Transform.Forward), 0f, 3f);
        // The segments of the bend head about 27 and 63 degrees away from +Z, so a character that
        // really turned falls inside this range.
        Assert.InRange(AngleBetween(Vector3.UnitZ, controls.Transform.Forward), 15f, 75f);
        // Two seconds at 20 are 40 units, more than the bend has left, so the end position
        // recorded next is final.
        Engine.StepSeconds(2f);
        var end = follower.Transform.Position;
        Engine.StepSeconds(1f);

        Assert.Same(bend, follower.Path);
        Assert.Equal(1, follower.Percent);
        Assert.Equal(end, follower.Transform.Position);
        Assert.True(Vector3.Distance(new Vector3(15f, 0f, 35f), controls.Transform.Position) < 0.5f);
    }

    [Theory]
    [InlineData("death")]
    [InlineData("finish")]
    [InlineData("obstacle")]
    public void EveryStopWhileWalking_HaltsTheFollowerAndTheCharacter(string stop)
    {
        // With 300 units of track the walk cannot simply run out, so standing still is due to the
        // stop.
        track.AddChunk(0f, 300f);
        var controls = track.AddCharacter(Vector3.Zero);
        controls.Enabled = true;
        Engine.StepSeconds(1f);

        Action halt = stop switch
        {
            "death" => controls.HandleDeath,
            "finish" => controls.HandleFinish,
            _ => controls.HandleObstacle,
        };
        halt();
        var follower = track.Follower!.Transform.Position;
        var character = controls.Transform.Position;
        // One second stays inside the 1.3 second obstacle pause, so that case has not resumed
        // either.
        Engine.StepSeconds(1f);

        Assert.False(track.Follower.Follow);
        Assert.Equal(follower, track.Follower.Transform.Position);
        Assert.Equal(character, controls.Transform.Position);
    }

    [Fact]
    public void HandleObstacle_PausesForOnePointThreeSeconds_ThenResumesAtTheSpeedItHad()
    {
        track.AddChunk(0f, 200f);
        var controls = track.AddCharacter(Vector3.Zero);
        controls.Enabled = true;
        Engine.StepSeconds(1f);

        controls.HandleObstacle();
        var position = controls.Transform.Position;
        var rotation = controls.Transform.Rotation;
        // 1.25 seconds ends just short of the pause, and the later 0.1 takes it to 1.35.
        // FollowSpeed keeps 20 throughout, so resuming needs no new ramp.
        Engine.StepSeconds(1.25f);
        Assert.False(controls.Enabled);
        Assert.False(track.Follower!.Follow);
        Assert.Equal(position, controls.Transform.Position);
        Assert.Equal(rotation, controls.Transform.Rotation);
        Assert.Equal(20f, track.Follower.FollowSpeed);

        Engine.StepSeconds(0.1f);

        Assert.True(controls.Enabled);
        Assert.True(track.Follower.Follow);
        Assert.Equal(20f, track.Follower.FollowSpeed);
        Engine.StepFrames(2);
        Assert.True(controls.Transform.Position.Z > position.Z);
    }

    [Fact]
    public void TwoObstacles_OneSecondApart_ResumeOnePointThreeSecondsAfterTheFirst()
    {
        track.AddChunk(0f, 300f);
        var controls = track.AddCharacter(Vector3.Zero);
        controls.Enabled = true;
        Engine.StepSeconds(1f);

        controls.HandleObstacle();
        Engine.StepSeconds(1f);
        controls.HandleObstacle();
        // At 1.35 seconds after the first obstacle the walk is on again; had the second restarted
        // the pause, it would last until 2.3.
        Engine.StepSeconds(0.35f);
        Assert.True(controls.Enabled);

        Engine.StepSeconds(1f);

        Assert.True(controls.Enabled);
        Assert.True(track.Follower!.Follow);
    }

    [Fact]
    public void AfterDeath_NoObstacleOrPauseEndResumesTheWalk()
    {
        track.AddChunk(0f, 300f);
        var controls = track.AddCharacter(Vector3.Zero);
        controls.Enabled = true;
        Engine.StepSeconds(1f);

        controls.HandleObstacle();
        Engine.StepSeconds(0.5f);
        controls.HandleDeath();
        controls.HandleObstacle();
        // By the end 2.5 seconds have passed since the first obstacle, beyond its end at 1.3 and
        // beyond 1.8 for a pause begun at the death.
        Engine.StepSeconds(2f);

        Assert.False(controls.Enabled);
        Assert.False(track.Follower!.Follow);
    }

    [Fact]
    public void HandleFinish_StopsTheWalk()
    {
        track.AddChunk(0f, 300f);
        var controls = track.AddCharacter(Vector3.Zero);
        controls.Enabled = true;
        Engine.StepSeconds(1f);

        controls.HandleFinish();
        var position = controls.Transform.Position;
        Engine.StepSeconds(1f);

        Assert.False(controls.Enabled);
        Assert.False(track.Follower!.Follow);
        Assert.Equal(position, controls.Transform.Position);
    }

    [Fact]
    public void HandleSlow_SlowsInPointTwoSeconds_AndRecoversInTheNextOnePointFive()
    {
        track.AddChunk(0f, 300f);
        var controls = track.AddCharacter(Vector3.Zero);
        controls.Enabled = true;
        Engine.StepSeconds(1f);

        controls.HandleSlow(5f);
        // The argument is subtracted from the speed: 20 - 5 = 15 after 0.2 seconds. The two steps
        // of 0.75 then check the middle and the end of the recovery.
        Engine.StepSeconds(0.2f);
        Assert.Equal(15f, track.Follower!.FollowSpeed, 3);
        Engine.StepSeconds(0.75f);
        Assert.InRange(track.Follower.FollowSpeed, 15.1f, 19.9f);
        Engine.StepSeconds(0.75f);

        Assert.Equal(20f, track.Follower.FollowSpeed, 3);
    }

    [Fact]
    public void WithoutALevel_TheStartIsLoggedAndNothingWalks()
    {
        track.AddChunk(0f, 100f);
        var controls = track.AddCharacter(Vector3.Zero);
        controls.currentLevel = null;
        using var log = Log.Capture();

        controls.Enabled = true;
        Engine.StepSeconds(1f);
        // Neither call may fail without a level, and the two seconds after them outlast the
        // obstacle pause, so its end is covered too.
        controls.HandleObstacle();
        controls.HandleSlow(3f);
        Engine.StepSeconds(2f);

        Assert.True(log.Contains(LogLevel.Error, "Controls| currentLevel holds no level"));
        Assert.Equal(Vector3.Zero, controls.Transform.Position);
    }

    [Fact]
    public void ALevelWithoutChunks_IsWarnedAbout()
    {
        var controls = track.AddCharacter(Vector3.Zero);
        using var log = Log.Capture();

        controls.Enabled = true;
        Engine.StepSeconds(1f);

        Assert.True(log.Contains(LogLevel.Warning, "Controls| the level has no walk chunks"));
        Assert.Equal(Vector3.Zero, controls.Transform.Position);
    }

    /// <summary>
    /// Gives the angle between two directions in degrees, 90 for +X and +Z. Rounding can push the
    /// dot product of near-parallel unit vectors past 1, where Acos returns NaN, so it is clamped.
    /// Neither vector may be zero.
    /// </summary>
    private static float AngleBetween(Vector3 a, Vector3 b)
        => float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)));
}
