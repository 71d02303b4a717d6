using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantorel.Engine.Physics;

/// <summary>Rigid bodies entering and leaving the world, and their poses before, after and between steps.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> bodies = [];

    internal void Register(Rigidbody body)
    {
        if (disposed || body.IsRegistered)
        {
            return;
        }

        var simulated = world.CreateRigidBody();
        simulated.Tag = body;
        body.Simulated = simulated;
        body.Configure(simulated);
        simulated.BeginCollide += contacts.BeginCollide;
        bodies.Add(body);
        ResetPose(body);

        // Colliders already in the world below this body become part of it.
        foreach (var collider in body.SceneObject.GetComponentsInChildren<Collider>())
        {
            if (collider.IsRegistered && collider.Body != body && collider.FindRigidbody(registeredOnly: true) == body)
            {
                contacts.Drop(collider);
                Detach(collider);
                Attach(collider);
                overlaps.Queue(collider);
            }
        }

        RefreshMass(body);
    }

    internal void Unregister(Rigidbody body)
    {
        if (disposed || body.Simulated is not { } simulated)
        {
            return;
        }

        body.KeepState(simulated);
        body.ClearPending();

        // From here the body is out of the world, so its colliders look for another body or stand on their own.
        body.Simulated = null;
        for (var i = body.Colliders.Count - 1; i >= 0; i--)
        {
            var collider = body.Colliders[i];
            contacts.Drop(collider);
            simulated.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
            collider.Body = null;
            if (collider.IsActiveAndEnabled)
            {
                Attach(collider);
                overlaps.Queue(collider);
            }
            else
            {
                // Its own switch-off is on the way (the object is going inactive); it leaves now.
                Unregister(collider);
            }
        }

        body.Colliders.Clear();
        simulated.BeginCollide -= contacts.BeginCollide;
        world.Remove(simulated);
        bodies.Remove(body);
    }

    /// <summary>Gives the body its mass, with an inertia shaped by its colliders.</summary>
    internal void RefreshMass(Rigidbody body)
    {
        if (body.Simulated is not { } simulated)
        {
            return;
        }

        var total = 0f;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var collider in body.Colliders)
        {
            // Triggers ride along without weight.
            if (collider.IsTrigger)
            {
                continue;
            }

            collider.Shape!.CalculateMassInertia(out var own, out _, out var mass);
            total += mass;
            inertia += own;
        }

        var bodyMass = body.Mass;
        if (total > 1e-12f)
        {
            inertia = JSymmetricMatrix.Multiply(inertia, bodyMass / total);
        }

        if (total <= 1e-12f || inertia.Determinant() <= 1e-20f)
        {
            // A body without a usable shape turns like a unit cube of its mass.
            var cube = bodyMass / 6f;
            inertia = JSymmetricMatrix.CreateScale(cube, cube, cube);
        }

        simulated.SetMassInertia(inertia, bodyMass);
    }

    /// <summary>Takes the transform's pose as the body's written and stepped poses, forgetting any blend.</summary>
    internal static void ResetPose(Rigidbody body)
    {
        var transform = body.Transform;
        body.WrittenPosition = body.StepPosition = body.PreviousPosition = transform.Position;
        body.WrittenRotation = body.StepRotation = body.PreviousRotation = transform.Rotation;
        body.TransformVersion = transform.Version;
        body.MovedBetweenSteps = false;
    }

    /// <summary>In a frame without a step: kinematic bodies whose transforms moved are checked where their transforms are.</summary>
    /// <remarks>
    /// The simulated body stays where the last step left it, so the next step still carries it there by velocity and
    /// pushes what is in its way. Returns true when any moved.
    /// </remarks>
    private bool FollowKinematicBetweenSteps()
    {
        var any = false;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var transform = body.Transform;
            if (!body.IsKinematic || transform.Version == body.TransformVersion)
            {
                continue;
            }

            body.BetweenStepsPosition = transform.Position;
            body.BetweenStepsOrientation = transform.Rotation;
            body.MovedBetweenSteps = true;
            any = true;
        }

        return any;
    }

    /// <summary>Before a step: kinematic bodies head for their transforms, moved bodies teleport, forces apply.</summary>
    private void PrepareBodies(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var simulated = body.Simulated!;
            var transform = body.Transform;
            body.MovedBetweenSteps = false;
            if (transform.Version == body.TransformVersion)
            {
                body.ApplyPending();
                continue;
            }

            var position = transform.Position;
            var rotation = transform.Rotation;
            body.TransformVersion = transform.Version;
            if (body.IsKinematic)
            {
                Vector3 current = simulated.Position;
                var move = position - current;
                if (move.LengthSquared() > TeleportDistance * TeleportDistance)
                {
                    simulated.Orientation = rotation;
                    simulated.Position = position;
                    ForgetPath(body);
                    continue;
                }

                // Moving by velocity (not by placing) lets the solver push simulated bodies out of the way.
                simulated.Velocity = move / dt;
                simulated.AngularVelocity = AngularVelocityBetween(simulated.Orientation, rotation, dt);
                continue;
            }

            // Something other than the simulation moved the transform: the body jumps there.
            if (Vector3.DistanceSquared(position, body.WrittenPosition) > TeleportDistance * TeleportDistance)
            {
                ForgetPath(body);
            }

            simulated.Orientation = rotation;
            simulated.Position = position;
            simulated.SetActivationState(true);
            ResetPose(body);
            body.ApplyPending();
        }
    }

    /// <summary>After a step: kinematic bodies stop where they arrived; simulated bodies write their poses.</summary>
    private void FinishBodies()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var simulated = body.Simulated!;
            if (body.IsKinematic)
            {
                simulated.Velocity = JVector.Zero;
                simulated.AngularVelocity = JVector.Zero;
                continue;
            }

            Vector3 position = simulated.Position;
            Quaternion rotation = simulated.Orientation;
            body.PreviousPosition = body.StepPosition;
            body.PreviousRotation = body.StepRotation;
            body.StepPosition = position;
            body.StepRotation = rotation;
            if (position != body.WrittenPosition || rotation != body.WrittenRotation)
            {
                Write(body, position, rotation);
            }
        }
    }

    /// <summary>Places interpolated and extrapolated bodies for the time since the last step.</summary>
    private void PlaceBetweenSteps(float sinceStep)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic || body.Interpolation == RigidbodyInterpolation.None || body.Simulated is not { IsActive: true } simulated)
            {
                continue;
            }

            Vector3 position;
            Quaternion rotation;
            if (body.Interpolation == RigidbodyInterpolation.Interpolate)
            {
                var t = Math.Clamp(sinceStep / FixedDeltaTime, 0f, 1f);
                position = Vector3.Lerp(body.PreviousPosition, body.StepPosition, t);
                rotation = Quaternion.Slerp(body.PreviousRotation, body.StepRotation, t);
            }
            else
            {
                simulated.PredictPose(sinceStep, out var predicted, out var turned);
                position = predicted;
                rotation = turned;
            }

            Write(body, position, rotation);
        }
    }

    private static void Write(Rigidbody body, Vector3 position, Quaternion rotation)
    {
        var transform = body.Transform;
        transform.SetPositionAndRotation(position, rotation);

        // Reading the placement back settles it, so the next move by anyone else shows as a new version.
        _ = transform.LocalToWorld;
        body.TransformVersion = transform.Version;
        body.WrittenPosition = position;
        body.WrittenRotation = rotation;
    }

    /// <summary>Makes the body's colliders start their next check where they are, without sweeping from the old place.</summary>
    private static void ForgetPath(Rigidbody body)
    {
        foreach (var collider in body.Colliders)
        {
            collider.HasChecked = false;
        }
    }

    private static JVector AngularVelocityBetween(JQuaternion from, Quaternion to, float dt)
    {
        var turn = to * Quaternion.Conjugate(from);
        if (turn.W < 0f)
        {
            turn = -turn;
        }

        var sinHalf = MathF.Sqrt((turn.X * turn.X) + (turn.Y * turn.Y) + (turn.Z * turn.Z));
        if (sinHalf < 1e-7f)
        {
            return JVector.Zero;
        }

        var angle = 2f * MathF.Atan2(sinHalf, turn.W);
        return new Vector3(turn.X, turn.Y, turn.Z) * (angle / (sinHalf * dt));
    }
}
