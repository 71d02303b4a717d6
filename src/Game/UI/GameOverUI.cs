namespace Vantorel.UI;

/// <summary>The game-over screen: a window shown and hidden by content, with no behaviour of its own.</summary>
public class GameOverUI : UIWindow
{
}
