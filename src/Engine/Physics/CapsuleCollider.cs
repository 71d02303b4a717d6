using System.Numerics;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Physics;

/// <summary>A pill-shaped volume along one of the object's local axes.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int axis = 1;

    /// <summary>The radius of the rounded ends and the body, before the object's scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            OnShapeChanged();
        }
    }

    /// <summary>The full length from end to end, rounded ends included; below twice the radius it is a ball.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            OnShapeChanged();
        }
    }

    /// <summary>The local axis the capsule runs along: 0 x, 1 y (the default), 2 z.</summary>
    public int Axis
    {
        get => axis;
        set
        {
            if (value is < 0 or > 2)
            {
                Log.Warning($"A capsule runs along axis 0, 1 or 2, not {value}; {Name} keeps axis {axis}.", this);
                return;
            }

            axis = value;
            OnShapeChanged();
        }
    }

    internal override ShapeGeometry Geometry(Vector3 scale)
    {
        var (along, acrossA, acrossB) = axis switch
        {
            0 => (scale.X, scale.Y, scale.Z),
            2 => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        var scaledRadius = MathF.Abs(radius) * MathF.Max(acrossA, acrossB);
        var halfLength = (MathF.Abs(height) * along * 0.5f) - scaledRadius;
        return ShapeGeometry.Capsule(scaledRadius, halfLength, axis);
    }

    private protected override void DrawShape(IGizmos gizmos)
    {
        WorldPose(out var position, out var rotation, out var geometry);
        gizmos.Matrix = Matrix4x4.Identity;
        var along = Vector3.Transform(geometry.AxisVector, rotation);
        var top = position + (along * geometry.HalfLength);
        var bottom = position - (along * geometry.HalfLength);
        gizmos.DrawWireSphere(top, geometry.Radius);
        gizmos.DrawWireSphere(bottom, geometry.Radius);

        // Four lines along the sides join the two ends into an outline.
        var side = Vector3.Transform(geometry.Axis == 0 ? Vector3.UnitY : Vector3.UnitX, rotation) * geometry.Radius;
        var otherSide = Vector3.Cross(Vector3.Normalize(along), side);
        gizmos.DrawLine(top + side, bottom + side);
        gizmos.DrawLine(top - side, bottom - side);
        gizmos.DrawLine(top + otherSide, bottom + otherSide);
        gizmos.DrawLine(top - otherSide, bottom - otherSide);
    }
}
