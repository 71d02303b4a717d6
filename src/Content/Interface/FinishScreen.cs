using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Content.Interface;

/// <summary>The finish screen as it was built: the window, its continue button and the line that shows how the total was made.</summary>
public sealed record FinishScreen(FinishUI Window, Button Continue, TextLabel Sum)
{
    /// <summary>Whether the finish screen is showing.</summary>
    public bool IsShown => Window.IsShown;

    /// <summary>The text of the finish screen's total.</summary>
    public string Total => Window.totalCoins?.Text ?? "";
}
