using System.Numerics;

namespace Vantorel.Engine.Cameras;

/// <summary>A camera the view can come from: it follows one target at an offset and looks at another, with damping and a lens.</summary>
/// <remarks>
/// Of the virtual cameras enabled in active objects, the one with the highest <see cref="Priority"/> is live (on a tie, the
/// one enabled most recently), and the <see cref="CameraBrain"/> takes the view from it. Every enabled camera moves its own
/// transform towards its targets once a frame in the late phase, in game time, so one that goes live is already in place.
/// A camera enabled (or <see cref="Snap"/>ped) goes straight to its place on its next update; one disabled and enabled
/// again within one frame (choosing a camera by switching all off and one back on) keeps its state and its place in the
/// order of enabling, as if nothing had happened.
/// </remarks>
public sealed class VirtualCamera : Component
{
    private bool snapPending = true;
    private long disabledFrame = -1;
    private Vector3 lastDesired;
    private Vector3 lastVelocity;

    /// <summary>The transform the camera keeps its offset from; none leaves the camera where it is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The transform the camera turns to face; none keeps its own rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>The lens: the vertical field of view in degrees (1..179).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The nearest distance drawn, in world units.</summary>
    public float NearClip { get; set; } = 0.1f;

    /// <summary>The farthest distance drawn, in world units.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Where the camera sits from the followed target, in <see cref="FollowSpace"/>.</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 3f, -6f);

    /// <summary>The axes the follow offset is given in.</summary>
    public FollowSpace FollowSpace { get; set; } = FollowSpace.TargetYaw;

    /// <summary>A world offset added to the look-at target's position (to look a little above a character's feet).</summary>
    public Vector3 LookAtOffset { get; set; }

    /// <summary>The time constant of the follow, in seconds: the gap to the place shrinks to about a third each such time (0 is rigid).</summary>
    /// <remarks>
    /// The follow is frame-rate independent: a target that jumps and stops is closed on by the same share of the gap in
    /// the same time, and a target moving steadily is trailed by its speed times the damping, at any frame rate.
    /// </remarks>
    public float PositionDamping { get; set; } = 0.15f;

    /// <summary>The time constant of the turn towards the look-at target, in seconds (0 is rigid).</summary>
    public float RotationDamping { get; set; } = 0.1f;

    /// <summary>Higher priorities win the view.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>True while the view comes from this camera.</summary>
    public bool IsLive => IsActiveAndEnabled && Engine.CameraBrain.LiveCamera == this;

    /// <summary>The camera's pose and lens as they stand.</summary>
    public CameraPose State
    {
        get
        {
            var fov = Math.Clamp(float.IsFinite(FieldOfView) ? FieldOfView : 60f, 1f, 179f);
            var near = MathF.Max(NearClip, 1e-4f);
            return new CameraPose(Transform.Position, Transform.Rotation, fov, near, MathF.Max(FarClip, near * 2f));
        }
    }

    internal long EnableOrder { get; private set; }

    /// <summary>Makes the next update put the camera straight at its place, without damping.</summary>
    public void Snap() => snapPending = true;

    /// <summary>The place the camera moves towards: the follow target's position plus the offset in its axes (its own position without a target).</summary>
    public Vector3 DesiredPosition()
    {
        if (Follow is null)
        {
            return Transform.Position;
        }

        var frame = FollowSpace switch
        {
            FollowSpace.World => Quaternion.Identity,
            FollowSpace.Target => Follow.Rotation,
            _ => Heading(Follow.Forward),
        };
        return Follow.Position + Vector3.Transform(FollowOffset, frame);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        var order = Engine.CameraBrain.Register(this, true);
        if (disabledFrame == Engine.FrameCount)
        {
            // Off and on again within one frame: nothing happened.
            return;
        }

        snapPending = true;
        EnableOrder = order;
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        disabledFrame = Engine.FrameCount;
        Engine.CameraBrain.Register(this, false);
    }

    internal void UpdateState(float deltaTime)
    {
        var snap = snapPending;
        snapPending = false;
        var target = DesiredPosition();
        if (snap)
        {
            Remember(target, Vector3.Zero);
        }

        var position = snap ? target : Chase(Transform.Position, target, deltaTime);
        Transform.Position = position;

        if (LookAt is null)
        {
            return;
        }

        var toward = LookAt.Position + LookAtOffset - position;
        if (toward.LengthSquared() < 1e-10f)
        {
            return;
        }

        var wanted = MathUtil.LookRotation(toward);
        Transform.Rotation = snap ? wanted : Quaternion.Slerp(Transform.Rotation, wanted, Closing(RotationDamping, deltaTime));
    }

    /// <summary>Moves <paramref name="position"/> towards <paramref name="target"/> for one frame of damped follow.</summary>
    /// <remarks>
    /// The target's move since the last frame is split in two: the part that carries on at the speed it already had
    /// (the smaller of this frame's and last frame's speed, per axis, when both go the same way) is taken as steady motion
    /// through the frame, the rest as a jump at the frame's start. The follow is then solved exactly over the frame for
    /// both, so neither a steady runner nor a jump depends on the frame rate.
    /// </remarks>
    private Vector3 Chase(Vector3 position, Vector3 target, float deltaTime)
    {
        var damping = PositionDamping;
        if (!(damping > 0f) || !float.IsFinite(damping))
        {
            Remember(target, Vector3.Zero);
            return target;
        }

        if (!(deltaTime > 0f))
        {
            return position;
        }

        var velocity = (target - lastDesired) / deltaTime;
        var steady = new Vector3(
            SameWaySmaller(velocity.X, lastVelocity.X),
            SameWaySmaller(velocity.Y, lastVelocity.Y),
            SameWaySmaller(velocity.Z, lastVelocity.Z));
        var startGap = target - (steady * deltaTime) - position;
        var lag = steady * damping;
        var gap = lag - ((lag - startGap) * MathF.Exp(-deltaTime / damping));
        Remember(target, velocity);
        return target - gap;
    }

    private void Remember(Vector3 target, Vector3 velocity)
    {
        lastDesired = target;
        lastVelocity = velocity;
    }

    private static float SameWaySmaller(float a, float b)
        => a > 0f && b > 0f ? MathF.Min(a, b) : a < 0f && b < 0f ? MathF.Max(a, b) : 0f;

    private static float Closing(float damping, float deltaTime)
        => damping <= 0f ? 1f : 1f - MathF.Exp(-Math.Max(0f, deltaTime) / damping);

    private static Quaternion Heading(Vector3 forward)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() < 1e-10f ? Quaternion.Identity : MathUtil.LookRotation(flat);
    }
}
