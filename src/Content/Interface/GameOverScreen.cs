using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Content.Interface;

/// <summary>The game-over screen as it was built: the window and its retry button.</summary>
public sealed record GameOverScreen(GameOverUI Window, Button Retry)
{
    /// <summary>Whether the game-over screen is showing.</summary>
    public bool IsShown => Window.IsShown;
}
