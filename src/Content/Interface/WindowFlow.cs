using System.Globalization;
using System.Numerics;
using R3;
using Vantorel.Content.Assets;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Interface;

/// <summary>The flow of the game's windows: which message shows and hides which window, and where each button leads, from the menu through a run to the finish or game-over screen and back.</summary>
/// <remarks>
/// It is the canvas's first component, so it starts, and hears the run's messages, before every window. Its windows are
/// the ones <see cref="GameWindows.Build"/> made for it.
/// </remarks>
public sealed class WindowFlow : Component
{
    private const float FailWindowDelay = 1.2f;
    private const float FinishWindowDelay = 0.6f;

    private GameAssets? assets;
    private WindowParts? parts;
    private bool menuReady;

    private GameAssets Assets => assets ?? throw new InvalidOperationException("The windows' flow runs only on windows built by GameWindows.Build.");

    private WindowParts Parts => parts ?? throw new InvalidOperationException("The windows' flow runs only on windows built by GameWindows.Build.");

    /// <summary>Takes up the windows it leads through.</summary>
    internal void Bind(GameAssets registry, WindowParts windows)
    {
        assets = registry;
        parts = windows;
    }

    /// <inheritdoc />
    /// <remarks>
    /// The tap to play counts only once the menu has faded in and nothing covers it, so a quick second tap can never
    /// start a run under the unlock popup.
    /// </remarks>
    protected override void OnStart()
    {
        if (assets is null || parts is null)
        {
            Log.Error("Windows| the windows' flow has no windows to lead through; nothing is shown", this);
            return;
        }

        CountLevels();
        parts.Canvas.UserScale = assets.uiScale.Value;
        assets.uiScale.Changed.Subscribe(this, static (_, w) => w.Parts.Canvas.UserScale = w.Assets.uiScale.Value).AddTo(this);
        assets.completedLevels.Changed.Subscribe(this, static (_, w) => w.CountLevels()).AddTo(this);
        assets.WindowRows.Subscribe(this, this);
        assets.runProgress.Changed.Subscribe(this, static (_, w) => w.FollowWalk(w.Assets.runProgress.Value)).AddTo(this);
        Observable.EveryUpdate().Subscribe(this, static (_, w) => w.Arrange()).AddTo(this);

        var (menu, finish, gameOver, shop) = (parts.Menu, parts.Finish, parts.GameOver, parts.Shop);
        menu.Play.Clicked.Subscribe(this, static (_, w) => w.Play()).AddTo(this);
        finish.Continue.Clicked.Subscribe(this, static (_, w) => w.NextLevel()).AddTo(this);
        gameOver.Retry.Clicked.Subscribe(this, static (_, w) => w.Retry()).AddTo(this);
        menu.Skins.Clicked.Subscribe(this, static (_, w) => w.OpenShop()).AddTo(this);
        shop.Close.Clicked.Subscribe(this, static (_, w) => w.CloseShop()).AddTo(this);
        menu.Settings.Clicked.Subscribe(this, static (_, w) => w.Press(static x => x.Parts.Settings.Show())).AddTo(this);
        parts.Settings.onProgressReset?.AddListener(ProgressReset);
        parts.Popup.continueButton?.Clicked.Subscribe(this, static (_, w) => w.Press(static x => x.Parts.Popup.Hide())).AddTo(this);
    }

    /// <summary>False while the finish or the game-over screen shows: the game stands still under them, so there is nothing to pause.</summary>
    public bool IsPausable => !StillPanelShows;

    /// <summary>False while the finish or the game-over screen shows, so the world's labels never read through its panel.</summary>
    public bool ShowsWorldLabels => !StillPanelShows;

    private bool StillPanelShows => parts is not null && (parts.Finish.IsShown || parts.GameOver.IsShown);

    /// <summary>Opens the skin shop with the tabs the player has reached.</summary>
    public void OpenShop()
    {
        Assets.buttonPressed.Publish();
        var completed = Parts.Counts.Done.Value;
        foreach (var (tab, opensAt) in Parts.Shop.Tabs)
        {
            tab.SceneObject.SetActive(completed >= opensAt);
        }

        var shop = Parts.Shop.Window;
        shop.Show();
        shop.Transform.GetChild(0).LocalScale = new Vector3(0.9f);
        shop.Transform.GetChild(0).TweenLocalScale(1f, 0.2f).SetEase(Ease.OutBack).SetTarget(shop.Transform.GetChild(0));
    }

    private void CloseShop()
    {
        Assets.buttonPressed.Publish();
        Parts.Shop.Window.Hide();
        Assets.shopClosed.Publish();
    }

    // The delay ends by itself: tied to the windows, which live the whole game, it would leave one finished
    // subscription behind every level.
    private void After(float seconds, Action<WindowFlow> reaction)
        => Get.Delay(seconds).Subscribe((flow: this, reaction), static (_, s) => s.reaction(s.flow));

    private void Press(Action<WindowFlow> action)
    {
        Assets.buttonPressed.Publish();
        action(this);
    }

    private void CountLevels() => Parts.Counts.Count(Assets.completedLevels.Value, Assets.loopFromLevel.Value);

    /// <summary>A new level stands: every run window goes and the menu fades in.</summary>
    internal void ShowLevel()
    {
        Parts.Hud.Hide();
        Parts.Finish.Window.Hide();
        Parts.GameOver.Window.Hide();
        if (!Parts.Menu.IsShown)
        {
            ShowMenu();
        }
    }

    /// <remarks>
    /// The menu writes the raw level number of the lead-in only when it starts, and it lives as long as the game, so the
    /// number is written here each time it shows; past the lead-in the menu counts by itself.
    /// </remarks>
    private void ShowMenu()
    {
        menuReady = false;
        var level = Assets.completedLevels.Value;
        var menu = Parts.Menu.Window;
        if (level <= Assets.loopFromLevel.Value)
        {
            menu.levelValueText?.Text = level.ToString(CultureInfo.InvariantCulture);
        }

        menu.Show();
    }

