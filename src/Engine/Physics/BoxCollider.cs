using System.Numerics;

namespace Vantorel.Engine.Physics;

/// <summary>A box-shaped volume, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>The box's full size along the object's local axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            OnShapeChanged();
        }
    }

    internal override ShapeGeometry Geometry(Vector3 scale) => ShapeGeometry.Box(size * scale * 0.5f);

    private protected override void DrawShape(IGizmos gizmos)
    {
        gizmos.Matrix = Transform.LocalToWorld;
        gizmos.DrawWireCube(Center, size);
    }
}
