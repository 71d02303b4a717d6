using Vantorel.Content.Assets;
using Vantorel.Content.Data;
using Vantorel.Engine;
using Vantorel.Engine.UI;
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Content.Interface;

/// <summary>The game's windows on one canvas (menu, HUD, finish, game over, coin display, skin shop, settings and unlock popup) and the wiring that shows each as the run's messages say.</summary>
internal sealed partial class GameWindows : Component
{
    private GameAssets assets = null!;
    private Canvas canvas = null!;
    private MenuUI menu = null!;
    private InGameUI hud = null!;
    private FinishUI finish = null!;
    private GameOverUI gameOver = null!;
    private CurrencyUI currency = null!;
    private SkinShopUI shop = null!;
    private SettingsUI settings = null!;
    private UnlockPopupUI popup = null!;
    private SceneObject menuContent = null!;
    private SceneObject hudContent = null!;
    private SceneObject finishContent = null!;
    private SceneObject gameOverContent = null!;
    private SceneObject shopContent = null!;
    private SceneObject settingsContent = null!;
    private SceneObject popupContent = null!;
    private Button playButton = null!;
    private readonly List<(Category Tab, int OpensAt)> tabOpenings = [];
    private IReadOnlyList<UnlockData> unlockTable = [];
    private ShrinkToFit[] fittedBlocks = [];

    // The completed-level counter starts at 1: it is the number of the level about to be played. The popup and the
    // finish screen count the levels done, the HUD the number the menu shows for the level.
    private readonly FloatVariable levelsDone = new() { Name = "levelsDone" };
    private readonly FloatVariable shownLevel = new() { Name = "shownLevel" };

    /// <summary>The button that leads on from the menu: the unlock popup's continue while the popup covers the menu, else the tap-to-play area.</summary>
    public Button PlayButton => PopupShown && popup.continueButton is { } next ? next : playButton;

    /// <summary>The finish screen's continue button.</summary>
    public Button ContinueButton { get; private set; } = null!;

    /// <summary>The game-over screen's retry button.</summary>
    public Button RetryButton { get; private set; } = null!;

    /// <summary>The menu's button that opens the skin shop.</summary>
    public Button SkinsButton { get; private set; } = null!;

    /// <summary>The menu's button that opens the settings.</summary>
    public Button SettingsButton { get; private set; } = null!;

    /// <summary>The shop's close button.</summary>
    public Button ShopCloseButton { get; private set; } = null!;

    /// <summary>The menu window.</summary>
    public MenuUI Menu => menu;

    /// <summary>The heads-up display.</summary>
    public InGameUI Hud => hud;

    /// <summary>The finish screen.</summary>
    public FinishUI Finish => finish;

    /// <summary>The game-over screen.</summary>
    public GameOverUI GameOver => gameOver;

    /// <summary>The coin display.</summary>
    public CurrencyUI Currency => currency;

    /// <summary>The skin shop.</summary>
    public SkinShopUI Shop => shop;

    /// <summary>The settings panel.</summary>
    public SettingsUI Settings => settings;

    /// <summary>The unlock popup.</summary>
    public UnlockPopupUI Popup => popup;

    /// <summary>Whether the menu is showing.</summary>
    public bool MenuShown => menuContent.ActiveSelf;

    /// <summary>Whether the HUD is showing.</summary>
    public bool HudShown => hudContent.ActiveSelf;

    /// <summary>Whether the finish screen is showing.</summary>
    public bool FinishShown => finishContent.ActiveSelf;

    /// <summary>Whether the game-over screen is showing.</summary>
    public bool GameOverShown => gameOverContent.ActiveSelf;

    /// <summary>Whether the skin shop is showing.</summary>
    public bool ShopShown => shopContent.ActiveSelf;

    /// <summary>Whether the settings panel is showing.</summary>
    public bool SettingsShown => settingsContent.ActiveSelf;

    /// <summary>Whether the unlock popup is showing.</summary>
    public bool PopupShown => popupContent.ActiveSelf;

    /// <summary>The text of the finish screen's total.</summary>
    public string FinishText => finish.totalCoins?.Text ?? "";

    /// <summary>Builds the windows on a new canvas in <paramref name="scene"/>; each shows or hides itself when it starts, as its kind does.</summary>
    /// <remarks>Build them after the boot scene's start action, so the save is restored before the shop makes its tiles from the owned skins.</remarks>
    public static GameWindows Build(Scene scene, GameAssets assets, IReadOnlyList<UnlockData>? unlocks = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(assets);
        var canvas = scene.Create("windows").AddComponent<Canvas>();
        canvas.SceneObject.SurvivesSceneChange = true;
        var windows = canvas.SceneObject.AddComponent<GameWindows>();
        windows.assets = assets;
        windows.canvas = canvas;
        windows.unlockTable = unlocks ?? [];
        windows.BuildMenu(canvas.Transform);
        windows.BuildHud(canvas.Transform);
        windows.BuildFinish(canvas.Transform);
        windows.BuildGameOver(canvas.Transform);
        windows.BuildShop(canvas.Transform);
        windows.BuildSettings(scene, canvas.Transform);
        windows.BuildPopup(canvas.Transform);
        windows.BuildCurrency(canvas.Transform);
        windows.BuildSaveNotice(canvas.Transform);
        windows.fittedBlocks = [.. canvas.SceneObject.GetComponentsInChildren<ShrinkToFit>(includeInactive: true)];
        canvas.SceneObject.AddComponent<ContrastPalette>().assets = assets;
        return windows;
    }
}
