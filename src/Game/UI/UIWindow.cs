using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.UI;

/// <summary>The base of every screen of the game: its visuals sit under its first child, the content, which is switched on and off.</summary>
/// <remarks>The window's own object stays active all the time, so its subscriptions keep running while it is hidden.</remarks>
public class UIWindow : Component
{
    /// <summary>The window's visuals: the object of its first child, taken when the window is created.</summary>
    protected SceneObject? content;

    /// <summary>Whether the window is showing: its content is active.</summary>
    public bool IsShown => content is { ActiveSelf: true };

    /// <summary>Shows the window: its content becomes active.</summary>
    public virtual void Show() => content?.SetActive(true);

    /// <summary>Hides the window: its content becomes inactive.</summary>
    public virtual void Hide() => content?.SetActive(false);

    /// <inheritdoc />
    /// <remarks>A window authored without a child has nothing to switch: it says so once and its Show and Hide do nothing.</remarks>
    protected override void OnCreate()
    {
        content = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
        if (content is null)
        {
            Log.Warning($"{GetType().Name} on {Name} has no child to show as its content", this);
        }
    }
}
