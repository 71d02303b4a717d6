using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Physics;

namespace Vantorel.Entities;

/// <summary>Pushes or spins a rigid body: on request, or whatever enters a trigger volume, once on entry and optionally every frame after.</summary>
/// <remarks>
/// The body of an entering collider is the one on its object or, failing that, on its parent (one level up). The target's
/// exit empties <see cref="rb"/>, which ends the every-frame push at its next frame. A second body entering while a first
/// is the target takes its place, and the first entry's every-frame push goes on pushing the new target. Every-frame
/// pushes run in the frame update, so their strength per second depends on the frame rate.
/// </remarks>
public class RigidbodyPusher : Component
{
    /// <summary>When set, bodies entering it are pushed.</summary>
    public TriggerObject? trigger;

    /// <summary>The body pushed.</summary>
    public Rigidbody? rb;

    /// <summary>Push along the body's own axes instead of the world's.</summary>
    public bool local = true;

    /// <summary>Push by a random vector instead of <see cref="direction"/>.</summary>
    public bool random;

    /// <summary>After the entry push, push again every frame while a target is set.</summary>
    public bool pushOnStay;

    /// <summary>A linear push or a spin.</summary>
    public PushType pushType = PushType.Force;

    /// <summary>The force mode of every push.</summary>
    public ForceMode mode = ForceMode.Impulse;

    /// <summary>The push vector; its length is the strength.</summary>
    public Vector3 direction;

    /// <summary>The length scale of the random vector.</summary>
    public float randomForce = 3f;

    /// <summary>The choices an editor offers for <see cref="random"/>.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, bool>> dirList =
    [
        new("Direction", false),
        new("Random", true),
    ];

    /// <summary>Whether a push moves the body or spins it.</summary>
    public enum PushType
    {
        /// <summary>A linear push.</summary>
        Force = 0,

        /// <summary>A spin.</summary>
        Torque = 1,
    }

    /// <summary>Makes <see cref="rb"/> non-kinematic and pushes it once.</summary>
    /// <remarks>With no body to push it logs a warning and does nothing.</remarks>
    public void Push()
    {
        var body = rb;
        if (!EngineObject.IsAlive(body))
        {
            Log.Warning($"RigidbodyPusher on {Name} has no body to push", this);
            return;
        }

        body!.IsKinematic = false;
        var vector = random ? InsideUnitSphere() * randomForce : direction;
        switch (pushType, local)
        {
            case (PushType.Torque, true):
                body.AddRelativeTorque(vector, mode);
                break;
            case (PushType.Torque, false):
                body.AddTorque(vector, mode);
                break;
            case (_, true):
                body.AddRelativeForce(vector, mode);
                break;
            default:
                body.AddForce(vector, mode);
                break;
        }
    }

    /// <summary>Makes <paramref name="target"/> the body pushed.</summary>
    public void SetTarget(Rigidbody? target) => rb = target;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (trigger is null)
        {
            return;
        }

        trigger.Entered
            .Where(static c => EngineObject.IsAlive(c))
            .Subscribe(this, static (c, self) => self.HandleEnter(c))
            .AddTo(this);
        trigger.Exit
            .Where(this, static (c, self) => EngineObject.IsAlive(c) && ReferenceEquals(FindBody(c), self.rb))
            .Subscribe(this, static (_, self) => self.rb = null)
            .AddTo(this);
    }

    /// <summary>For a linear push by <see cref="direction"/>: a cyan ball at the body (or the pusher), the push drawn in world axes from it, and a smaller ball at its end.</summary>
    public override void DrawGizmos(IGizmos gizmos)
    {
        if (pushType != PushType.Force || random)
        {
            return;
        }

        var color = gizmos.Color;
        gizmos.Color = new Vector4(0f, 1f, 1f, 1f);
        var from = EngineObject.IsAlive(rb) ? rb!.Transform.Position : Transform.Position;
        var to = from + direction;
        gizmos.DrawSphere(from, 0.6f);
        gizmos.DrawLine(from, to);
        gizmos.DrawSphere(to, 0.5f);
        gizmos.Color = color;
    }

    /// <summary>A point drawn evenly from the unit ball, from the engine's seeded numbers.</summary>
    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    private static Rigidbody? FindBody(Collider c)
        => c.SceneObject.GetComponent<Rigidbody>() ?? c.Transform.Parent?.SceneObject.GetComponent<Rigidbody>();

    private void HandleEnter(Collider c)
    {
        rb = FindBody(c);
        Push();
        if (pushOnStay)
        {
            Observable.EveryUpdate()
                .TakeWhile(_ => EngineObject.IsAlive(rb))
                .Subscribe(this, static (_, self) => self.Push())
                .AddTo(this);
        }
    }
}
