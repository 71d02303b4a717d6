using R3;
using Vantorel.Engine;

namespace Vantorel;

/// <summary>Anything a level can trigger: one stream that emits 1 per trigger event.</summary>
/// <remarks>The stream exists from construction, so others may subscribe before this component starts; it never completes.</remarks>
public abstract class Triggerable : Component
{
    /// <summary>Emits 1 once per trigger event; the value carries no other meaning.</summary>
    public Subject<int> Triggered { get; protected set; } = new();
}
