/*
 * Checks how TrackLayout.Build joins straights, turns and slopes into one track, and what can then
 * be asked of it by distance. Tracks start at the origin facing +z; a positive turn goes right,
 * towards +x, and a positive x offset lies to the walker's right. Expected values come from plain
 * geometry, worked out in the tests and not read back from the layout. The last test applies the
 * same layout to the shipped levels.
 */
using System.Numerics;
using Vantorel.Content.Data;
using Vantorel.Content.Levels.Track;

namespace Vantorel.Content.Tests.Levels.Track;

public class TrackLayoutTests
{
    private const float Precision = 1e-3f;

    /// <summary>
    /// Each row gives a name for messages, the segments, then the expected length, end position,
    /// heading and pitch. A right turn of 90 degrees at radius 10 after 10 straight circles the
    /// centre (10, 0, 10), adds 5π of length and ends at (10, 0, 20). A slope's length is measured
    /// along the incline: 10 long and 5 up covers about 8.66 on the ground at a pitch of 30
    /// degrees.
    /// </summary>
    public static TheoryData<string, TrackSegmentData[], float, Vector3, float, float> Ends => new()
    {
        { "straight", [TrackSegmentData.Straight(100)], 100f, new Vector3(0, 0, 100), 0f, 0f },
        { "right turn", [TrackSegmentData.Straight(10), TrackSegmentData.Turn(90, 10)], 10f + (5f * MathF.PI), new Vector3(10, 0, 20), 90f, 0f },
        { "left turn", [TrackSegmentData.Straight(10), TrackSegmentData.Turn(-90, 10)], 10f + (5f * MathF.PI), new Vector3(-10, 0, 20), -90f, 0f },
        { "u-turn", [TrackSegmentData.Turn(180, 20), TrackSegmentData.Straight(30)], (20f * MathF.PI) + 30f, new Vector3(40, 0, -30), 180f, 0f },
        { "slope", [TrackSegmentData.Slope(10, 5)], 10f, new Vector3(0, 5, 10 * MathF.Sqrt(3) / 2), 0f, 30f },
        { "slope then flat", [TrackSegmentData.Slope(10, -5), TrackSegmentData.Straight(10)], 20f, new Vector3(0, -5, (10 * MathF.Sqrt(3) / 2) + 10), 0f, 0f },
        { "turn after a turn", [TrackSegmentData.Turn(90, 10), TrackSegmentData.Turn(-90, 10)], 10f * MathF.PI, new Vector3(20, 0, 20), 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Pieces_AreLaidOnEndToEnd(string name, TrackSegmentData[] segments, float length, Vector3 end, float heading, float pitch)
    {
        var layout = TrackLayout.Build(new TrackData { Segments = segments });

        Assert.True(MathF.Abs(length - layout.Length) < Precision, $"{name}: length {layout.Length}");
        VectorAssert.Near(end, layout.EndPose.Position, Precision, name);
        // The end is asked for in two ways, since EndPose and a lookup at the full length must
        // agree.
        VectorAssert.Near(end, layout.PoseAt(layout.Length).Position, Precision, name);
        Assert.True(MathF.Abs(heading - layout.EndPose.Heading) < Precision, $"{name}: heading {layout.EndPose.Heading}");
        Assert.True(MathF.Abs(pitch - layout.EndPose.Pitch) < Precision, $"{name}: pitch {layout.EndPose.Pitch}");
    }

    [Fact]
    public void HalfwayRoundATurn_FacesHalfTheAngle()
    {
        var layout = TrackLayout.Build(new TrackData { Segments = [TrackSegmentData.Straight(10), TrackSegmentData.Turn(90, 10)] });

        // The turn is 5π long, so 2.5π into it is halfway. From the centre (10, 0, 10), 45 degrees
        // round puts the pose at about (2.93, 0, 17.07).
        var pose = layout.PoseAt(10f + (2.5f * MathF.PI));

        Assert.Equal(45f, pose.Heading, 3);
        var half = MathF.Sqrt(0.5f);
        VectorAssert.Near(new Vector3(10 * (1 - half), 0, 10 + (10 * half)), pose.Position, Precision, "halfway");
        Assert.Same(layout.Segments[1], layout.SegmentAt(pose.Distance));
    }

    [Fact]
    public void DistancesOutsideTheTrack_AreHeldToItsEnds()
    {
        var layout = TrackLayout.Build(new TrackData { Segments = [TrackSegmentData.Straight(50), TrackSegmentData.Turn(45, 30)] });

        // Distances before the start give the origin, and those past the end give the whole end
        // pose, heading included, not a point further along the last piece.
        Assert.Equal(default(TrackPose).Position, layout.PoseAt(-5f).Position);
        Assert.Equal(layout.EndPose, layout.PoseAt(layout.Length + 100f));
    }

    [Theory]
    [InlineData(0f, -4f, -4f, 0f, 20f)]
    [InlineData(90f, 4f, 20f, 0f, 16f)]
    public void Lanes_LieAcrossTheWalkingDirection(float angle, float x, float expectedX, float expectedY, float expectedZ)
    {
        // After a right turn of 90 degrees the track runs along +x, so its right side is -z.
        var segments = angle == 0f
            ? new[] { TrackSegmentData.Straight(40) }
            : [TrackSegmentData.Turn(angle, 20), TrackSegmentData.Straight(40)];
        // In the 90 degree case the turn of radius 20 ends at (20, 0, 20), so an offset of 4 to
        // the right lowers z to 16.
        var layout = TrackLayout.Build(new TrackData { Segments = segments });
        // The bent track is measured right at the joint, where the turn has reached its full
        // angle.
        var distance = angle == 0f ? 20f : layout.Segments[0].End;

        VectorAssert.Near(new Vector3(expectedX, expectedY, expectedZ), layout.PositionAt(distance, x), Precision, $"angle {angle}");
    }

    [Fact]
    public void Rotation_TurnsForwardAlongTheTrack()
    {
        // The turn exercises heading and the slope pitch, so a rotation that left out either, or
        // tilted the wrong way, would no longer match Forward.
        var layout = TrackLayout.Build(new TrackData { Segments = [TrackSegmentData.Turn(60, 20), TrackSegmentData.Slope(20, 6)] });

        foreach (var pose in layout.Sample(2f))
        {
            VectorAssert.Near(pose.Forward, Vector3.Transform(Vector3.UnitZ, pose.Rotation), Precision, $"at {pose.Distance}");
        }
    }

    [Fact]
    public void Samples_RunFromStartToEndWithEveryJointOnce_AndNoGapWiderThanAsked()
    {
        var layout = TrackLayout.Build(new TrackData { Segments = [TrackSegmentData.Straight(30), TrackSegmentData.Turn(90, 40), TrackSegmentData.Straight(30)] });

        var poses = layout.Sample(5f);

        Assert.Equal(0f, poses[0].Distance);
        Assert.Equal(layout.Length, poses[^1].Distance, 3);
        // Joints are compared exactly, so sampling must give the segment's own Start value and not
        // one that merely rounds near it. Here the joints lie at 30 and about 92.83.
        Assert.Contains(poses, p => p.Distance == layout.Segments[1].Start);
        Assert.Contains(poses, p => p.Distance == layout.Segments[2].Start);
        for (var i = 1; i < poses.Count; i++)
        {
            // Strict growth rules out a joint listed twice, once as the end of a piece and again
            // as the start of the next.
            Assert.True(poses[i].Distance > poses[i - 1].Distance);
            // The straight distance between two poses is never longer than the track between them,
            // so the limit holds in the turn too.
            Assert.True(Vector3.Distance(poses[i].Position, poses[i - 1].Position) <= 5f + Precision);
        }
    }

    [Fact]
    public void Piece_HasItsOwnPointsStartingAtTheOrigin()
    {
        // The straight in front shows whether the points are local: on the track the turn ends at
        // (-10, 0, 110), in its own space at (-10, 0, 10).
        var layout = TrackLayout.Build(new TrackData { Segments = [TrackSegmentData.Straight(100), TrackSegmentData.Turn(-90, 10)] });

        var points = layout.Segments[1].LocalPoints();

        Assert.Equal(Vector3.Zero, points[0]);
        VectorAssert.Near(new Vector3(-10, 0, 10), points[^1], Precision, "local end");
        Assert.True(points.Count >= 10);
    }

    [Fact]
    public void ShippedLevels_EndBeyondTheirFinish()
    {
        foreach (var level in GameData.Load(Path.Combine(AppContext.BaseDirectory, "content")).Levels)
        {
            // The track has to reach past the finish by the finish's own length, or the level
            // would run out of ground within it.
            var layout = TrackLayout.Build(level.Track);

            Assert.True(layout.Length >= level.Finish.At + level.Finish.Length, level.File);
        }
    }
}
