using System.Globalization;
using System.Numerics;
using R3;
using Vantorel.Content.Assets;
using Vantorel.Engine;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;
using Vantorel.Variables;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

/// <summary>The game's windows on one canvas: the menu, the HUD, the finish screen, the game-over screen and the coin display, shown as the run's messages say.</summary>
public sealed partial class GameWindows : Component
{
    private const float FailWindowDelay = 1.2f;
    private const float FinishWindowDelay = 0.6f;

    private GameAssets assets = null!;
    private SceneObject menu = null!;
    private SceneObject hud = null!;
    private SceneObject finish = null!;
    private SceneObject gameOver = null!;
    private TextLabel menuLevel = null!;
    private readonly List<UIImage> strip = [];
    private TextLabel hudLevel = null!;
    private TextLabel hudCoins = null!;
    private Slider hudProgress = null!;
    private TextLabel finishTotal = null!;
    private TextLabel balance = null!;
    private float runCoins;

    /// <summary>The menu's tap-to-play area.</summary>
    public Button PlayButton { get; private set; } = null!;

    /// <summary>The finish screen's continue button.</summary>
    public Button ContinueButton { get; private set; } = null!;

    /// <summary>The game-over screen's retry button.</summary>
    public Button RetryButton { get; private set; } = null!;

    /// <summary>Whether the menu is showing.</summary>
    public bool MenuShown => menu.ActiveSelf;

    /// <summary>Whether the HUD is showing.</summary>
    public bool HudShown => hud.ActiveSelf;

    /// <summary>Whether the finish screen is showing.</summary>
    public bool FinishShown => finish.ActiveSelf;

    /// <summary>Whether the game-over screen is showing.</summary>
    public bool GameOverShown => gameOver.ActiveSelf;

    /// <summary>The text of the finish screen's total.</summary>
    public string FinishText => finishTotal.Text;

    /// <summary>Builds the windows on a new canvas in <paramref name="scene"/>, all hidden until the first level shows.</summary>
    public static GameWindows Build(Scene scene, GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(assets);
        var canvas = scene.Create("windows").AddComponent<Canvas>();
        canvas.SceneObject.SurvivesSceneChange = true;
        var windows = canvas.SceneObject.AddComponent<GameWindows>();
        windows.assets = assets;
        windows.BuildMenu(scene, canvas.Transform);
        windows.BuildHud(scene, canvas.Transform);
        windows.BuildFinish(scene, canvas.Transform);
        windows.BuildGameOver(scene, canvas.Transform);
        windows.BuildBalance(scene, canvas.Transform);
        windows.HideAll();
        return windows;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        var messages = MessageBroker.Receive<Variable>();
        On(messages, assets.levelShown, static w => w.ShowMenu());
        On(messages, assets.levelStarted, static w => w.ShowHud());
        On(messages, assets.collectedCurrency, static w => w.CountCoin());
        On(messages, assets.levelFailed, static w => w.After(FailWindowDelay, static x => x.Show(x.gameOver)));
        On(messages, assets.levelCompleted, static w => w.After(FinishWindowDelay, static x => x.ShowFinish()));
        assets.gameCurrency.Changed.Subscribe(this, static (_, w) => w.ShowBalance()).AddTo(this);
        assets.runProgress.Changed.Subscribe(this, static (_, w) => w.hudProgress.Value = w.assets.runProgress.Value).AddTo(this);
        PlayButton.Clicked.Subscribe(this, static (_, w) => w.Play()).AddTo(this);
        ContinueButton.Clicked.Subscribe(this, static (_, w) => w.NextLevel()).AddTo(this);
        RetryButton.Clicked.Subscribe(this, static (_, w) => w.Retry()).AddTo(this);
        ShowBalance();
    }

    private void On(Observable<Variable> messages, Variable message, Action<GameWindows> reaction)
        => messages.Where(message, static (v, m) => ReferenceEquals(v, m))
            .Subscribe((windows: this, reaction), static (_, s) => s.reaction(s.windows))
            .AddTo(this);

    private void After(float seconds, Action<GameWindows> reaction)
        => Get.Delay(seconds).Subscribe((windows: this, reaction), static (_, s) => s.reaction(s.windows));

    private void HideAll()
    {
        menu.SetActive(false);
        hud.SetActive(false);
        finish.SetActive(false);
        gameOver.SetActive(false);
    }

    private void Show(SceneObject window)
    {
        HideAll();
        window.SetActive(true);
        window.Transform.LocalScale = new Vector3(0.85f);
        window.Transform.TweenLocalScale(1f, 0.25f).SetEase(Ease.OutBack).SetTarget(window.Transform);
    }

    private void ShowMenu()
    {
        var level = Math.Max(1, (int)assets.completedLevels.Value);
        menuLevel.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", level);
        var position = (int)assets.levelIndex.Value;
        for (var i = 0; i < strip.Count; i++)
        {
            strip[i].Color = i < position % strip.Count ? new Color(0.35f, 0.9f, 0.55f) : i == position % strip.Count ? new Color(1f, 0.85f, 0.3f) : new Color(1f, 1f, 1f, 0.35f);
        }

        Show(menu);
    }

    private void ShowHud()
    {
        runCoins = 0f;
        hudCoins.Text = "+0";
        hudLevel.Text = menuLevel.Text;
        hudProgress.Value = 0f;
        Show(hud);
    }

    private void CountCoin()
    {
        runCoins += assets.collectedCurrency.Value;
        hudCoins.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", runCoins);
        hudCoins.Transform.PunchScale(new Vector3(0.25f), 0.2f).SetTarget(hudCoins.Transform);
    }

    private void ShowFinish()
    {
        var total = assets.playerScore.Value?.Total ?? 0f;
        finishTotal.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", MathF.Round(total, MidpointRounding.ToEven));
        Show(finish);
    }

    private void ShowBalance()
    {
        balance.Text = string.Format(CultureInfo.InvariantCulture, "{0}", MathF.Round(assets.gameCurrency.Value, MidpointRounding.ToEven));
        balance.Transform.PunchScale(new Vector3(0.2f), 0.25f).SetTarget(balance.Transform);
    }

    private void Play()
    {
        if (!MenuShown)
        {
            return;
        }

        assets.buttonPressed.Publish();
        menu.SetActive(false);
        assets.PlayerManager.SetPlayerActive(true);
    }

    private void NextLevel()
    {
        assets.buttonPressed.Publish();
        assets.finishButtonPressed.Publish();
        HideAll();
        assets.LoadLevel();
    }

    private void Retry()
    {
        assets.buttonPressed.Publish();
        HideAll();
        assets.LoadLevel();
    }
}
