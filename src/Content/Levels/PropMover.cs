using System.Numerics;
using Vantorel.Content.Data;
using Vantorel.Engine;
using Vantorel.Engine.Tweening;

namespace Vantorel.Content.Levels;

/// <summary>Keeps a prop moving for as long as it stands: spinning about its upright axis or bobbing up and down.</summary>
public sealed class PropMover : Component
{
    /// <summary>How the prop moves; blowing away is the obstacle's business, not this component's.</summary>
    public PropMotion motion = PropMotion.Spin;

    /// <summary>Seconds for one turn, or for one rise of a bob.</summary>
    public float period = 4f;

    /// <inheritdoc />
    protected override void OnStart()
    {
        switch (motion)
        {
            case PropMotion.Spin:
                Transform.TweenLocalRotation(new Vector3(0f, 360f, 0f), period, RotateMode.LocalAxisAdd)
                    .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetTarget(this);
                break;
            case PropMotion.Bob:
                Transform.TweenLocalY(Transform.LocalPosition.Y + 1f, period / 3f)
                    .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Tween.KillTweensOf(this);
}
