using System.Numerics;

namespace Vantorel.Engine.Splines;

/// <summary>One control point of a path: where the curve passes, which way is up there, and a size for generated shapes.</summary>
/// <param name="Position">Where the curve passes, in the path's point space.</param>
/// <param name="Normal">The up direction at this point, in the path's point space; zero counts as up (+y).</param>
/// <param name="Size">A width or radius for shapes generated along the path.</param>
public readonly record struct SplinePoint(Vector3 Position, Vector3 Normal, float Size)
{
    /// <summary>A point at <paramref name="position"/> with up (+y) as its normal and size 1.</summary>
    public SplinePoint(Vector3 position)
        : this(position, Vector3.UnitY, 1f)
    {
    }
}
