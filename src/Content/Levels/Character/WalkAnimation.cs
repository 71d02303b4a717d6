using System.Numerics;
using R3;
using Vantorel.Engine.Animation;

namespace Vantorel.Content.Levels.Character;

/// <summary>Feeds the animator's walk weight from how fast the character actually moves, so the legs swing with the walk and stop with it.</summary>
internal sealed class WalkAnimation : Component
{
    private static readonly int speedId = Animator.StringToHash("Speed");

    /// <summary>The animator of the character's figure.</summary>
    public Animator? animator;

    /// <summary>The speed, in units per second, at which the walk weight is full.</summary>
    public float fullSpeed = 20f;

    private Vector3 last;

    /// <inheritdoc />
    protected override void OnStart()
    {
        last = Transform.Position;
        Observable.EveryUpdate().Subscribe(this, static (_, walk) => walk.Step()).AddTo(this);
    }

    private void Step()
    {
        var now = Transform.Position;
        var delta = Engine.DeltaTime;
        var speed = delta > 0f ? Vector3.Distance(now, last) / delta : 0f;
        last = now;
        animator?.SetFloat(speedId, Math.Clamp(speed / fullSpeed, 0f, 1f), 0.1f, delta);
    }
}
