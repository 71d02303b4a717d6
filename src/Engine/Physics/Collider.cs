using System.Numerics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vantorel.Engine.Physics;

/// <summary>A volume of a scene object that the physics world knows: solid, or a trigger that reports what enters it.</summary>
/// <remarks>
/// A collider counts while it is enabled on an active object of a live scene. Without a <see cref="Rigidbody"/> on its
/// object or above it, it is static and follows its transform when something moves it; under a rigid body it is part of
/// that body. Switching it off (or deactivating or destroying its object) ends its overlaps and contacts without exit
/// reports; switched on again, it enters anew.
/// </remarks>
public abstract class Collider : Component
{
    private static readonly Vector4 solidGizmoColor = new(0.55f, 0.95f, 0.55f, 1f);
    private static readonly Vector4 triggerGizmoColor = new(0.55f, 0.8f, 1f, 1f);

    private Vector3 center;
    private bool isTrigger;

    /// <summary>The centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            OnShapeChanged();
        }
    }

    /// <summary>True for a trigger: it reports overlaps instead of stopping bodies.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }

            isTrigger = value;
            if (IsRegistered)
            {
                Engine.Physics.OnTriggerFlagChanged(this);
            }
        }
    }

    /// <summary>The rigid body this collider is part of, or none for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => IsRegistered ? Body : FindRigidbody(registeredOnly: false);

    /// <summary>The world-space box around the volume.</summary>
    public Bounds Bounds
    {
        get
        {
            WorldPose(out var position, out var rotation, out var geometry);
            return Bounds.FromCenterAndSize(position, 2f * geometry.Extents(rotation));
        }
    }

    internal ColliderShape? Shape { get; set; }

    /// <summary>The body of its own that a static collider sits on.</summary>
    internal JBody? StaticBody { get; set; }

    /// <summary>The rigid body carrying this collider.</summary>
    internal Rigidbody? Body { get; set; }

    /// <summary>A number given at the first registration: reports are ordered by it.</summary>
    internal int Id { get; set; }

    internal bool IsRegistered { get; set; }

    internal int StaticIndex { get; set; } = -1;

    /// <summary>The transform a static collider follows, kept at hand for the check before each step.</summary>
    internal Transform? Followed { get; set; }

    /// <summary>The transform's version when a static collider was last placed.</summary>
    internal int FollowedVersion { get; set; }

    internal bool IsQueued { get; set; }

    internal long MoverStamp { get; set; }

    internal bool MovedFast { get; set; }

    internal bool HasChecked { get; set; }

    internal JVector CheckedPosition { get; set; }

    internal JQuaternion CheckedOrientation { get; set; }

    internal float SweepThresholdSquared { get; set; }

    internal int TriggerPairCount { get; set; }

    internal int ContactPairCount { get; set; }

    /// <summary>The body the shape sits on, whichever kind it is.</summary>
    internal JBody? Host => Body?.Simulated ?? StaticBody;

    /// <summary>Where the collider's host stands for overlap checks: a kinematic body moved between steps counts where its transform put it.</summary>
    internal void CheckPose(out JVector position, out JQuaternion orientation)
    {
        if (Body is { } body)
        {
            body.CheckPose(out position, out orientation);
            return;
        }

        var host = StaticBody!;
        position = host.Position;
        orientation = host.Orientation;
    }

    /// <summary>The point of the volume nearest to <paramref name="worldPoint"/>; a point inside gives itself.</summary>
    public Vector3 ClosestPoint(Vector3 worldPoint)
    {
        WorldPose(out var position, out var rotation, out var geometry);
        var local = Vector3.Transform(worldPoint - position, Quaternion.Conjugate(rotation));
        return position + Vector3.Transform(geometry.ClosestPoint(local), rotation);
    }

    /// <inheritdoc />
    public override void DrawGizmos(IGizmos gizmos)
    {
        var color = gizmos.Color;
        var matrix = gizmos.Matrix;
        gizmos.Color = isTrigger ? triggerGizmoColor : solidGizmoColor;
        DrawShape(gizmos);
        gizmos.Color = color;
        gizmos.Matrix = matrix;
    }

    /// <summary>The volume's primitive at the object's scale (absolute, per axis).</summary>
    internal abstract ShapeGeometry Geometry(Vector3 scale);

    /// <summary>Draws the outline of the volume.</summary>
    private protected abstract void DrawShape(IGizmos gizmos);

    /// <summary>World position and rotation of the volume's centre, with its scaled primitive.</summary>
    internal void WorldPose(out Vector3 position, out Quaternion rotation, out ShapeGeometry geometry)
    {
        var transform = Transform;
        position = transform.TransformPoint(center);
        rotation = transform.Rotation;
        geometry = Geometry(Vector3.Abs(transform.LossyScale));
    }

    /// <summary>The nearest enabled rigid body on this object or above it (only those in the world when asked).</summary>
    internal Rigidbody? FindRigidbody(bool registeredOnly)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody body && !body.IsDestroyed && (registeredOnly ? body.IsRegistered : body.Enabled))
                {
                    return body;
                }
            }
        }

        return null;
    }

    /// <summary>Tells the world that the size or centre changed.</summary>
    private protected void OnShapeChanged()
    {
        if (IsRegistered)
        {
            Engine.Physics.OnShapeChanged(this);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Physics.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Physics.Unregister(this);
}
