using Vantorel.Engine;

namespace Vantorel.Entities;

/// <summary>Runs an action when called, and once when the scene starts if <see cref="doOnStart"/> is set.</summary>
/// <remarks>The boot scene uses one with its start flag to call the managers' <c>Init</c> in order.</remarks>
public class DoAction : Component
{
    /// <summary>Run <see cref="action"/> once when the component starts.</summary>
    public bool doOnStart;

    /// <summary>The action; may be none.</summary>
    public ActionWithDelay? action = new();

    /// <summary>Runs the action (now or after its delay); meant to be bound to other events.</summary>
    public void Perform() => action?.Perform();

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (doOnStart)
        {
            Perform();
        }
    }
}
