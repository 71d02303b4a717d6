using R3;
using Vantorel.Engine;
using Vantorel.Engine.Input;

namespace Vantorel.Entities;

/// <summary>Runs an action in every frame its key goes up.</summary>
/// <remarks>
/// It listens from its start until its object is destroyed, and skips the frame while it is disabled or its own object's
/// active flag is off; an inactive parent does not stop it.
/// </remarks>
public class DoOnKeyRelease : Component
{
    /// <summary>The action; may be none.</summary>
    public ActionWithDelay? action = new();

    /// <summary>The key watched; <see cref="Key.None"/> never goes up.</summary>
    public Key key;

    /// <inheritdoc />
    protected override void OnStart()
    {
        Observable.EveryUpdate()
            .Where(this, static (_, self) => self.Enabled && self.SceneObject.ActiveSelf && self.Engine.Input.GetKeyUp(self.key))
            .Subscribe(this, static (_, self) => self.action?.Perform())
            .AddTo(this);
    }
}
