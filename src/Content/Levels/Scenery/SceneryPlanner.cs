using System.Numerics;

namespace Vantorel.Content.Levels.Scenery;

/// <summary>Plans where a level's scenery stands: trees, bushes and rocks beside the track, fences along its edges, hills far out and clouds above.</summary>
/// <remarks>
/// The plan is drawn from the level's own seed, so a level looks the same every time it is played. Nothing on the ground
/// comes nearer the centre line than the track's half width and a margin (measured to the whole walk, so the inside of a
/// turn and a track that comes back past itself stay clear too), nor into a keep-out circle. A piece stands at the
/// height of the road beside it; where the road runs off the level's flat ground only the band its verges cover
/// (<see cref="LevelScenery"/>) holds pieces. The far hills stand on the flat ground.
/// </remarks>
internal static class SceneryPlanner
{
    /// <summary>The room kept free between the track's side and anything that stands on the ground.</summary>
    public const float Margin = 1.5f;

    // Further than this above or below the ground, a stretch of road has verges, and pieces stand only on them.
    private const float OffGround = 0.5f;

    private const float NearStep = 6.5f;
    private const float FarStep = 16f;
    private const float FenceSpan = 6f;
    private const float HillStep = 50f;
    private const float CloudStep = 70f;

    /// <summary>The plan for a walk sampled as <paramref name="walk"/> (in order, a few units apart) on a track of <paramref name="halfWidth"/>.</summary>
    public static List<SceneryPiece> Plan(IReadOnlyList<TrackPose> walk, float halfWidth, float groundHeight, float vergeReach, IReadOnlyList<KeepOut> keepOuts, SceneryPalette palette, int seed)
    {
        ArgumentNullException.ThrowIfNull(walk);
        ArgumentNullException.ThrowIfNull(keepOuts);
        var pieces = new List<SceneryPiece>();
        if (walk.Count < 2)
        {
            return pieces;
        }

        var plan = new Planner(walk, halfWidth, groundHeight, vergeReach, keepOuts, palette, new Random(seed), pieces);
        for (var side = -1; side <= 1; side += 2)
        {
            plan.Fences(side);
            plan.Band(side, halfWidth + 2.5f, 30f, NearStep, 0.25f, 1f);
            plan.Band(side, halfWidth + 34f, 45f, FarStep, 0.2f, 1.5f);
            plan.Hills(side);
        }

        plan.Clouds();
        return pieces;
    }

    /// <summary>The horizontal distance from <paramref name="point"/> to the nearest sample of the walk, and that sample's height.</summary>
    public static (float Distance, float Height) Nearest(IReadOnlyList<TrackPose> walk, Vector3 point)
    {
        var best = float.MaxValue;
        var height = 0f;
        for (var i = 0; i < walk.Count; i++)
        {
            var at = walk[i].Position;
            var dx = at.X - point.X;
            var dz = at.Z - point.Z;
            var squared = (dx * dx) + (dz * dz);
            if (squared < best)
            {
                best = squared;
                height = at.Y;
            }
        }

        return (MathF.Sqrt(best), height);
    }

    /// <summary>The point <paramref name="x"/> across the walk at <paramref name="d"/>, carried on straight past either end.</summary>
    public static Vector3 Across(IReadOnlyList<TrackPose> walk, float d, float x)
    {
        ArgumentNullException.ThrowIfNull(walk);
        var length = walk[^1].Distance;
        var held = Math.Clamp(d, 0f, length);
        var low = 0;
        var high = walk.Count - 1;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (walk[middle].Distance <= held)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        var pose = walk[low];
        return pose.Across(x) + (pose.Forward * (d - pose.Distance));
    }

    private sealed class Planner(IReadOnlyList<TrackPose> walk, float halfWidth, float groundHeight, float vergeReach, IReadOnlyList<KeepOut> keepOuts, SceneryPalette palette, Random random, List<SceneryPiece> pieces)
    {
        private readonly float length = walk[^1].Distance;

