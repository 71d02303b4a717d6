using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantorel.Engine.Physics;

/// <summary>The simulation's view of one collider: its primitive placed in the frame of the body that carries it.</summary>
/// <remarks>
/// A collider of its own (no rigid body) gets a body placed at the collider's centre, so offset and turn stay empty and the
/// support map is the bare primitive; colliders carried by a rigid body sit at an offset from it.
/// </remarks>
internal sealed class ColliderShape : RigidBodyShape
{
    private ShapeGeometry geometry;
    private JVector offset;
    private JQuaternion turn = JQuaternion.Identity;
    private bool turned;

    public ColliderShape(Collider owner) => Owner = owner;

    /// <summary>The collider this shape stands for.</summary>
    public Collider Owner { get; }

    public ShapeGeometry Geometry => geometry;

    /// <summary>Places the primitive in its body's frame; false when it stood there already.</summary>
    public bool Place(in ShapeGeometry shapeGeometry, in JVector offsetInBody, in JQuaternion turnInBody)
    {
        if (geometry.SameAs(shapeGeometry) && offset == offsetInBody && turn == turnInBody)
        {
            return false;
        }

        geometry = shapeGeometry;
        offset = offsetInBody;
        turn = turnInBody;
        turned = MathF.Abs(turnInBody.W) < 1f - 1e-6f;
        return true;
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        if (!turned)
        {
            result = geometry.Support(direction) + offset;
            return;
        }

        var local = JVector.ConjugatedTransform(direction, turn);
        var support = geometry.Support(local);
        result = JVector.Transform(support, turn) + offset;
    }

    public override void GetCenter(out JVector point) => point = offset;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var rotation = turned ? orientation * turn : orientation;
        var centre = position + JVector.Transform(offset, orientation);
        JVector extents;
        switch (geometry.Kind)
        {
            case ShapeKind.Sphere:
                extents = new JVector(geometry.Radius);
                break;
            case ShapeKind.Box:
                // The box's half extents through the absolute rotation matrix.
                var m = JMatrix.CreateFromQuaternion(rotation);
                JVector h = geometry.HalfExtents;
                extents = new JVector(
                    (MathF.Abs(m.M11) * h.X) + (MathF.Abs(m.M12) * h.Y) + (MathF.Abs(m.M13) * h.Z),
                    (MathF.Abs(m.M21) * h.X) + (MathF.Abs(m.M22) * h.Y) + (MathF.Abs(m.M23) * h.Z),
                    (MathF.Abs(m.M31) * h.X) + (MathF.Abs(m.M32) * h.Y) + (MathF.Abs(m.M33) * h.Z));
                break;
            default:
                extents = geometry.Extents(rotation);
                break;
        }

        box = new JBoundingBox(centre - extents, centre + extents);
    }

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        geometry.MassInertia(out mass, out var own);
        if (turned)
        {
            var rotation = JMatrix.CreateFromQuaternion(turn);
            own = JSymmetricMatrix.Transform(own, rotation);
        }

        // Parallel axes: the body turns about its own origin, not about this shape's centre.
        var shift = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, offset.LengthSquared()) - JSymmetricMatrix.Outer(offset);
        inertia = own + JSymmetricMatrix.Multiply(shift, mass);
        com = offset;
    }
}
