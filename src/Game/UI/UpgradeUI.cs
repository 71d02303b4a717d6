namespace Vantorel.UI;

/// <summary>The upgrade screen: a window shown and hidden by content, with no behaviour of its own.</summary>
public class UpgradeUI : UIWindow
{
}