        public void Band(int side, float from, float depth, float step, float skip, float grow)
        {
            for (var d = -20f; d < length + 40f; d += step * (0.75f + (0.5f * Next())))
            {
                if (Next() < skip)
                {
                    continue;
                }

                var x = side * (from + (depth * MathF.Pow(Next(), 1.6f)));
                var roll = Next();
                var (kind, size) = roll switch
                {
                    < 0.32f => (SceneryKind.Pine, new Vector3(Between(2.6f, 3.8f), Between(5f, 9f), 0f)),
                    < 0.6f => (SceneryKind.Tree, new Vector3(Between(3.4f, 5f), Between(4.5f, 7f), 0f)),
                    < 0.78f => (SceneryKind.Bush, new Vector3(Between(1.6f, 2.8f), Between(1f, 1.8f), 0f)),
                    _ => (SceneryKind.Rock, new Vector3(Between(1.4f, 3.2f), Between(0.8f, 2.2f), 0f)),
                };
                size = new Vector3(size.X * grow, size.Y * grow, size.X * grow * Between(0.8f, 1.1f));
                var color = Shade(kind is SceneryKind.Rock ? palette.Stone : palette.Leaves, 0.12f);
                TryAdd(new SceneryPiece(kind, At(d, x), Next() * 360f, size, color), Margin);
            }
        }

        public void Fences(int side)
        {
            var left = 0;
            for (var d = 0f; d + FenceSpan <= length; d += FenceSpan)
            {
                if (left == 0)
                {
                    left = Next() < 0.06f ? random.Next(4, 10) : 0;
                    if (left == 0)
                    {
                        continue;
                    }
                }

                left--;
                var x = side * (halfWidth + 1.8f);
                var a = At(d, x);
                var b = At(d + FenceSpan, x);
                var run = b - a;
                var heading = MathF.Atan2(run.X, run.Z) * MathUtil.Rad2Deg;
                var span = new Vector2(run.X, run.Z).Length();
                // A fence runs along the track, so only its thickness must stay clear of the side.
                TryAdd(new SceneryPiece(SceneryKind.Fence, (a + b) / 2f, heading, new Vector3(0.3f, 1.1f, span), palette.Wood), 1f, 0.3f);
            }
        }

        public void Hills(int side)
        {
            for (var d = -40f; d < length + 120f; d += HillStep * (0.7f + (0.6f * Next())))
            {
                var x = side * (halfWidth + Between(85f, 150f));
                var size = new Vector3(Between(60f, 110f), Between(8f, 18f), Between(35f, 55f));
                var at = At(d, x) with { Y = groundHeight - 1f };
                TryAdd(new SceneryPiece(SceneryKind.Hill, at, Next() * 360f, size, Shade(palette.Hills, 0.08f)), 20f);
            }
        }

        public void Clouds()
        {
            for (var d = 0f; d < length + 150f; d += CloudStep * (0.7f + (0.6f * Next())))
            {
                var x = (Next() < 0.5f ? -1f : 1f) * Between(12f, 110f);
                var at = At(d, x) + new Vector3(0f, Between(26f, 42f), 0f);
                var size = new Vector3(Between(12f, 22f), Between(3f, 5f), Between(7f, 11f));
                pieces.Add(new SceneryPiece(SceneryKind.Cloud, at, Next() * 360f, size, palette.Cloud));
            }
        }

        private void TryAdd(SceneryPiece piece, float margin, float? trackReach = null)
        {
            var (distance, height) = Nearest(walk, piece.Position);
            if (distance - (trackReach ?? piece.Reach) < halfWidth + margin)
            {
                return;
            }

            foreach (var keepOut in keepOuts)
            {
                var dx = keepOut.Center.X - piece.Position.X;
                var dz = keepOut.Center.Z - piece.Position.Z;
                if (MathF.Sqrt((dx * dx) + (dz * dz)) < keepOut.Radius + piece.Reach)
                {
                    return;
                }
            }

            if (piece.Kind is SceneryKind.Hill)
            {
                pieces.Add(piece);
                return;
            }

            if (MathF.Abs(height - groundHeight) > OffGround && distance + piece.Reach > halfWidth + vergeReach)
            {
                return;
            }

            pieces.Add(piece with { Position = piece.Position with { Y = height } });
        }

        private Vector3 At(float d, float x) => Across(walk, d, x);

        private float Next() => (float)random.NextDouble();

        private float Between(float low, float high) => low + ((high - low) * Next());

        private Color Shade(Color color, float spread)
        {
            var factor = 1f + ((Next() - 0.5f) * 2f * spread);
            return new Color(Math.Clamp(color.R * factor, 0f, 1f), Math.Clamp(color.G * factor, 0f, 1f), Math.Clamp(color.B * factor, 0f, 1f));
        }
    }
}
