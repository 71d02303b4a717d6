using System.Numerics;

namespace Vantorel.Engine.Splines;

/// <summary>One place on a path, in world space: position, a rotation whose forward runs along the path, size and percent.</summary>
/// <param name="Position">The world position on the curve.</param>
/// <param name="Rotation">Forward (+z) along the path, up towards the points' normals (world up by default).</param>
/// <param name="Size">The control points' size, interpolated.</param>
/// <param name="Percent">How far along the path this place is, 0 at the first point and 1 at the last, by distance.</param>
public readonly record struct SplineSample(Vector3 Position, Quaternion Rotation, float Size, double Percent)
{
    /// <summary>The direction of the path here.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The path's up here.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The path's right here.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
}
