using System.Numerics;

namespace Vantorel.Engine;

/// <summary>An axis-aligned box in world or local space, made from its centre and size or from its two corners.</summary>
/// <remarks>
/// There is no constructor taking two vectors, because a pair of vectors reads as either centre and size or lowest and
/// highest corner; the factories name which one is meant. A size below zero counts as its absolute value, and corners
/// given the wrong way round on an axis are swapped, so a box never turns inside out.
/// </remarks>
public readonly record struct Bounds
{
    private Bounds(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>The corner with the smallest coordinates.</summary>
    public Vector3 Min { get; }

    /// <summary>The corner with the largest coordinates.</summary>
    public Vector3 Max { get; }

    /// <summary>The centre of the box.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>The full size of the box on each axis.</summary>
    public Vector3 Size => Max - Min;

    /// <summary>Half the size of the box on each axis.</summary>
    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>The box of <paramref name="size"/> (full lengths on each axis) centred on <paramref name="center"/>.</summary>
    public static Bounds FromCenterAndSize(Vector3 center, Vector3 size)
    {
        var extents = Vector3.Abs(size) * 0.5f;
        return new Bounds(center - extents, center + extents);
    }

    /// <summary>The box from its lowest corner <paramref name="min"/> to its highest corner <paramref name="max"/>.</summary>
    public static Bounds FromMinAndMax(Vector3 min, Vector3 max) => new(Vector3.Min(min, max), Vector3.Max(min, max));

    /// <summary>The box around a set of points; an empty set gives a box of zero size at the origin.</summary>
    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return new Bounds(min, max);
    }

    /// <summary>True when <paramref name="point"/> lies inside the box or on its faces.</summary>
    public bool Contains(Vector3 point)
        => point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>True when the two boxes share at least a point.</summary>
    public bool Intersects(Bounds other)
        => Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>The box grown to hold <paramref name="point"/>.</summary>
    public Bounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The axis-aligned box around this box carried by <paramref name="matrix"/> (row vectors).</summary>
    public Bounds Transform(Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var e = Extents;
        // Each world extent is the sum of the local extents projected through the absolute matrix rows.
        var extents = new Vector3(
            (MathF.Abs(matrix.M11) * e.X) + (MathF.Abs(matrix.M21) * e.Y) + (MathF.Abs(matrix.M31) * e.Z),
            (MathF.Abs(matrix.M12) * e.X) + (MathF.Abs(matrix.M22) * e.Y) + (MathF.Abs(matrix.M32) * e.Z),
            (MathF.Abs(matrix.M13) * e.X) + (MathF.Abs(matrix.M23) * e.Y) + (MathF.Abs(matrix.M33) * e.Z));
        return new Bounds(center - extents, center + extents);
    }
}
