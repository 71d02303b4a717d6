using Vantorel.Engine;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

/// <summary>A receiver that takes every target it is given, none included (as a motion component does).</summary>
public class TargetReceiver : Component, ITargetInjectable
{
    public SceneObject? Target { get; private set; }

    public List<string> Heard { get; } = [];

    public virtual void SetTarget(SceneObject? target)
    {
        Heard.Add(target?.Name ?? "none");
        Target = target;
    }
}
