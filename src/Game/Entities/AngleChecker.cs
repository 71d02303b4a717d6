using System.Globalization;
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Physics;
using Vantorel.Utility;

namespace Vantorel.Entities;

/// <summary>Judges the angle at which a new target meets this object's collider and raises <see cref="onGood"/> and/or <see cref="onBad"/>.</summary>
/// <remarks>
/// The angle is measured once per new target (typically handed over by a <see cref="TargetInjector"/> on entry), between
/// <see cref="dir"/> turned into the target's own space and the way from the target to the nearest point of the collider.
/// The target is watched once per frame from the checker's start, so a target set in a frame is judged at the next frame's
/// poll; it does not follow the target's later movement. Each of the three reactions (log, good, bad) watches on its
/// own, in that order. The subscriptions end with the scene object.
/// </remarks>
public class AngleChecker : Component, ITargetInjectable
{
    private Transform? target;
    private Collider? col;

    /// <summary>The reference direction, one of <see cref="directions"/>.</summary>
    public Vector3 dir;

    /// <summary>The condition for <see cref="onGood"/>.</summary>
    public AngleCondition? goodAngle;

    /// <summary>The condition for <see cref="onBad"/>.</summary>
    public AngleCondition? badAngle;

    /// <summary>Raised when a measurement satisfies <see cref="goodAngle"/>; comes before <see cref="onBad"/>.</summary>
    public GameEvent? onGood = new();

    /// <summary>Raised when a measurement satisfies <see cref="badAngle"/>.</summary>
    public GameEvent? onBad = new();

    /// <summary>Logs every measurement and its verdicts.</summary>
    public bool debug;

    /// <summary>The reference directions an editor offers for <see cref="dir"/>, in this order.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, Vector3>> directions =
    [
        new("Up", Vector3.UnitY),
        new("Down", -Vector3.UnitY),
        new("Right", Vector3.UnitX),
        new("Left", -Vector3.UnitX),
        new("Forward", Vector3.UnitZ),
        new("Back", -Vector3.UnitZ),
    ];

    /// <summary>The object being judged (set through <see cref="SetTarget"/>).</summary>
    public Transform? Target => target;

    /// <summary>The checker's own collider, looked up at start.</summary>
    public Collider? Collider => col;

    /// <summary>Takes the transform of <paramref name="target"/> as the next object judged; none leaves the current target in place.</summary>
    public void SetTarget(SceneObject? target)
    {
        if (EngineObject.IsAlive(target))
        {
            this.target = target!.Transform;
        }
    }

    /// <summary>The unsigned angle in degrees (0 to 180) between <see cref="dir"/> in <paramref name="judged"/>'s space and the way from it to the collider.</summary>
    /// <remarks>A target standing inside the collider (no way to go) measures 0.</remarks>
    public float AngleTo(Transform judged)
    {
        var position = judged.Position;
        var p = col!.ClosestPoint(position);
        var d = Vector3.Transform(dir, Quaternion.Conjugate(judged.Rotation));
        return UnsignedAngle(d, p - position);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        col = GetComponent<Collider>();
        if (col is null)
        {
            Log.Error("Missing collider reference in angle checker " + Name, this);
            return;
        }

        var angles = Observable.EveryValueChanged(this, static self => self.target)
            .Where(static t => EngineObject.IsAlive(t?.SceneObject))
            .Select(this, static (t, self) => self.AngleTo(t!));
        angles.Where(this, static (_, self) => self.debug)
            .Subscribe(this, static (angle, self) => Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} enter angle = {1}", self.Name, angle), self))
            .AddTo(this);
        angles.Where(this, static (angle, self) => self.goodAngle?.IsValidAngle(angle) == true)
            .Subscribe(this, static (_, self) => self.Verdict(" good angle", self.onGood))
            .AddTo(this);
        angles.Where(this, static (angle, self) => self.badAngle?.IsValidAngle(angle) == true)
            .Subscribe(this, static (_, self) => self.Verdict(" bad angle", self.onBad))
            .AddTo(this);
    }

    /// <summary>Draws the reference direction from the checker in cyan, one unit long.</summary>
    public override void DrawGizmos(IGizmos gizmos)
    {
        var color = gizmos.Color;
        gizmos.Color = new Vector4(0f, 1f, 1f, 1f);
        var from = Transform.Position;
        gizmos.DrawLine(from, from + dir);
        gizmos.Color = color;
    }

    private static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        var cos = Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    private void Verdict(string line, GameEvent? raised)
    {
        if (debug)
        {
            Log.Info(Name + line, this);
        }

        raised?.Invoke();
    }
}
