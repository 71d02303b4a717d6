using Vantorel.Engine;

namespace Vantorel.Tests.Utility;

/// <summary>A receiver that ignores being given none and keeps its last target (as an angle check does).</summary>
public sealed class KeepingTargetReceiver : TargetReceiver
{
    public override void SetTarget(SceneObject? target)
    {
        if (target is not null)
        {
            base.SetTarget(target);
        }
    }
}