    /// <remarks>The skins button shows once the lead-in is over; the hint grows back in each time the menu has faded in.</remarks>
    internal void MenuReady()
    {
        menuReady = true;
        Parts.Menu.Skins.SceneObject.SetActive(Assets.completedLevels.Value > Assets.loopFromLevel.Value);
        if (Parts.Menu.Window.tutorial is { } hint)
        {
            hint.Transform.KillTweens();
            hint.Transform.TweenLocalScale(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(hint.Transform);
        }
    }

    private void Play()
    {
        var windows = Parts;
        if (!menuReady || !windows.Menu.IsShown || windows.Shop.IsShown || windows.Settings.IsShown || windows.Popup.IsShown)
        {
            return;
        }

        menuReady = false;
        Assets.buttonPressed.Publish();
        windows.Menu.Window.Hide();
        windows.Hud.Show();
        ShowRunMarks(true);
        Assets.PlayerManager.SetPlayerActive(true);
    }

    private void FollowWalk(float progress)
    {
        if (Parts.Hud.progressBar is { } bar)
        {
            bar.Value = bar.MinValue + ((bar.MaxValue - bar.MinValue) * Math.Clamp(progress, 0f, 1f));
        }
    }

    /// <summary>Past the finish line the HUD's pick-up counter and finger marker go, so neither sits over the finish's big multiplier.</summary>
    internal void FinishCrossed() => ShowRunMarks(false);

    /// <remarks>
    /// The HUD shows the finger marker again at every press, so past the line its image is switched off as well; the
    /// next run switches it back on.
    /// </remarks>
    private void ShowRunMarks(bool shown)
    {
        var hud = Parts.Hud;
        hud.moneyText?.SceneObject.SetActive(shown);
        if (hud.finger is { } finger)
        {
            finger.GetComponent<UIImage>()?.Enabled = shown;
            finger.SetActive(finger.ActiveSelf && shown);
        }
    }


    /// <summary>The HUD praises a wall passed, in place of the character's shout.</summary>
    internal void Praise()
    {
        Parts.Hud.GetComponent<ShoutLine>()?.Hide();
        Parts.Hud.ShowPerfectText();
    }

    /// <summary>The HUD shows a failure text unless the character is saying why the wall stood; the game-over screen follows a moment later.</summary>
    internal void Fail()
    {
        if (Parts.Hud.GetComponent<ShoutLine>() is not { IsShowing: true })
        {
            Parts.Hud.ShowBadText();
        }

        After(FailWindowDelay, static w =>
        {
            var gameOver = w.Parts.GameOver.Window;
            w.Parts.Hud.Hide();
            Pop(gameOver.Transform.GetChild(0));
            gameOver.Show();
        });
    }

    /// <summary>The finish screen shows a moment after the level is won.</summary>
    internal void FinishSoon() => After(FinishWindowDelay, static w => w.ShowFinish());

    private void ShowFinish()
    {
        var finish = Parts.Finish.Window;
        // During the lead-in the finish screen keeps the number written here: the count of levels done.
        finish.levelValue?.Text = Parts.Counts.Done.Value.ToString(CultureInfo.InvariantCulture);
        finish.HandleTexts();
        Parts.Hud.Hide();
        Pop(finish.Transform.GetChild(0));
        finish.Show();
    }

    private static void Pop(Transform content)
    {
        content.LocalScale = new Vector3(0.85f);
        content.TweenLocalScale(1f, 0.25f).SetEase(Ease.OutBack).SetTarget(content);
    }

    private void NextLevel()
    {
        Assets.buttonPressed.Publish();
        Assets.finishButtonPressed.Publish();
        Parts.Finish.Window.Hide();
        Assets.LoadLevel();
    }

    /// <remarks>Progress started afresh: the shop shows the emptied skin lists (granting the first skins again), the first level loads and the menu shows its number.</remarks>
    private void ProgressReset()
    {
        Parts.Shop.Window.ShowOwnedSkins();
        Assets.LoadLevel();
        ShowMenu();
    }

    private void Retry()
    {
        Assets.buttonPressed.Publish();
        Parts.GameOver.Window.Hide();
        Assets.LoadLevel();
    }

    /// <summary>A skin bought in the open shop is announced with its own sound.</summary>
    internal void SkinBought()
    {
        if (Parts.Shop.IsShown)
        {
            Assets.skinUnlocked.Publish();
        }
    }

    /// <summary>The fitted blocks refit, and the finger marker stands where the finger is, gone when no finger is down.</summary>
    private void Arrange()
    {
        // The blocks refit every frame, so a change of UI size or window shape reaches them at once.
        var blocks = Parts.FittedBlocks;
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            if (block.SceneObject.ActiveInHierarchy)
            {
                block.Fit();
            }
        }

        PlaceFinger();
    }

    private void PlaceFinger()
    {
        if (Parts.Hud.finger is not { ActiveSelf: true } finger || finger.GetComponent<RectLayout>() is not { } layout)
        {
            return;
        }

        if (!Engine.Input.PointerHeld)
        {
            // No finger is down, so no marker; the HUD shows it again at the next press.
            finger.SetActive(false);
            return;
        }

        // The pointer counts from the top left, y down; the marker is placed from the canvas's bottom left, y up.
        var canvas = Parts.Canvas;
        var pointer = Engine.Input.PointerPosition;
        var point = canvas.WindowToReference(new Vector2(pointer.X, pointer.Y));
        layout.AnchoredPosition = new Vector2(point.X, canvas.Size.Y - point.Y);
    }
}
