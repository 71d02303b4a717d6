using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vantorel.Engine.Logging;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vantorel.Engine.Physics;

/// <summary>Makes its object a body of the simulation: moved by gravity, forces and contacts, or by its transform when kinematic.</summary>
/// <remarks>
/// The colliders on the object and below it (down to another rigid body) are its shape. A simulated body writes its pose to
/// the transform after each fixed step (placed between steps as <see cref="Interpolation"/> asks); moving the transform
/// yourself teleports it. A kinematic body follows its transform and pushes simulated bodies out of its way. Velocities are
/// in units per second, angular velocities in radians per second about world axes, as torques are.
/// </remarks>
public sealed partial class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private CollisionDetectionMode collisionDetection;

    /// <summary>The mass; positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"A mass must be positive, not {value}; {Name} keeps {mass}.", this);
                return;
            }

            mass = value;
            if (IsRegistered)
            {
                Engine.Physics.RefreshMass(this);
            }
        }
    }

    /// <summary>True when the body follows its transform instead of being simulated.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }

            isKinematic = value;
            ClearPending();
            if (Simulated is { } body)
            {
                body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                body.SetActivationState(true);
                PhysicsWorld.ResetPose(this);
            }
        }
    }

    /// <summary>True when gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Simulated is { } body)
            {
                body.AffectedByGravity = value;
                body.SetActivationState(true);
            }
        }
    }

    /// <summary>How quickly the body loses speed on its own, per second (0: never).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            ApplyDamping();
        }
    }

    /// <summary>How quickly the body loses spin on its own, per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            ApplyDamping();
        }
    }

    /// <summary>How the transform is placed between fixed steps.</summary>
    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>How the body finds what it hits: <see cref="CollisionDetectionMode.Discrete"/> (the default) or along its way.</summary>
    /// <remarks>
    /// A discrete body can pass a wall thinner than the way it moves in one fiftieth of a second (a 0.1 unit ball at 30
    /// units per second moves 0.6); continuous detection stops it at the wall. It works against still and slow shapes; two
    /// fast bodies that must meet both need it.
    /// </remarks>
    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (Simulated is { } body)
            {
                body.EnableCcd = value == CollisionDetectionMode.Continuous;
            }
        }
    }

    /// <summary>The velocity in world units per second; setting it on a kinematic body does nothing.</summary>
    public Vector3 Velocity
    {
        get => Simulated is { } body ? body.Velocity : velocity;
        set => SetMotion(value, ref velocity, angular: false);
    }

    /// <summary>The spin in radians per second about world axes; setting it on a kinematic body does nothing.</summary>
    public Vector3 AngularVelocity
    {
        get => Simulated is { } body ? body.AngularVelocity : angularVelocity;
        set => SetMotion(value, ref angularVelocity, angular: true);
    }

    // A kinematic body keeps its motion; a simulated one takes it and wakes; one outside the world keeps it for later.
    private void SetMotion(Vector3 value, ref Vector3 kept, bool angular)
    {
        if (isKinematic)
        {
            return;
        }

        if (Simulated is not { } body)
        {
            kept = value;
            return;
        }

        if (angular)
        {
            body.AngularVelocity = value;
        }
        else
        {
            body.Velocity = value;
        }

        body.SetActivationState(true);
    }

    /// <summary>The simulated position (the transform's when the body is not in the world).</summary>
    public Vector3 Position => Simulated is { } body ? body.Position : Transform.Position;

    /// <summary>The simulated rotation (the transform's when the body is not in the world).</summary>
    public Quaternion Rotation => Simulated is { } body ? body.Orientation : Transform.Rotation;

    /// <summary>True while the simulation has put the resting body to sleep; any push wakes it.</summary>
    public bool IsSleeping => Simulated is { IsActive: false } && !isKinematic;

    internal JBody? Simulated { get; set; }

    internal bool IsRegistered => Simulated is not null;

    /// <summary>The colliders making up the body's shape.</summary>
    internal List<Collider> Colliders { get; } = [];

    /// <summary>The transform's version when the body last took or wrote its pose.</summary>
    internal int TransformVersion { get; set; }

    internal Vector3 WrittenPosition { get; set; }

    internal Quaternion WrittenRotation { get; set; }

    /// <summary>The pose after the latest step.</summary>
    internal Vector3 StepPosition { get; set; }

    internal Quaternion StepRotation { get; set; }

    /// <summary>The pose after the step before the latest, the start of an interpolated blend.</summary>
    internal Vector3 PreviousPosition { get; set; }

    internal Quaternion PreviousRotation { get; set; }

    internal JVector CheckedPosition { get; set; }

    internal JQuaternion CheckedOrientation { get; set; }

    /// <summary>True when a kinematic body's transform moved in a frame without a step; the next step carries it there.</summary>
    internal bool MovedBetweenSteps { get; set; }

    /// <summary>The transform's pose of a kinematic body moved between steps.</summary>
    internal JVector BetweenStepsPosition { get; set; }

    internal JQuaternion BetweenStepsOrientation { get; set; }

    /// <summary>Where the body stands for overlap checks: the simulated pose, or the transform's for a kinematic body moved between steps.</summary>
    internal void CheckPose(out JVector position, out JQuaternion orientation)
    {
        if (MovedBetweenSteps)
        {
            position = BetweenStepsPosition;
            orientation = BetweenStepsOrientation;
            return;
        }

        var simulated = Simulated!;
        position = simulated.Position;
        orientation = simulated.Orientation;
    }

    /// <summary>Wakes the body if the simulation has put it to sleep.</summary>
    public void WakeUp() => Simulated?.SetActivationState(true);

    /// <summary>Applies the settings kept while the body was out of the world to its new simulated body.</summary>
    internal void Configure(JBody body)
    {
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.EnableCcd = collisionDetection == CollisionDetectionMode.Continuous;
        var transform = Transform;
        body.Orientation = transform.Rotation;
        body.Position = transform.Position;
        if (!isKinematic)
        {
            body.Velocity = velocity;
            body.AngularVelocity = angularVelocity;
        }

        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        ApplyDamping(body);
    }

    /// <summary>Keeps the velocities of a body that leaves the world, for when it comes back.</summary>
    internal void KeepState(JBody body)
    {
        velocity = body.Velocity;
        angularVelocity = body.AngularVelocity;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Physics.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Physics.Unregister(this);

    private void ApplyDamping()
    {
        if (Simulated is { } body)
        {
            ApplyDamping(body);
        }
    }

    private void ApplyDamping(JBody body)
    {
        // The simulation damps per step; drag is per second.
        var step = PhysicsWorld.FixedDeltaTime;
        body.Damping = (Math.Clamp(drag * step, 0f, 1f), Math.Clamp(angularDrag * step, 0f, 1f));
    }
}
