using Vantorel.Engine;

namespace Vantorel.Utility;

/// <summary>Something that acts on a target handed to it at run time, for example by a <see cref="TargetInjector"/>.</summary>
public interface ITargetInjectable
{
    /// <summary>Takes <paramref name="target"/> as the target; each receiver decides what none means, and must accept it.</summary>
    void SetTarget(SceneObject? target);
}
