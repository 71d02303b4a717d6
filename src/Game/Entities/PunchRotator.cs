using System.Numerics;
using Vantorel.Engine.Tweening;
using Vantorel.Utility;

namespace Vantorel.Entities;

/// <summary>Punches its target's rotation by Euler angles and lets it swing back, replaying one tween built at creation.</summary>
/// <remarks>
/// Every play waits <see cref="TweenDriver.delayy"/> seconds first. The tween loops as <see cref="TweenDriver.loops"/> and
/// <see cref="TweenDriver.loopType"/> say and reports completion once, when the whole punch has run.
/// </remarks>
public class PunchRotator : TweenDriver
{
    /// <summary>The punch in Euler degrees about the target's own axes.</summary>
    public Vector3 offset = new(0f, 35f, 0f);

    /// <summary>How far the swings go past the rest rotation, 0..1.</summary>
    public float elasticity = 0.5f;

    /// <summary>How many times the rotation swings out and back.</summary>
    public int vibrato = 3;

    private Tween tween;

    /// <summary>Plays the punch from its beginning, its delay included.</summary>
    public override void Play() => Replay(tween);

    /// <summary>Holds the punch where it stands.</summary>
    public override void Stop() => tween.Pause();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        tween = Replayed(target!.PunchRotation(offset, duration, vibrato, elasticity), delayed: true, everyLoop: false);
    }
}
