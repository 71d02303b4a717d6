using System.Numerics;
using System.Runtime.CompilerServices;
using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Levels.Scenery;

/// <summary>The level's scenery step: plans the pieces from the level's seed and data and hangs them, as a few merged meshes, under the level.</summary>
/// <remarks>
/// Where the road climbs away from the level's flat ground, verges of the ground's colour run along both sides of it at
/// its height, so what stands beside it stands on something; on the flat the ground itself serves and no verge is drawn
/// over it (on software drawing every covered pixel shaded twice costs). The meshes of a level are made once and shared
/// by every copy of it (a restart builds a copy afresh), so a retry
/// neither plans nor uploads them again. Scenery is only drawn: it has no colliders and takes no part in the run.
/// </remarks>
internal static class LevelScenery
{
    /// <summary>The side of the square of ground one mesh covers, so the view leaves out what is behind or beside it.</summary>
    public const float CellSize = 90f;

    /// <summary>How far apart the walk is sampled for planning, in units.</summary>
    public const float WalkSpacing = 2f;

    /// <summary>How far the level's ground lies under the middle of the walk, as the track step lays it.</summary>
    public const float GroundDrop = 0.6f;

    /// <summary>How far from the road's side its verges reach, and so the band of scenery that may stand beside a road off the ground.</summary>
    public const float VergeReach = 36f;

    // The verges start just inside the track's raised edge, a little under the road; a verge is laid along a stretch of
    // road more than this far above or below the ground.
    private const float VergeInside = 0.2f;
    private const float VergeDrop = 0.1f;
    private const float OffGround = 0.5f;

    private const int MaxVertices = 60000;

    private static readonly ConditionalWeakTable<LevelData, Made> made = [];

    /// <summary>Builds the scenery of <paramref name="data"/> under <paramref name="parent"/>, for the walk sampled as <paramref name="walk"/>.</summary>
    public static SceneObject Build(Transform parent, LevelData data, IReadOnlyList<TrackPose> walk)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(data);
        var meshes = made.GetValue(data, level => Make(level, walk));
        var scenery = new SceneObject("scenery", parent);
        var ground = new Material("scenery") { Color = Color.White };
        var sky = new Material("clouds", MaterialShader.Unlit) { Color = Color.White };
        foreach (var (mesh, high) in meshes.Meshes)
        {
            Show(scenery, mesh, high ? sky : ground);
        }

        var verge = new Material("verge") { Color = Palette(data).Ground };
        foreach (var mesh in meshes.Verges)
        {
            Show(scenery, mesh, verge);
        }

