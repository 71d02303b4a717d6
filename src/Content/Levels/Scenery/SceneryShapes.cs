/*
 * Turns one scenery piece into coloured triangles appended to a mesh. Add picks proportions by
 * kind and hands them to Frustum, Blob or Box, which work in the piece's own coordinates, with y 0
 * at the piece's position. Each corner then goes through one Placement, which turns and moves it
 * into the level. Every face is written together with a point inside its shape, because corner
 * order alone does not tell outside from inside. Pieces share no state here beyond the mesh and
 * the random passed in.
 */
using System.Numerics;

namespace Vantorel.Content.Levels.Scenery;

/// <summary>Writes each kind of scenery piece into a mesh as a few coarse convex parts.</summary>
internal static class SceneryShapes
{
    private static readonly Color bark = new(0.45f, 0.32f, 0.22f);

    /// <summary>Adds <paramref name="piece"/> to <paramref name="mesh"/>; the bumps of round parts come from <paramref name="random"/>.</summary>
    public static void Add(LowPolyMesh mesh, in SceneryPiece piece, Random random)
    {
        var place = new Placement(piece);
        var (w, h, d) = (piece.Size.X, piece.Size.Y, piece.Size.Z);
        switch (piece.Kind)
        {
            case SceneryKind.Pine:
                // The trunk needs no cap: it ends at 0.3 of the height, inside the lower cone that
                // starts at 0.2. The upper cone likewise starts at 0.5, below the lower one's tip
                // at 0.75, so no gap shows between them. Depth plays no part in a pine.
                Frustum(mesh, place, 4, 0.12f * w, 0f, 0.09f * w, 0.3f * h, bark, capped: false);
                Frustum(mesh, place, 6, 0.5f * w, 0.2f * h, 0f, 0.75f * h, piece.Color);
                Frustum(mesh, place, 6, 0.36f * w, 0.5f * h, 0f, h, Color.Lerp(piece.Color, Color.White, 0.08f));
                break;
            case SceneryKind.Tree:
                Frustum(mesh, place, 4, 0.1f * w, 0f, 0.07f * w, 0.5f * h, bark, capped: false);
                // The crown's lowest point is 0.66 - 0.36 = 0.3 of the height, so it swallows the
                // open top of the trunk at 0.5.
                Blob(mesh, place, random, new Vector3(0f, 0.66f * h, 0f), new Vector3(0.5f * w, 0.36f * h, 0.5f * d), 5, 3, 0.12f, piece.Color);
                break;
            case SceneryKind.Bush:
                Blob(mesh, place, random, new Vector3(0f, 0.4f * h, 0f), new Vector3(0.5f * w, 0.6f * h, 0.5f * d), 5, 3, 0.15f, piece.Color);
                break;
            case SceneryKind.Rock:
                // Reaches from 0.3 - 0.6 = -0.3 to 0.9 of the height, so the rock looks sunk into
                // the ground.
                Blob(mesh, place, random, new Vector3(0f, 0.3f * h, 0f), new Vector3(0.5f * w, 0.6f * h, 0.5f * d), 5, 3, 0.25f, piece.Color);
                break;
            case SceneryKind.Fence:
                // The only post stands at the -z end, while the rails run the full depth; the
                // other end gets a post only from a piece that continues the line. Thicknesses are
                // fixed units, so the piece's width has no effect.
                Box(mesh, place, new Vector3(0f, 0.5f * h, -0.5f * d), new Vector3(0.22f, h, 0.22f), piece.Color);
                Box(mesh, place, new Vector3(0f, 0.45f * h, 0f), new Vector3(0.1f, 0.12f, d), piece.Color);
                Box(mesh, place, new Vector3(0f, 0.85f * h, 0f), new Vector3(0.1f, 0.12f, d), piece.Color);
                break;
            case SceneryKind.Hill:
                // The middle lies below ground, so only the cap shows: -0.4 + 1.4 puts the peak
                // exactly at the full height.
                Blob(mesh, place, random, new Vector3(0f, -0.4f * h, 0f), new Vector3(0.5f * w, 1.4f * h, 0.5f * d), 7, 3, 0.06f, piece.Color);
                break;
            default:
                Blob(mesh, place, random, new Vector3(-0.2f * w, 0f, 0f), new Vector3(0.32f * w, 0.5f * h, 0.45f * d), 5, 3, 0.1f, piece.Color);
                Blob(mesh, place, random, new Vector3(0.22f * w, 0.1f * h, 0.05f * d), new Vector3(0.3f * w, 0.6f * h, 0.5f * d), 5, 3, 0.1f, piece.Color);
                break;
        }
    }

