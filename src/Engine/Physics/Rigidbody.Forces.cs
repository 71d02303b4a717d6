using System.Numerics;
using Jitter2.LinearMath;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Physics;

/// <summary>Forces, torques and explosions.</summary>
/// <remarks>
/// Continuous modes (force, acceleration) act over the next fixed step: forces added between two steps add up, and the
/// change shows after that step. Instant modes (impulse, velocity change) change the velocity at once. Kinematic bodies
/// ignore all of them. Every push wakes a sleeping body.
/// </remarks>
public sealed partial class Rigidbody
{
    private Vector3 pendingVelocity;
    private Vector3 pendingAngularVelocity;
    private Vector3 pendingAngularImpulse;

    /// <summary>Pushes the body along world axes.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force, mode))
        {
            return;
        }

        var step = PhysicsWorld.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force:
                pendingVelocity += force * (step / mass);
                Simulated?.SetActivationState(true);
                break;
            case ForceMode.Acceleration:
                pendingVelocity += force * step;
                Simulated?.SetActivationState(true);
                break;
            case ForceMode.Impulse:
                ChangeVelocity(force / mass);
                break;
            default:
                ChangeVelocity(force);
                break;
        }
    }

    /// <summary>Pushes the body along its own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Spins the body about world axes; the vector's length is the strength.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(torque, mode))
        {
            return;
        }

        var step = PhysicsWorld.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force:
                pendingAngularImpulse += torque * step;
                break;
            case ForceMode.Acceleration:
                pendingAngularVelocity += torque * step;
                break;
            case ForceMode.Impulse when Simulated is { } body:
                body.AngularVelocity += JVector.Transform(torque, body.Data.InverseInertiaWorld);
                break;
            case ForceMode.Impulse:
                pendingAngularImpulse += torque;
                break;
            case ForceMode.VelocityChange when Simulated is { } body:
                body.AngularVelocity += (JVector)torque;
                break;
            default:
                pendingAngularVelocity += torque;
                break;
        }

        Simulated?.SetActivationState(true);
    }

    /// <summary>Spins the body about its own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Pushes the body at a world point, which also spins it unless the point is its centre.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    /// <summary>Blows the body away from <paramref name="explosionPosition"/>.</summary>
    /// <param name="explosionForce">The strength at the centre.</param>
    /// <param name="explosionPosition">The world centre of the explosion.</param>
    /// <param name="explosionRadius">The reach; the strength falls linearly from the centre to nothing at this distance. Zero or less: no fall-off and no limit.</param>
    /// <param name="upwardsModifier">Lift: the push comes from this far below the centre, so bodies are thrown upwards too.</param>
    /// <param name="mode">How the push changes the motion.</param>
    /// <remarks>
    /// The distance is measured from the centre to the nearest point of the body's colliders (to its position when it has
    /// none); the push acts on the body's centre along the line from the lowered centre, straight up when the two meet.
    /// </remarks>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !float.IsFinite(explosionForce) || !float.IsFinite(explosionRadius) || !float.IsFinite(upwardsModifier))
        {
            return;
        }

        var distance = DistanceTo(explosionPosition);
        if (explosionRadius > 0f && distance >= explosionRadius)
        {
            return;
        }

        var strength = explosionRadius > 0f ? explosionForce * (1f - (distance / explosionRadius)) : explosionForce;
        var away = Position - (explosionPosition - (Vector3.UnitY * upwardsModifier));
        var length = away.Length();
        var direction = length > 1e-6f ? away / length : Vector3.UnitY;
        AddForce(direction * strength, mode);
    }

    /// <summary>Moves the velocity changes gathered since the last step onto the simulated body, just before the step.</summary>
    internal void ApplyPending()
    {
        if (Simulated is not { } body)
        {
            return;
        }

        if (pendingVelocity != Vector3.Zero)
        {
            body.Velocity += (JVector)pendingVelocity;
        }

        if (pendingAngularVelocity != Vector3.Zero || pendingAngularImpulse != Vector3.Zero)
        {
            var fromImpulse = JVector.Transform(pendingAngularImpulse, body.Data.InverseInertiaWorld);
            body.AngularVelocity += (JVector)pendingAngularVelocity + fromImpulse;
        }

        ClearPending();
    }

    internal void ClearPending()
    {
        pendingVelocity = Vector3.Zero;
        pendingAngularVelocity = Vector3.Zero;
        pendingAngularImpulse = Vector3.Zero;
    }

    private bool Accepts(Vector3 vector, ForceMode mode)
    {
        if (!float.IsFinite(vector.X) || !float.IsFinite(vector.Y) || !float.IsFinite(vector.Z))
        {
            Log.Warning($"{Name} ignores a push that is not a number: {vector}.", this);
            return false;
        }

        if (mode is not (ForceMode.Force or ForceMode.Acceleration or ForceMode.Impulse or ForceMode.VelocityChange))
        {
            Log.Warning($"{Name} ignores a push in the unknown mode {(int)mode}.", this);
            return false;
        }

        return !isKinematic;
    }

    private void ChangeVelocity(Vector3 change)
    {
        if (Simulated is { } body)
        {
            body.Velocity += (JVector)change;
            body.SetActivationState(true);
        }
        else
        {
            velocity += change;
        }
    }

    private float DistanceTo(Vector3 point)
    {
        var best = float.PositiveInfinity;
        for (var i = 0; i < Colliders.Count; i++)
        {
            best = MathF.Min(best, Vector3.Distance(Colliders[i].ClosestPoint(point), point));
        }

        return float.IsPositiveInfinity(best) ? Vector3.Distance(Position, point) : best;
    }
}
