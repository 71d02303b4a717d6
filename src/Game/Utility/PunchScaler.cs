using System.Numerics;
using Vantorel.Engine.Tweening;

namespace Vantorel.Utility;

/// <summary>Punches its target's scale outwards and lets it swing back, replaying one tween built at creation.</summary>
/// <remarks>
/// The tween loops as <see cref="TweenDriver.loops"/> and <see cref="TweenDriver.loopType"/> say and reports completion
/// once, when the whole punch has run. It is never killed while the component lives, so every play restarts the same
/// punch from the scale it first started from.
/// </remarks>
public class PunchScaler : TweenDriver
{
    /// <summary>The punch added to the scale.</summary>
    public Vector3 additionalScale = new(0.25f, 0.25f, 0.25f);

    /// <summary>How far the swings go past the rest scale, 0..1.</summary>
    public float elasticity = 0.5f;

    /// <summary>How many times the scale swings out and back.</summary>
    public int vibrato = 3;

    private Tween tween;

    /// <summary>Plays the punch from its beginning.</summary>
    public override void Play() => Replay(tween);

    /// <summary>Holds the punch where it stands.</summary>
    public override void Stop() => tween.Pause();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        tween = Replayed(target!.PunchScale(additionalScale, duration, vibrato, elasticity), delayed: false, everyLoop: false);
    }
}
