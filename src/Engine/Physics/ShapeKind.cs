namespace Vantorel.Engine.Physics;

/// <summary>The primitive a collider stands for.</summary>
internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
