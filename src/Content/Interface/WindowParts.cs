using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Content.Interface;

/// <summary>The game's windows as they were built on one canvas, with the flow that shows each as the run's messages say.</summary>
/// <param name="Canvas">The canvas every window stands on.</param>
/// <param name="Flow">Shows, hides and leads on from the windows.</param>
/// <param name="Menu">The menu with its buttons.</param>
/// <param name="Hud">The heads-up display of a run.</param>
/// <param name="Finish">The finish screen with its continue button.</param>
/// <param name="GameOver">The game-over screen with its retry button.</param>
/// <param name="Shop">The skin shop with its close button and tabs.</param>
/// <param name="Settings">The settings panel.</param>
/// <param name="Popup">The unlock popup.</param>
/// <param name="Currency">The coin display.</param>
/// <param name="SaveNotice">The notice that the progress could not be saved.</param>
/// <param name="Counts">The level counts the windows show.</param>
/// <param name="FittedBlocks">Every block that shrinks to fit the canvas.</param>
internal sealed record WindowParts(
    Canvas Canvas,
    WindowFlow Flow,
    MenuScreen Menu,
    InGameUI Hud,
    FinishScreen Finish,
    GameOverScreen GameOver,
    ShopScreen Shop,
    SettingsUI Settings,
    UnlockPopupUI Popup,
    CurrencyUI Currency,
    SaveNotice SaveNotice,
    LevelCounts Counts,
    IReadOnlyList<ShrinkToFit> FittedBlocks)
{
    /// <summary>The button that leads on from the menu: the unlock popup's continue while the popup covers the menu, else the tap-to-play area.</summary>
    public Button PlayButton => Popup.IsShown && Popup.continueButton is { } next ? next : Menu.Play;
}
