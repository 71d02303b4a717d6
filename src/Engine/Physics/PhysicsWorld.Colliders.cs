using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantorel.Engine.Physics;

/// <summary>Colliders entering and leaving the world, and static colliders following their transforms.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> staticColliders = [];
    private readonly Dictionary<ulong, Collider> collidersByShape = [];
    private int nextColliderId = 1;

    internal void Register(Collider collider)
    {
        if (disposed || collider.IsRegistered)
        {
            return;
        }

        collider.Shape ??= new ColliderShape(collider);
        if (collider.Id == 0)
        {
            collider.Id = nextColliderId++;
        }

        collider.IsRegistered = true;
        collidersByShape[collider.Shape.ShapeId] = collider;
        Attach(collider);
        overlaps.Queue(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (disposed || !collider.IsRegistered)
        {
            return;
        }

        overlaps.Drop(collider);
        contacts.Drop(collider);
        Detach(collider);
        collidersByShape.Remove(collider.Shape!.ShapeId);
        collider.IsRegistered = false;
    }

    internal void OnTriggerFlagChanged(Collider collider)
    {
        // Its overlaps stay for the next check to judge: a pair that still has a trigger goes on without a second
        // enter, and one left with two solid colliders exits. Re-adding the shape makes the simulation filter its
        // pairs again.
        contacts.Drop(collider);
        Reattach(collider);
    }

    internal void OnShapeChanged(Collider collider) => Reattach(collider);

    /// <summary>Puts the collider on its rigid body, or on a static body of its own.</summary>
    private void Attach(Collider collider)
    {
        // Its last checked pose was its old host's, which stood elsewhere: sweeping from there would cross ground it never crossed.
        collider.HasChecked = false;
        var body = collider.FindRigidbody(registeredOnly: true);
        if (body is not null)
        {
            AttachToBody(collider, body);
        }
        else
        {
            AttachStatic(collider);
        }
    }

    private void Detach(Collider collider)
    {
        if (collider.Body is not null)
        {
            DetachFromBody(collider);
        }
        else
        {
            DetachStatic(collider);
        }
    }

    private void Reattach(Collider collider)
    {
        Detach(collider);
        Attach(collider);
        overlaps.Queue(collider);
    }

    private void AttachStatic(Collider collider)
    {
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Tag = collider;
        collider.StaticBody = body;
        collider.Followed = collider.Transform;
        PlaceStatic(collider);
        body.AddShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        collider.StaticIndex = staticColliders.Count;
        staticColliders.Add(collider);
    }

    private void DetachStatic(Collider collider)
    {
        var body = collider.StaticBody;
        if (body is null)
        {
            return;
        }

        body.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        world.Remove(body);
        collider.StaticBody = null;

        var index = collider.StaticIndex;
        var last = staticColliders[^1];
        staticColliders[index] = last;
        last.StaticIndex = index;
        staticColliders.RemoveAt(staticColliders.Count - 1);
        collider.StaticIndex = -1;
    }

    private void AttachToBody(Collider collider, Rigidbody body)
    {
        PlaceOnBody(collider, body);
        collider.Body = body;
        body.Colliders.Add(collider);
        body.Simulated!.AddShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        RefreshMass(body);
    }

    /// <summary>Places a body's collider in the body's frame, at its object's scale; true when that changed its shape or place.</summary>
    /// <remarks>
    /// The place comes from the local values between the collider and the body, so a body that only moves gives exactly
    /// the same answer and nothing is placed anew.
    /// </remarks>
    private static bool PlaceOnBody(Collider collider, Rigidbody body)
    {
        var transform = collider.Transform;
        var bodyTransform = body.Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        var geometry = collider.Geometry(scale);
        JVector offset;
        JQuaternion turn;
        if (transform == bodyTransform)
        {
            offset = collider.Center * scale;
            turn = JQuaternion.Identity;
        }
        else
        {
            // Down the chain below the body, in the body's unscaled frame: the body's own scale still stretches it.
            var point = collider.Center;
            var rotation = Quaternion.Identity;
            for (var t = transform; t is not null && t != bodyTransform; t = t.Parent)
            {
                point = t.LocalPosition + Vector3.Transform(point * t.LocalScale, t.LocalRotation);
                rotation = t.LocalRotation * rotation;
            }

            offset = point * Vector3.Abs(bodyTransform.LossyScale);
            turn = Quaternion.Normalize(rotation);
        }

        // Reading the placement settles it, so the next change of the object shows as a new version.
        _ = transform.LocalToWorld;
        collider.FollowedVersion = transform.Version;
        if (!collider.Shape!.Place(geometry, offset, turn))
        {
            return false;
        }

        collider.SweepThresholdSquared = Square(0.5f * geometry.SmallestSize);
        return true;
    }

    /// <summary>Moves the colliders of bodies whose objects were scaled, or whose child objects moved, since the last look.</summary>
    private void FollowBodyColliders()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var changed = false;
            for (var c = 0; c < body.Colliders.Count; c++)
            {
                var collider = body.Colliders[c];
                if (collider.Transform.Version != collider.FollowedVersion && PlaceOnBody(collider, body))
                {
                    changed = true;
                    overlaps.Queue(collider);
                }
            }

            if (changed)
            {
                RefreshMass(body);
                body.Simulated!.SetActivationState(true);
            }
        }
    }

    private void DetachFromBody(Collider collider)
    {
        var body = collider.Body!;
        body.Simulated!.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        body.Colliders.Remove(collider);
        collider.Body = null;
        RefreshMass(body);
    }

    /// <summary>Moves each static collider whose transform changed since the last look.</summary>
    private void FollowStaticTransforms()
    {
        for (var i = 0; i < staticColliders.Count; i++)
        {
            var collider = staticColliders[i];
            if (collider.Followed!.Version != collider.FollowedVersion)
            {
                PlaceStatic(collider);
                overlaps.Queue(collider);
            }
        }
    }

    /// <summary>Places a static collider's body at the collider's centre, with its shape at the object's scale.</summary>
    private static void PlaceStatic(Collider collider)
    {
        var transform = collider.Transform;
        var matrix = transform.LocalToWorld;
        collider.FollowedVersion = transform.Version;
        var geometry = collider.Geometry(Vector3.Abs(transform.LossyScale));
        _ = collider.Shape!.Place(geometry, JVector.Zero, JQuaternion.Identity);
        collider.SweepThresholdSquared = Square(0.5f * geometry.SmallestSize);
        var body = collider.StaticBody!;
        body.Orientation = transform.Rotation;
        body.Position = Vector3.Transform(collider.Center, matrix);
    }

    private static float Square(float value) => value * value;
}
