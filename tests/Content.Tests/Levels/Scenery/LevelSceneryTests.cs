/*
 * Checks the scenery planned beside a level's track: that it keeps off the walk and the props,
 * comes out the same for the same level, and stands on both sides. Each test gets its level from
 * Level, lays poses along the track with Walk, hands both to LevelScenery.Plan and inspects the
 * returned pieces. Shipped levels are read from the content folder beside the test assembly, while
 * the hairpin is built in memory.
 */
using System.Numerics;
using Vantorel.Content.Data;
using Vantorel.Content.Levels;
using Vantorel.Content.Levels.Props;
using Vantorel.Content.Levels.Scenery;
using Vantorel.Content.Levels.Track;

namespace Vantorel.Content.Tests.Levels.Scenery;

public class LevelSceneryTests
{
    private static string LevelsFolder => Path.Combine(AppContext.BaseDirectory, "content", ContentLoader.LevelsFolder);

    public static TheoryData<string> Levels()
    {
        var files = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(LevelsFolder, "*.yaml").Order())
        {
            files.Add(Path.GetFileName(file));
        }

        return files;
    }

    /// <summary>A track that comes back past itself, with a prop standing beside it on the way out.</summary>
    private static readonly LevelData hairpin = new()
    {
        File = "hairpin.yaml",
        Name = "hairpin",
        Track = new TrackData { Segments = [TrackSegmentData.Straight(120), TrackSegmentData.Turn(180, 15), TrackSegmentData.Straight(120)] },
        Props = [new PropData { At = 60, X = 16, Size = new Vector3(3f, 4f, 3f) }],
    };

    /// <summary>
    /// The hairpin turns 180 degrees at radius 15, so its way back runs 30 units from its way out,
    /// and a piece clear of one leg can still land on the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    [InlineData("hairpin")]
    public void LevelScenery_StandsClearOfTheWalkAndTheProps(string level)
    {
        var data = Level(level);
        var walk = Walk(data, LevelScenery.WalkSpacing);
        var pieces = LevelScenery.Plan(data, walk);
        // Clearance is measured against poses at most 0.5 apart, not against the ones the planner
        // was given, so the check does not lean on the planner's own spacing.
        var fine = Walk(data, 0.5f);
        var half = data.Track.Width / 2f;

        // These also keep the loop below from passing on an empty plan.
        Assert.Contains(pieces, p => p.Kind is SceneryKind.Pine or SceneryKind.Tree);
        Assert.Contains(pieces, p => p.Kind == SceneryKind.Hill);
        Assert.Contains(pieces, p => p.Kind == SceneryKind.Cloud);
        foreach (var piece in pieces.Where(p => p.Kind != SceneryKind.Cloud))
        {
            var reach = piece.Kind == SceneryKind.Fence ? 0.3f : piece.Reach;
            var (distance, _) = SceneryPlanner.Nearest(fine, piece.Position);
            Assert.True(distance - reach >= half + 0.9f, $"{level}: {piece.Kind} at {piece.Position} is {distance - reach - half:0.00} from the side");
            foreach (var keepOut in LevelScenery.KeepOuts(data, walk))
            {
                // Keep-outs are circles seen from above, so height is left out of the distance.
                var apart = Vector2.Distance(new Vector2(keepOut.Center.X, keepOut.Center.Z), new Vector2(piece.Position.X, piece.Position.Z));
                Assert.True(apart >= keepOut.Radius + (piece.Kind == SceneryKind.Fence ? 0.2f : piece.Reach), $"{level}: {piece.Kind} at {piece.Position} stands on a prop");
            }
        }
    }

    [Fact]
    public void LevelScenery_IsTheSameEveryTimeAndDiffersByLevel()
    {
        var data = Level("01.yaml");
        var walk = Walk(data, LevelScenery.WalkSpacing);

        // The copy is a new object with equal values, so the plan may depend only on content;
        // changing File alone must then change it.
        Assert.Equal(LevelScenery.Plan(data, walk), LevelScenery.Plan(data with { }, walk));
        Assert.NotEqual(LevelScenery.Plan(data, walk), LevelScenery.Plan(data with { File = "02.yaml" }, walk));
    }

    [Fact]
    public void LevelScenery_LinesBothSidesOfTheTrack()
    {
        var data = Level("01.yaml");
        var pieces = LevelScenery.Plan(data, Walk(data, LevelScenery.WalkSpacing));

        Assert.Contains(pieces, p => p.Kind != SceneryKind.Cloud && p.Position.X < -data.Track.Width);
        Assert.Contains(pieces, p => p.Kind != SceneryKind.Cloud && p.Position.X > data.Track.Width);
        Assert.Contains(pieces, p => p.Kind == SceneryKind.Fence);
    }

    private static LevelData Level(string name)
    {
        if (name == hairpin.Name)
        {
            return hairpin;
        }

        var load = ContentLoader.LoadLevel(Path.Combine(LevelsFolder, name));
        return load.Level ?? throw new InvalidOperationException(name + " did not load");
    }

    private static List<TrackPose> Walk(LevelData data, float spacing)
    {
        var layout = TrackLayout.Build(data.Track);
        // Rounding up keeps the gap within the spacing, and the extra pose closes the end. The
        // hairpin is about 287.12 long, so a spacing of 0.5 gives 575 gaps and 576 poses, the last
        // exactly at Length. The track must be longer than zero, as count - 1 is a divisor.
        var count = (int)MathF.Ceiling(layout.Length / spacing) + 1;
        return [.. Enumerable.Range(0, count).Select(i => layout.PoseAt(layout.Length * i / (count - 1)))];
    }
}
