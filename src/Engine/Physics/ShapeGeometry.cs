using System.Numerics;
using Jitter2.LinearMath;

namespace Vantorel.Engine.Physics;

/// <summary>A collider's primitive in its own frame, already scaled: the maths shared by simulation, queries and gizmos.</summary>
internal readonly struct ShapeGeometry
{
    // Degenerate sizes would make the support maps and the inertia singular.
    private const float MinimumSize = 1e-4f;

    private ShapeGeometry(ShapeKind kind, Vector3 halfExtents, float radius, float halfLength, int axis)
    {
        Kind = kind;
        HalfExtents = halfExtents;
        Radius = radius;
        HalfLength = halfLength;
        Axis = axis;
    }

    public ShapeKind Kind { get; }

    /// <summary>Half the box's size along each axis.</summary>
    public Vector3 HalfExtents { get; }

    /// <summary>The sphere's or the capsule's radius.</summary>
    public float Radius { get; }

    /// <summary>Half the length of the capsule's straight part.</summary>
    public float HalfLength { get; }

    /// <summary>The capsule's axis: 0 x, 1 y, 2 z.</summary>
    public int Axis { get; }

    /// <summary>The unit vector of the capsule's axis.</summary>
    public Vector3 AxisVector => Axis switch
    {
        0 => Vector3.UnitX,
        2 => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    /// <summary>The smallest full extent of the shape: fast movers are swept when they move more than half of it.</summary>
    public float SmallestSize => Kind switch
    {
        ShapeKind.Box => 2f * MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)),
        _ => 2f * Radius,
    };

    /// <summary>True when both are the same primitive of the same size.</summary>
    public bool SameAs(in ShapeGeometry other)
        => Kind == other.Kind && HalfExtents == other.HalfExtents && Radius == other.Radius && HalfLength == other.HalfLength && Axis == other.Axis;

    public static ShapeGeometry Box(Vector3 halfExtents)
        => new(ShapeKind.Box, Vector3.Max(Vector3.Abs(halfExtents), new Vector3(MinimumSize)), 0f, 0f, 1);

    public static ShapeGeometry Sphere(float radius) => new(ShapeKind.Sphere, Vector3.Zero, MathF.Max(MathF.Abs(radius), MinimumSize), 0f, 1);

    public static ShapeGeometry Capsule(float radius, float halfLength, int axis)
        => new(ShapeKind.Capsule, Vector3.Zero, MathF.Max(MathF.Abs(radius), MinimumSize), MathF.Max(halfLength, 0f), axis);

    /// <summary>The point of the shape farthest along <paramref name="direction"/>.</summary>
    public JVector Support(in JVector direction)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                return new JVector(
                    MathF.CopySign(HalfExtents.X, direction.X),
                    MathF.CopySign(HalfExtents.Y, direction.Y),
                    MathF.CopySign(HalfExtents.Z, direction.Z));
            case ShapeKind.Sphere:
                return RoundSupport(direction);
            default:
                var along = Axis switch
                {
                    0 => direction.X,
                    2 => direction.Z,
                    _ => direction.Y,
                };
                var result = RoundSupport(direction);
                var end = MathF.CopySign(HalfLength, along);
                if (Axis == 0)
                {
                    result.X += end;
                }
                else if (Axis == 2)
                {
                    result.Z += end;
                }
                else
                {
                    result.Y += end;
                }

                return result;
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; a point inside gives itself.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                return Vector3.Clamp(point, -HalfExtents, HalfExtents);
            case ShapeKind.Sphere:
                return ClampToBall(point, Vector3.Zero);
            default:
                var axis = AxisVector;
                var along = Math.Clamp(Vector3.Dot(point, axis), -HalfLength, HalfLength);
                return ClampToBall(point, axis * along);
        }
    }

    /// <summary>Half the size of the axis-aligned box around the shape turned by <paramref name="rotation"/>.</summary>
    public Vector3 Extents(Quaternion rotation)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                var x = Vector3.Abs(Vector3.Transform(new Vector3(HalfExtents.X, 0f, 0f), rotation));
                var y = Vector3.Abs(Vector3.Transform(new Vector3(0f, HalfExtents.Y, 0f), rotation));
                var z = Vector3.Abs(Vector3.Transform(new Vector3(0f, 0f, HalfExtents.Z), rotation));
                return x + y + z;
            case ShapeKind.Sphere:
                return new Vector3(Radius);
            default:
                return (Vector3.Abs(Vector3.Transform(AxisVector, rotation)) * HalfLength) + new Vector3(Radius);
        }
    }

    /// <summary>Mass and inertia about the shape's own centre at unit density.</summary>
    public void MassInertia(out float mass, out JSymmetricMatrix inertia)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                var h = HalfExtents;
                mass = 8f * h.X * h.Y * h.Z;
                var third = mass / 3f;
                inertia = JSymmetricMatrix.CreateScale(third * ((h.Y * h.Y) + (h.Z * h.Z)), third * ((h.X * h.X) + (h.Z * h.Z)), third * ((h.X * h.X) + (h.Y * h.Y)));
                return;
            case ShapeKind.Sphere:
                mass = 4f / 3f * MathF.PI * Radius * Radius * Radius;
                var i = 0.4f * mass * Radius * Radius;
                inertia = JSymmetricMatrix.CreateScale(i, i, i);
                return;
            default:
                var r = Radius;
                var length = 2f * HalfLength;
                var cylinder = MathF.PI * r * r * length;
                var caps = 4f / 3f * MathF.PI * r * r * r;
                mass = cylinder + caps;
                var alongAxis = (cylinder * r * r / 2f) + (caps * 0.4f * r * r);
                var across = (cylinder * ((length * length / 12f) + (r * r / 4f))) + (caps * ((0.4f * r * r) + (length * length / 4f) + (3f * length * r / 8f)));
                inertia = Axis switch
                {
                    0 => JSymmetricMatrix.CreateScale(alongAxis, across, across),
                    2 => JSymmetricMatrix.CreateScale(across, across, alongAxis),
                    _ => JSymmetricMatrix.CreateScale(across, alongAxis, across),
                };
                return;
        }
    }

    private JVector RoundSupport(in JVector direction)
    {
        var lengthSquared = direction.LengthSquared();
        return lengthSquared > 1e-12f ? direction * (Radius / MathF.Sqrt(lengthSquared)) : new JVector(Radius, 0f, 0f);
    }

    private Vector3 ClampToBall(Vector3 point, Vector3 centre)
    {
        var offset = point - centre;
        var distance = offset.Length();
        return distance <= Radius ? point : centre + (offset * (Radius / distance));
    }
}
