using System.Numerics;

namespace Vantorel.Engine.Physics;

/// <summary>One side's view of a contact between two solid colliders.</summary>
/// <param name="Collider">The collider of the receiving object.</param>
/// <param name="OtherCollider">The collider on the other side.</param>
/// <param name="OtherRigidbody">The other side's rigid body, or none for a static collider.</param>
/// <param name="Point">A world point of the contact, when <paramref name="HasPoint"/>; contact ends carry none.</param>
/// <param name="Normal">The contact direction, pointing from the other side towards this one, when <paramref name="HasPoint"/>.</param>
/// <param name="HasPoint">True when the point and normal are known.</param>
public readonly record struct ContactRecord(Collider Collider, Collider OtherCollider, Rigidbody? OtherRigidbody, Vector3 Point, Vector3 Normal, bool HasPoint)
{
    /// <summary>The other side's object: the owner of its rigid body when it has one, else the owner of its collider.</summary>
    public SceneObject OtherObject => OtherRigidbody?.SceneObject ?? OtherCollider.SceneObject;
}
