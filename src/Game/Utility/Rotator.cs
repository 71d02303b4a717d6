using System.Numerics;
using Vantorel.Engine.Tweening;

namespace Vantorel.Utility;

/// <summary>Turns its target's local rotation, replaying one tween built at creation.</summary>
/// <remarks>
/// In local-axis-add mode the target turns by <see cref="rotation"/> about its own axes; in every other mode it turns to
/// its rotation at creation plus <see cref="rotation"/>. Completion is reported at the end of every loop cycle and once
/// more when the whole tween has run, so a single run reports twice.
/// </remarks>
public class Rotator : TweenDriver
{
    /// <summary>The turn in Euler degrees.</summary>
    public Vector3 rotation;

    /// <summary>How the turn is read: to an orientation, to angles beyond 360 degrees, or added about world or own axes.</summary>
    public RotateMode mode;

    private Vector3 defaultRotation;
    private Tween tween;

    /// <summary>Plays the turn from its beginning.</summary>
    public override void Play() => Replay(tween);

    /// <summary>Holds the turn where it stands.</summary>
    public override void Stop() => tween.Pause();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        defaultRotation = target!.LocalEulerAngles;
        var turn = mode == RotateMode.LocalAxisAdd ? rotation : defaultRotation + rotation;
        tween = Replayed(target.TweenLocalRotation(turn, duration, mode), delayed: false, everyLoop: true);
    }
}
