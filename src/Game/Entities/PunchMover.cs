using System.Numerics;
using Vantorel.Engine.Tweening;
using Vantorel.Utility;

namespace Vantorel.Entities;

/// <summary>Punches its target's position by an offset and lets it swing back, replaying one tween built at creation.</summary>
/// <remarks>
/// Every play waits <see cref="TweenDriver.delayy"/> seconds first. The tween loops as <see cref="TweenDriver.loops"/> and
/// <see cref="TweenDriver.loopType"/> say and reports completion once, when the whole punch has run.
/// </remarks>
public class PunchMover : TweenDriver
{
    /// <summary>The punch in local position.</summary>
    public Vector3 offset = new(0f, 1f, 0f);

    /// <summary>How far the swings go past the rest position, 0..1.</summary>
    public float elasticity = 0.5f;

    /// <summary>How many times the position swings out and back.</summary>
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
        tween = Replayed(target!.PunchPosition(offset, duration, vibrato, elasticity), delayed: true, everyLoop: false);
    }
}
