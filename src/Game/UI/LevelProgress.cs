using Vantorel.Engine;

namespace Vantorel.UI;

/// <summary>One marker of the menu's level strip, with a look for a completed, the current and a level still to come.</summary>
/// <remarks>After any of its operations exactly one of its three looks is active.</remarks>
public class LevelProgress : Component
{
    /// <summary>The look of a completed level.</summary>
    public SceneObject? completed;

    /// <summary>The look of the level being played.</summary>
    public SceneObject? current;

    /// <summary>The look of a level still to come.</summary>
    public SceneObject? notCompleted;

    /// <summary>Shows the marker as a completed level.</summary>
    public void SetCompleted() => Switch(showCompleted: true, showCurrent: false, showNotCompleted: false);

    /// <summary>Shows the marker as the level being played.</summary>
    public void SetCurrent() => Switch(showCompleted: false, showCurrent: true, showNotCompleted: false);

    /// <summary>Shows the marker as a level still to come.</summary>
    public void SeNotCompleted() => Switch(showCompleted: false, showCurrent: false, showNotCompleted: true);

    private void Switch(bool showCompleted, bool showCurrent, bool showNotCompleted)
    {
        completed?.SetActive(showCompleted);
        current?.SetActive(showCurrent);
        notCompleted?.SetActive(showNotCompleted);
    }
}
