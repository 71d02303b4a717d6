using System.Numerics;
using Vantorel.Engine.Tweening;

namespace Vantorel.Utility;

/// <summary>Scales its target's local scale to a goal, replaying one tween built at creation.</summary>
/// <remarks>
/// With <see cref="fromZero"/> the target is shrunk to nothing at creation, so it stays invisible until it plays and
/// every play grows it from zero. Completion is reported at the end of every loop cycle and once more when the whole
/// tween has run, so a single run reports twice.
/// </remarks>
public class Scaler : TweenDriver
{
    /// <summary>The local scale to reach.</summary>
    public Vector3 targetScale;

    /// <summary>Start from a zero scale.</summary>
    public bool fromZero;

    private Tween tween;

    /// <summary>Plays the scaling from its beginning.</summary>
    public override void Play() => Replay(tween);

    /// <summary>Holds the scaling where it stands.</summary>
    public override void Stop() => tween.Pause();

    /// <summary>Editor aid: the goal becomes the target's current local scale.</summary>
    internal void SetCurrentScale() => targetScale = (target ?? Transform).LocalScale;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (fromZero)
        {
            target!.LocalScale = Vector3.Zero;
        }

        tween = Replayed(target!.TweenLocalScale(targetScale, duration), delayed: false, everyLoop: true);
    }
}
