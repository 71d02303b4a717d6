using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Utility;

namespace Vantorel.Entities;

/// <summary>A charge projectile: flies straight ahead until its trigger volume accepts something or its lifetime runs out, then fades and removes itself.</summary>
/// <remarks>Its effects stop when the flight ends, and the projectile is removed 1.5 seconds of game time later.</remarks>
public class Charge : Component
{
    private const float RemoveAfter = 1.5f;

    /// <summary>Distance in world units moved each frame (per frame, not per second).</summary>
    public float speed = 4f;

    /// <summary>The longest flight, in seconds of game time.</summary>
    public float lifetime = 1f;

    /// <summary>The projectile's own trigger volume; anything it accepts ends the flight.</summary>
    public TriggerObject? trigger;

    /// <summary>Effects stopped when the flight ends; may be empty.</summary>
    public List<ParticleSystem>? particles;

    /// <summary>Raised when the flight ends.</summary>
    public GameEvent? onLifetimeEnded = new();

    /// <inheritdoc />
    /// <remarks>Without a trigger volume the projectile cannot hit anything; it flies its lifetime out (a warning says so).</remarks>
    protected override void OnStart()
    {
        var end = FlightEnd();
        Observable.EveryUpdate()
            .TakeUntil(end)
            .Subscribe(this, static (_, projectile) => projectile.Fly())
            .AddTo(this);
        end.Take(1)
            .Subscribe(this, static (_, projectile) => projectile.EndFlight())
            .AddTo(this);
    }

    private Observable<int> FlightEnd()
    {
        var timeUp = Get.Delay(lifetime).Select(static _ => 1);
        if (trigger is null)
        {
            Log.Warning("Charge| trigger is not set: the projectile hits nothing", this);
            return timeUp;
        }

        return Observable.Merge(timeUp, trigger.Entered.Select(static _ => 1));
    }

    private void Fly() => Transform.Position += Transform.Forward * speed;

    private void EndFlight()
    {
        if (!particles.IsNullOrEmpty())
        {
            for (var i = 0; i < particles!.Count; i++)
            {
                particles[i]?.Stop();
            }
        }

        Get.Delay(RemoveAfter)
            .Subscribe(this, static (_, projectile) => projectile.Engine.Scene.Destroy(projectile.SceneObject))
            .AddTo(this);
        onLifetimeEnded?.Invoke();
    }
}
