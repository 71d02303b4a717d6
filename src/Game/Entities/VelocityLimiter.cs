using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Physics;

namespace Vantorel.Entities;

/// <summary>Keeps a body's speed inside a band: speeds it up along its motion below <see cref="min"/>, brakes it above <see cref="max"/>.</summary>
/// <remarks>
/// The speed is polled once per frame from the start, and a force (mode force) is added only in frames where it changed
/// and the component is enabled, so the push per second depends on the frame rate. Below the band the force is the
/// velocity times the shortfall, so a resting body is never started; above it, minus the velocity times the excess.
/// The watch ends with the scene object.
/// </remarks>
public class VelocityLimiter : Component
{
    /// <summary>The body limited.</summary>
    public Rigidbody? target;

    /// <summary>The lowest wanted speed.</summary>
    public float min;

    /// <summary>The highest wanted speed.</summary>
    public float max;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (target is null)
        {
            Log.Warning($"VelocityLimiter on {Name} has no body to limit", this);
            return;
        }

        Observable.EveryValueChanged(this, static self => EngineObject.IsAlive(self.target) ? self.target!.Velocity.Length() : 0f)
            .Where(this, static (_, self) => self.Enabled)
            .Subscribe(this, static (s, self) => self.Limit(s))
            .AddTo(this);
    }

    private void Limit(float s)
    {
        var body = target;
        if (!EngineObject.IsAlive(body))
        {
            return;
        }

        var v = body!.Velocity;
        if (v == Vector3.Zero)
        {
            // Nothing to push along, and a push would wake a resting body.
            return;
        }

        if (s < min)
        {
            body.AddForce(v * (MathF.Abs(min) - s), ForceMode.Force);
        }

        if (s > max)
        {
            body.AddForce(-v * (s - MathF.Abs(max)), ForceMode.Force);
        }
    }
}
