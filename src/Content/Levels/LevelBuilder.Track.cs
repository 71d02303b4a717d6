/*
 * Lays out the track and draws it. BuildTrack makes a chunk with a spline path for each segment of
 * the layout, in road order, and snaps it to the one before. Only then does DrawRibbon sample the
 * whole walk and build the surface, the raised edges and the lane stripes from the same poses, so
 * they follow one another through each turn. The ground goes in last, as one plane under it all.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Splines;
using Vantorel.Entities;
using static Vantorel.Content.Levels.WorldParts;

namespace Vantorel.Content.Levels;

using Color = Vantorel.Engine.Color;

// The track: one walk chunk per piece, snapped end to end, drawn as a ribbon with raised edges over a wide ground.
internal sealed partial class LevelBuilder
{
    private const float EdgeHeight = 0.35f;
    private const float EdgeWidth = 0.5f;
    /// <summary>
    /// Units between samples along the road; the bridge decks use it too.
    /// </summary>
    private const float RibbonSpacing = 2f;

    private void BuildTrack()
    {
        var track = new SceneObject("track", root.Transform).Transform;
        foreach (var segment in layout.Segments)
        {
            var chunk = new SceneObject("chunk " + segment.Index, track);
            var path = chunk.AddComponent<SplinePath>();
            // The points are the segment's local ones, and they are set before the chunk is
            // aligned, so it already has its path when it is snapped into place.
            path.SetPoints(segment.LocalPoints().ToArray());
            chunk.AddComponent<Chunk>().AlignWithPrevious();
            chunks.Add(path);
        }

        DrawRibbon(track);
        // The position and scale given here are replaced below, once the reach is known.
        var ground = Shape(
            track,
            PrimitiveShape.Plane,
            "ground",
            new Vector3(0f, -0.05f, 0f),
            Vector3.One,
            Color.Lerp(data.Look.Edge, data.Look.Horizon, 0.55f));
        // The ground reaches past the fog on every side, wherever the track turns.
        var reach = WalkLength + 400f;
        // No point of the road is further than half the walk from its midpoint, so a square
        // centred there with sides of WalkLength + 400 leaves at least 200 units beyond the road.
        // Dividing by 10 fits a plane mesh ten units wide: a walk of 600 gives a scale of 100.
        ground.Transform.LocalPosition = PositionAt(WalkLength / 2f) + new Vector3(0f, -0.6f, 0f);
        ground.Transform.LocalScale = new Vector3(reach / 10f, 1f, reach / 10f);
    }

    private void DrawRibbon(Transform track)
    {
        var poses = SampleWalk(RibbonSpacing);
        var points = new Vector3[poses.Count];
        var ups = new Vector3[poses.Count];
        var left = new Vector3[poses.Count];
        var right = new Vector3[poses.Count];
        var half = layout.Width / 2f;
        for (var i = 0; i < poses.Count; i++)
        {
            var pose = poses[i];
            points[i] = pose.Position;
            ups[i] = Vector3.UnitY;
            // Moving out by half the edge's width makes its inner rim meet the surface: with half
            // at 5, the edge is centred at 5.25 and covers 5 to 5.5.
            left[i] = pose.Across(-half - (EdgeWidth / 2f)) + new Vector3(0f, EdgeHeight / 2f, 0f);
            right[i] = pose.Across(half + (EdgeWidth / 2f)) + new Vector3(0f, EdgeHeight / 2f, 0f);
        }

        var surface = new SceneObject("surface", track);
        var ribbon = surface.AddComponent<MeshRenderer>();
        ribbon.Mesh = Mesh.CreateRibbon(points, ups, layout.Width);
        ribbon.SharedMaterial = new Material("track surface") { Color = data.Look.Track };
        Edge(track, "left edge", left, ups);
        Edge(track, "right edge", right, ups);

        // Lane stripes show where the side gates stand.
        var stripes = new Vector3[poses.Count];
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < poses.Count; i++)
            {
                // The lift of 0.02 keeps the stripe from lying in the same plane as the surface
                // and flickering. This array is refilled for the second side.
                stripes[i] = poses[i].Across(side * data.Track.Lane * 1.5f) + new Vector3(0f, 0.02f, 0f);
            }

            var stripe = new SceneObject(side < 0 ? "left stripe" : "right stripe", track).AddComponent<MeshRenderer>();
            stripe.Mesh = Mesh.CreateRibbon(stripes, ups, 0.18f);
            stripe.SharedMaterial = new Material("stripe") { Color = Color.Lerp(data.Look.Track, Color.White, 0.6f) };
        }
    }

    private void Edge(Transform track, string name, Vector3[] points, Vector3[] ups)
    {
        var lifted = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // The points arrive already raised by half of EdgeHeight; the other half here brings
            // the ribbon to the full 0.35 above the road.
            lifted[i] = points[i] + new Vector3(0f, EdgeHeight / 2f, 0f);
        }

        var edge = new SceneObject(name, track).AddComponent<MeshRenderer>();
        edge.Mesh = Mesh.CreateRibbon(lifted, ups, EdgeWidth);
        edge.SharedMaterial = new Material(name) { Color = data.Look.Edge };
    }
}
