using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Content.Interface;

/// <summary>The skin shop as it was built: the window, its close button, and each category's tab with the completed-level count from which it is open.</summary>
public sealed record ShopScreen(SkinShopUI Window, Button Close, IReadOnlyList<(Category Tab, int OpensAt)> Tabs)
{
    /// <summary>Whether the shop is showing.</summary>
    public bool IsShown => Window.IsShown;
}
