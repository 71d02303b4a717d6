using Vantorel.Engine.Animation;
using Vantorel.Engine.UI;

namespace Vantorel.UI;

/// <summary>A window that shows a level label; it shows and hides as content asks and has no behaviour of its own.</summary>
public class LevelUI : UIWindow
{
    /// <summary>The level label.</summary>
    public TextLabel? levelText;

    /// <summary>The window's animator.</summary>
    public Animator? animator;
}
