using System.Numerics;

namespace Vantorel.Engine.Physics;

/// <summary>A ball-shaped volume; the object's largest scale axis scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>The ball's radius before the object's scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            OnShapeChanged();
        }
    }

    internal override ShapeGeometry Geometry(Vector3 scale) => ShapeGeometry.Sphere(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));

    private protected override void DrawShape(IGizmos gizmos)
    {
        WorldPose(out var position, out _, out var geometry);
        gizmos.Matrix = Matrix4x4.Identity;
        gizmos.DrawWireSphere(position, geometry.Radius);
    }
}
