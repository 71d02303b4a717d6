using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Physics;

namespace Vantorel.Entities;

/// <summary>Keeps each world-axis component of a body's velocity inside a band, for a set body or for whatever enters a trigger volume.</summary>
/// <remarks>
/// Limiting a body watches its velocity once per frame and, in frames where it changed and the component is enabled,
/// adds per axis a force (mode force) of the component times its shortfall below <see cref="min"/> or minus the
/// component times its excess above <see cref="max"/>. The watch ends at the first poll that finds no
/// <see cref="target"/>, or when the body is destroyed, and with the scene object.
/// With a volume, each entry makes the entering collider's own body the target (a collider without one leaves no
/// target, which ends the limiting), and the target's exit empties it. A second body entering while the first is
/// limited takes its place: the first body's watch runs on while a target is set and pushes the newcomer by the first
/// body's velocity, as a new target does not end an earlier watch.
/// </remarks>
public class VelocityLimiterXYZ : Component
{
    /// <summary>When set, the body limited is whatever enters it; when empty, <see cref="target"/> is limited from the start.</summary>
    public TriggerObject? trigger;

    /// <summary>The body currently limited.</summary>
    public Rigidbody? target;

    /// <summary>The lowest wanted velocity per world axis.</summary>
    public Vector3 min;

    /// <summary>The highest wanted velocity per world axis.</summary>
    public Vector3 max;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (trigger is null)
        {
            StartLimiting(target);
            return;
        }

        trigger.Entered
            .Subscribe(this, static (c, self) => self.StartLimiting(EngineObject.IsAlive(c) ? c.SceneObject.GetComponent<Rigidbody>() : null))
            .AddTo(this);
        trigger.Exit
            .Where(this, static (c, self) => ReferenceEquals(EngineObject.IsAlive(c) ? c.SceneObject.GetComponent<Rigidbody>() : null, self.target))
            .Subscribe(this, static (_, self) => self.target = null)
            .AddTo(this);
    }

    private void StartLimiting(Rigidbody? body)
    {
        target = body;
        if (!EngineObject.IsAlive(body))
        {
            return;
        }

        var watch = new Watch(this, body!);
        Observable.EveryValueChanged(watch, static w => w.Body.Velocity)
            .TakeWhile(watch.IsLive)
            .Where(this, static (_, self) => self.Enabled)
            .Subscribe(this, static (v, self) => self.Limit(v))
            .AddTo(this);
    }

    private void Limit(Vector3 v)
    {
        var body = target!;
        var t = body.Velocity;
        var force = AxisForce(Vector3.UnitX, v.X, t.X, min.X, max.X)
            + AxisForce(Vector3.UnitY, v.Y, t.Y, min.Y, max.Y)
            + AxisForce(Vector3.UnitZ, v.Z, t.Z, min.Z, max.Z);

        // A push wakes a sleeping body, so a band it already keeps adds nothing.
        if (force != Vector3.Zero)
        {
            body.AddForce(force, ForceMode.Force);
        }
    }

    private static Vector3 AxisForce(Vector3 e, float v, float t, float min, float max)
    {
        var force = Vector3.Zero;
        if (v < min)
        {
            force += e * t * (MathF.Abs(min) - MathF.Abs(v));
        }

        if (v > max)
        {
            force -= e * t * (MathF.Abs(v) - MathF.Abs(max));
        }

        return force;
    }

    private sealed class Watch(VelocityLimiterXYZ owner, Rigidbody body)
    {
        public Rigidbody Body { get; } = body;

        public bool IsLive(Vector3 velocity) => EngineObject.IsAlive(owner.target) && EngineObject.IsAlive(Body);
    }
}
