using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Tweening;
using Vantorel.Utility;
using Vantorel.Variables;

namespace Vantorel.Entities;

/// <summary>Makes one object follow another by closing a share of the gap every frame.</summary>
/// <remarks>
/// From its start until its object is destroyed it moves <see cref="lerpObject"/> in every frame in which
/// <see cref="isActive"/> is set and the component is enabled. The share is <see cref="realSpeed"/> per frame, with no
/// frame time involved: 1 or more snaps to the goal (the default 12 follows rigidly), 0.1 closes a tenth of the gap.
/// A frame with nothing to follow moves nothing.
/// </remarks>
public class LerpTo : Component, ITargetInjectable
{
    /// <summary>The object followed; may be none.</summary>
    public Transform? targetTransform;

    /// <summary>Holds the object followed when <see cref="targetTransform"/> is empty.</summary>
    public SceneObjectVariable? targetVariable;

    /// <summary>The object that moves; one left empty is this component's own object.</summary>
    public Transform? lerpObject;

    /// <summary>When set, the goal lies between this object and the one followed.</summary>
    public Transform? startTarget;

    /// <summary>Where the goal lies between <see cref="startTarget"/> (0) and the object followed (1).</summary>
    public float lerp = 1f;

    /// <summary>The share of the gap closed per frame, once reached.</summary>
    public float speed = 12f;

    /// <summary>Seconds over which the share ramps up to <see cref="speed"/>; 0 sets it at once.</summary>
    public float speedSetTime;

    /// <summary>Start following when the component starts.</summary>
    public bool doAtStart;

    /// <summary>Following is on.</summary>
    public bool isActive;

    /// <summary>The share in use.</summary>
    public float realSpeed;

    /// <summary>Turns following on, ramping the share from its current value to <see cref="speed"/> over <see cref="speedSetTime"/>.</summary>
    public void StartLerp()
    {
        isActive = true;
        if (speedSetTime > 0f)
        {
            Tween.To(this, static self => self.realSpeed, static (self, value) => self.realSpeed = value, speed, speedSetTime).SetTarget(this);
        }
        else
        {
            realSpeed = speed;
        }
    }

    /// <summary>Turns following off; the share keeps its value, so a later ramp starts from it.</summary>
    public void StopLerp() => isActive = false;

    /// <summary>Makes <paramref name="transform"/> the object followed.</summary>
    public void SetLerpTarget(Transform? transform) => targetTransform = transform;

    /// <summary>Makes <paramref name="target"/> the object that moves.</summary>
    /// <remarks>None (a volume's target leaving) is ignored: the object last handed over stays where the following left it, and is still the one moved.</remarks>
    public void SetTarget(SceneObject? target)
    {
        if (EngineObject.IsAlive(target))
        {
            lerpObject = target!.Transform;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        lerpObject ??= Transform;
        Observable.EveryUpdate()
            .Where(this, static (_, self) => self.isActive && self.Enabled)
            .Subscribe(this, static (_, self) => self.Follow())
            .AddTo(this);
        if (doAtStart)
        {
            StartLerp();
        }
    }

    /// <summary>A follower authored without an object to move moves its own.</summary>
    protected override void OnAuthored() => lerpObject ??= Transform;

    /// <summary>Draws a line from the moving object to the object followed.</summary>
    public override void DrawGizmos(IGizmos gizmos)
    {
        var followed = Followed();
        var moving = lerpObject ?? Transform;
        if (followed is null)
        {
            return;
        }

        var color = gizmos.Color;
        gizmos.Color = new Vector4(1f, 0f, 1f, 1f);
        gizmos.DrawLine(moving.Position, followed.Position);
        gizmos.Color = color;
    }

    private Transform? Followed()
    {
        if (targetTransform is not null && !targetTransform.SceneObject.IsDestroyed)
        {
            return targetTransform;
        }

        var held = targetVariable?.Value;
        return EngineObject.IsAlive(held) ? held!.Transform : null;
    }

    private void Follow()
    {
        var followed = Followed();
        var moving = lerpObject;
        if (followed is null || moving is null || moving.SceneObject.IsDestroyed)
        {
            return;
        }

        var goal = followed.Position;
        if (startTarget is not null && !startTarget.SceneObject.IsDestroyed)
        {
            goal = Vector3.Lerp(startTarget.Position, goal, Math.Clamp(lerp, 0f, 1f));
        }

        moving.Position = Vector3.Lerp(moving.Position, goal, Math.Clamp(realSpeed, 0f, 1f));
    }
}