        return scenery;
    }

    private static void Show(SceneObject scenery, Mesh mesh, Material material)
    {
        var renderer = new SceneObject(mesh.Name, scenery.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
    }

    /// <summary>The plan for <paramref name="data"/>: the same every time for the same level.</summary>
    public static List<SceneryPiece> Plan(LevelData data, IReadOnlyList<TrackPose> walk)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(walk);
        var palette = Palette(data);
        if (walk.Count < 2)
        {
            return [];
        }

        return SceneryPlanner.Plan(walk, data.Track.Width / 2f, GroundHeight(walk), VergeReach, KeepOuts(data, walk), palette, Seed(data));
    }

    /// <summary>The colours of <paramref name="data"/>'s scenery.</summary>
    public static SceneryPalette Palette(LevelData data) => SceneryPalette.From(data.Look.Edge, data.Look.Horizon, data.Look.Fog);

    /// <summary>The circles around the level's props (as far as they move) that scenery keeps out of.</summary>
    public static List<KeepOut> KeepOuts(LevelData data, IReadOnlyList<TrackPose> walk)
    {
        var keepOuts = new List<KeepOut>(data.Props.Count);
        foreach (var prop in data.Props)
        {
            var reach = (MathF.Max(prop.Size.X, prop.Size.Z) / 2f) + 1f;
            if (prop.Move is { } move)
            {
                reach += move.Kind switch
                {
                    PropMoveKind.Slide or PropMoveKind.Bob => MathF.Max(MathF.Abs(move.By.X), MathF.Abs(move.By.Z)),
                    PropMoveKind.Sequence => StepsReach(move),
                    _ => MathF.Max(prop.Size.X, MathF.Max(prop.Size.Y, prop.Size.Z)) + move.Pivot.Length(),
                };
            }

            keepOuts.Add(new KeepOut(SceneryPlanner.Across(walk, prop.At, prop.X), reach));
        }

        return keepOuts;
    }

    /// <summary>A seed drawn from the level's file and name, the same in every process (unlike a string's own hash).</summary>
    public static int Seed(LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var hash = 2166136261u;
        foreach (var c in data.File + "/" + data.Name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return (int)(hash & 0x7FFFFFFF);
    }

    /// <summary>The height of the level's ground: one plane a little under the middle of the walk.</summary>
    private static float GroundHeight(IReadOnlyList<TrackPose> walk) => SceneryPlanner.Across(walk, walk[^1].Distance / 2f, 0f).Y - GroundDrop;

    private static float StepsReach(PropMove move)
    {
        var at = Vector3.Zero;
        var far = 0f;
        foreach (var step in move.Steps)
        {
            at += step.By;
            far = MathF.Max(far, MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)));
        }

        return far;
    }

    private static Made Make(LevelData data, IReadOnlyList<TrackPose> walk)
    {
        var pieces = Plan(data, walk);
        var random = new Random(Seed(data) ^ 0x5EED);
        var cells = new Dictionary<(int X, int Z, bool High), List<LowPolyMesh>>();
        foreach (var piece in pieces)
        {
            var high = piece.Kind == SceneryKind.Cloud;
            var key = ((int)MathF.Floor(piece.Position.X / CellSize), (int)MathF.Floor(piece.Position.Z / CellSize), high);
            if (!cells.TryGetValue(key, out var parts))
            {
                parts = [new LowPolyMesh()];
                cells.Add(key, parts);
            }

            if (parts[^1].VertexCount > MaxVertices)
            {
                parts.Add(new LowPolyMesh());
            }

            SceneryShapes.Add(parts[^1], piece, random);
        }

        var meshes = new List<(Mesh, bool)>();
        foreach (var ((x, z, high), parts) in cells)
        {
            foreach (var part in parts)
            {
                meshes.Add((part.Build($"scenery {x},{z}{(high ? " sky" : "")}"), high));
            }
        }

        return new Made(meshes, Verges(walk, data.Track.Width / 2f));
    }

    /// <summary>A strip of ground along each side of every stretch of the walk that runs off the level's ground.</summary>
    private static List<Mesh> Verges(IReadOnlyList<TrackPose> walk, float half)
    {
        var verges = new List<Mesh>();
        if (walk.Count < 2)
        {
            return verges;
        }

        var ground = GroundHeight(walk);
        var start = -1;
        for (var i = 0; i <= walk.Count; i++)
        {
            var off = i < walk.Count && MathF.Abs(walk[i].Position.Y - ground) > OffGround;
            if (off && start < 0)
            {
                start = i;
            }
            else if (!off && start >= 0)
            {
                // One sample more on either side, so a verge meets the ground it leaves.
                Stretch(walk, Math.Max(0, start - 1), Math.Min(walk.Count - 1, i), half, verges);
                start = -1;
            }
        }

        return verges;
    }

    private static void Stretch(IReadOnlyList<TrackPose> walk, int first, int last, float half, List<Mesh> verges)
    {
        if (last <= first)
        {
            return;
        }

        for (var side = -1; side <= 1; side += 2)
        {
            var across = side * (half + VergeInside + (VergeReach / 2f));
            var points = new Vector3[last - first + 1];
            for (var i = first; i <= last; i++)
            {
                points[i - first] = walk[i].Across(across) - new Vector3(0f, VergeDrop, 0f);
            }

            var verge = Mesh.CreateRibbon(points, [], VergeReach);
            verge.Name = $"{(side < 0 ? "left" : "right")} verge {first}";
            verges.Add(verge);
        }
    }

    private sealed record Made(List<(Mesh Mesh, bool High)> Meshes, List<Mesh> Verges);
}
