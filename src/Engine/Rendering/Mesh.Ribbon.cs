using System.Numerics;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>A flat strip of <paramref name="width"/> laid along sample points (a track along a curve), facing each sample's up.</summary>
    /// <param name="points">The centre line, two or more points.</param>
    /// <param name="ups">The up direction at each point; empty uses world up for all.</param>
    /// <param name="width">The strip's width in world units.</param>
    /// <remarks>Two vertices a point (left, right); u runs 0 to 1 across, v counts world units along the strip.</remarks>
    public static Mesh CreateRibbon(ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector3> ups, float width)
    {
        var mesh = new Mesh("Ribbon");
        mesh.SetRibbon(points, ups, width);
        return mesh;
    }

    /// <summary>Replaces this mesh's data with a strip along sample points, as <see cref="CreateRibbon"/> builds it.</summary>
    /// <returns>False (with a warning, the data kept) when there are fewer than two points.</returns>
    public bool SetRibbon(ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector3> ups, float width)
    {
        if (points.Length < 2)
        {
            Log.Warning($"Mesh {Name}: a ribbon needs at least two points, not {points.Length}");
            return false;
        }

        if (!ups.IsEmpty && ups.Length != points.Length)
        {
            Log.Warning($"Mesh {Name}: {ups.Length} up directions for {points.Length} ribbon points; world up is used");
            ups = [];
        }

        var b = new MeshBuilder();
        var half = width * 0.5f;
        var along = 0f;
        var lastSide = Vector3.UnitX;
        for (var i = 0; i < points.Length; i++)
        {
            var tangent = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var up = ups.IsEmpty ? Vector3.UnitY : ups[i];
            var side = Vector3.Cross(up, tangent);
            // Where the curve runs along its own up (or two points coincide) the previous sideways direction stands in.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : lastSide;
            lastSide = side;
            var normal = tangent.LengthSquared() > 1e-12f ? Vector3.Cross(Vector3.Normalize(tangent), side) : up;
            if (i > 0)
            {
                along += Vector3.Distance(points[i], points[i - 1]);
            }

            b.Vertex(points[i] - (side * half), normal, new Vector2(0f, along));
            b.Vertex(points[i] + (side * half), normal, new Vector2(1f, along));
        }

        b.StitchGrid(0, points.Length, 2);
        return b.WriteTo(this);
    }
}
