using System.Numerics;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Splines;
using Vantorel.Entities;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels.Track;

using Color = Vantorel.Engine.Color;

/// <summary>The track: one walk chunk per piece, snapped end to end, drawn as a ribbon with raised edges over a wide ground, and the road that everything along the way stands on.</summary>
internal static class TrackBuild
{
    /// <summary>The distance between two samples of a drawn ribbon.</summary>
    public const float RibbonSpacing = 2f;

    /// <summary>How far the drawn road runs on behind the start, in world units.</summary>
    public const float LeadBack = 40f;

    private const float EdgeHeight = 0.35f;
    private const float EdgeWidth = 0.5f;

    /// <summary>Builds the track and the road under <paramref name="root"/>, in that order.</summary>
    public static TrackParts Build(SceneObject root, LevelData data)
    {
        var layout = TrackLayout.Build(data.Track);
        var track = new SceneObject("track", root.Transform).Transform;
        var chunks = new List<SplinePath>();
        foreach (var segment in layout.Segments)
        {
            var chunk = new SceneObject("chunk " + segment.Index, track);
            var path = chunk.AddComponent<SplinePath>();
            path.SetPoints(segment.LocalPoints().ToArray());
            chunk.AddComponent<Chunk>().AlignWithPrevious();
            chunks.Add(path);
        }

        var walk = new TrackWalk(chunks, layout);
        DrawRibbon(track, walk, layout.Width, data);
        var ground = Shape(
            track,
            PrimitiveShape.Plane,
            "ground",
            new Vector3(0f, -0.05f, 0f),
            Vector3.One,
            Color.Lerp(data.Look.Edge, data.Look.Horizon, 0.55f));
        // The ground reaches past the fog on every side, wherever the track turns.
        var reach = walk.Length + 400f;
        ground.Transform.LocalPosition = walk.PositionAt(walk.Length / 2f) + new Vector3(0f, -0.6f, 0f);
        ground.Transform.LocalScale = new Vector3(reach / 10f, 1f, reach / 10f);
        var road = new SceneObject("road", root.Transform).Transform;
        return new TrackParts(data.Track, layout, walk, road);
    }

    private static void DrawRibbon(Transform track, TrackWalk walk, float width, LevelData data)
    {
        var poses = walk.Sample(RibbonSpacing);
        // The road runs on behind the start, straight back, so the camera waiting behind the character at the start
        // looks down on road and never past its end.
        var start = poses[0];
        for (var back = RibbonSpacing; back <= LeadBack + 0.001f; back += RibbonSpacing)
        {
            poses.Insert(0, start with { Distance = -back, Position = start.Position - (start.Forward * back) });
        }

        var points = new Vector3[poses.Count];
        var ups = new Vector3[poses.Count];
        var left = new Vector3[poses.Count];
        var right = new Vector3[poses.Count];
        var half = width / 2f;
        for (var i = 0; i < poses.Count; i++)
        {
            var pose = poses[i];
            points[i] = pose.Position;
            ups[i] = Vector3.UnitY;
            left[i] = pose.Across(-half - (EdgeWidth / 2f)) + new Vector3(0f, EdgeHeight / 2f, 0f);
            right[i] = pose.Across(half + (EdgeWidth / 2f)) + new Vector3(0f, EdgeHeight / 2f, 0f);
        }

        var surface = new SceneObject("surface", track);
        var ribbon = surface.AddComponent<MeshRenderer>();
        ribbon.Mesh = Mesh.CreateRibbon(points, ups, width);
        ribbon.SharedMaterial = new Material("track surface") { Color = data.Look.Track };
        Edge(track, "left edge", left, ups, data.Look.Edge);
        Edge(track, "right edge", right, ups, data.Look.Edge);

        // Lane stripes show where the side gates stand.
        var stripes = new Vector3[poses.Count];
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < poses.Count; i++)
            {
                stripes[i] = poses[i].Across(side * data.Track.Lane * 1.5f) + new Vector3(0f, 0.02f, 0f);
            }

            var stripe = new SceneObject(side < 0 ? "left stripe" : "right stripe", track).AddComponent<MeshRenderer>();
            stripe.Mesh = Mesh.CreateRibbon(stripes, ups, 0.18f);
            stripe.SharedMaterial = new Material("stripe") { Color = Color.Lerp(data.Look.Track, Color.White, 0.6f) };
        }
    }

    private static void Edge(Transform track, string name, Vector3[] points, Vector3[] ups, Color color)
    {
        var lifted = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            lifted[i] = points[i] + new Vector3(0f, EdgeHeight / 2f, 0f);
        }

        var edge = new SceneObject(name, track).AddComponent<MeshRenderer>();
        edge.Mesh = Mesh.CreateRibbon(lifted, ups, EdgeWidth);
        edge.SharedMaterial = new Material(name) { Color = color };
    }
}
