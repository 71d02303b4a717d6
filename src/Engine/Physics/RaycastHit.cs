using System.Numerics;

namespace Vantorel.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The world point hit.</param>
/// <param name="Normal">The surface direction at the hit; zero when the ray starts inside the collider.</param>
/// <param name="Distance">The distance from the ray's origin.</param>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
