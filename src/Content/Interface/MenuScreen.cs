using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Content.Interface;

/// <summary>The menu as it was built: the window and its three buttons.</summary>
/// <param name="Window">The menu window.</param>
/// <param name="Play">The tap-to-play area over the whole menu.</param>
/// <param name="Skins">The button that opens the skin shop.</param>
/// <param name="Settings">The button that opens the settings.</param>
public sealed record MenuScreen(MenuUI Window, Button Play, Button Skins, Button Settings)
{
    /// <summary>Whether the menu is showing.</summary>
    public bool IsShown => Window.IsShown;
}
