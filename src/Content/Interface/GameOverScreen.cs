using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Content.Interface;

/// <summary>The game-over screen as it was built: the window, its retry button, and the title and line that say why the run failed.</summary>
public sealed record GameOverScreen(GameOverUI Window, Button Retry, TextLabel Title, TextLabel Advice)
{
    /// <summary>Whether the game-over screen is showing.</summary>
    public bool IsShown => Window.IsShown;
}