    /// <summary>A many-sided column from a ring of radius <paramref name="r0"/> at <paramref name="y0"/> to one of <paramref name="r1"/> at <paramref name="y1"/> (a point when 0).</summary>
    private static void Frustum(LowPolyMesh mesh, in Placement place, int sides, float r0, float y0, float r1, float y1, Color color, bool capped = true)
    {
        var center = place.At(new Vector3(0f, (y0 + y1) / 2f, 0f));
        // Serves as the tip of a cone and as the middle of the cap on a flat top.
        var apex = place.At(new Vector3(0f, y1, 0f));
        for (var i = 0; i < sides; i++)
        {
            var (a0, a1) = (2f * MathF.PI * i / sides, 2f * MathF.PI * (i + 1) / sides);
            var low0 = place.At(new Vector3(MathF.Cos(a0) * r0, y0, MathF.Sin(a0) * r0));
            var low1 = place.At(new Vector3(MathF.Cos(a1) * r0, y0, MathF.Sin(a1) * r0));
            // With no upper radius the two high corners would coincide, so one triangle per side
            // is enough and capped has no effect.
            if (r1 <= 0f)
            {
                mesh.Triangle(low0, low1, apex, center, color);
                continue;
            }

            var high0 = place.At(new Vector3(MathF.Cos(a0) * r1, y1, MathF.Sin(a0) * r1));
            var high1 = place.At(new Vector3(MathF.Cos(a1) * r1, y1, MathF.Sin(a1) * r1));
            mesh.Quad(low0, low1, high1, high0, center, color);
            if (capped)
            {
                mesh.Triangle(high0, high1, apex, center, color);
            }
        }
    }

    /// <summary>A lumpy ellipsoid of <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    private static void Blob(LowPolyMesh mesh, in Placement place, Random random, Vector3 middle, Vector3 radius, int segments, int rings, float bumps, Color color)
    {
        // Each pole takes a whole row of coinciding points, which lets one index formula, r *
        // segments + s, serve every ring.
        var points = new Vector3[(rings + 1) * segments];
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s < segments; s++)
            {
                // Odd rings are turned by half a step, 36 degrees for 5 segments, so their corners
                // fall between those of the rings above and below.
                var around = (2f * MathF.PI * s / segments) + (r % 2 * MathF.PI / segments);
                // The factor lies within 1 ± bumps, so 0.25 gives 0.75 to 1.25. Poles stay at 1,
                // or their copies would drift apart and open the surface. Only inner rings draw
                // from the random: 5 segments and 3 rings take 10 numbers, and changing either
                // count shifts the numbers that later pieces get.
                var bump = r == 0 || r == rings ? 1f : 1f + ((float)(random.NextDouble() - 0.5) * 2f * bumps);
                var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                points[(r * segments) + s] = place.At(middle + (unit * radius * bump));
            }
        }

        var center = place.At(middle);
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                // Wraps the last segment back to the first, which closes the shape.
                var next = (s + 1) % segments;
                var a = points[(r * segments) + s];
                var b = points[(r * segments) + next];
                var c = points[((r + 1) * segments) + next];
                var e = points[((r + 1) * segments) + s];
                // In the first ring a and b coincide, in the last c and e do, so one of the two
                // triangles there has no area.
                mesh.Triangle(a, b, c, center, color);
                mesh.Triangle(a, c, e, center, color);
            }
        }
    }

    private static void Box(LowPolyMesh mesh, in Placement place, Vector3 middle, Vector3 size, Color color)
    {
        var h = size / 2f;
        var center = place.At(middle);
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // The bits of i choose the signs of x, y and z: corner 5 (binary 101) is +x, -y, +z.
            c[i] = place.At(middle + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z));
        }

        // The underside stands on the ground and is never seen.
        mesh.Quad(c[0], c[1], c[3], c[2], center, color);
        // Neighbouring corners of a quad differ in one bit, so the outline follows the edges; 4,
        // 5, 6, 7 would cross over itself.
        mesh.Quad(c[4], c[5], c[7], c[6], center, color);
        mesh.Quad(c[2], c[3], c[7], c[6], center, color);
        mesh.Quad(c[0], c[2], c[6], c[4], center, color);
        mesh.Quad(c[1], c[3], c[7], c[5], center, color);
    }

    /// <summary>Carries a piece's own coordinates (x across, y up, z the way it faces) into the level's space.</summary>
    private readonly struct Placement(SceneryPiece piece)
    {
        private readonly Vector3 origin = piece.Position;
        /// <summary>
        /// Heading is in degrees about the vertical: at 0 right is +x and forward +z, at 90 right
        /// is -z and forward +x. Both are unit length, so sizes carry over unchanged.
        /// </summary>
        private readonly Vector3 right = new(MathF.Cos(piece.Heading * MathUtil.Deg2Rad), 0f, -MathF.Sin(piece.Heading * MathUtil.Deg2Rad));
        private readonly Vector3 forward = new(MathF.Sin(piece.Heading * MathUtil.Deg2Rad), 0f, MathF.Cos(piece.Heading * MathUtil.Deg2Rad));

        public Vector3 At(Vector3 local) => origin + (right * local.X) + (Vector3.UnitY * local.Y) + (forward * local.Z);
    }
}
