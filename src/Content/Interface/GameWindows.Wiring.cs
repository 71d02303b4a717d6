using System.Globalization;
using System.Numerics;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Interface;

// Which message shows and hides which window: the wiring of the road of one level, in one place.
internal sealed partial class GameWindows
{
    private const float FailWindowDelay = 1.2f;
    private const float FinishWindowDelay = 0.6f;

    private bool menuReady;

    /// <inheritdoc />
    /// <remarks>
    /// The tap to play counts only once the menu has faded in and nothing covers it, so a quick second tap can never
    /// start a run under the unlock popup.
    /// </remarks>
    protected override void OnStart()
    {
        CountLevels();
        canvas.UserScale = assets.uiScale.Value;
        assets.uiScale.Changed.Subscribe(this, static (_, w) => w.canvas.UserScale = w.assets.uiScale.Value).AddTo(this);
        assets.completedLevels.Changed.Subscribe(this, static (_, w) => w.CountLevels()).AddTo(this);
        assets.WindowRows.Subscribe(this, this);
        assets.runProgress.Changed.Subscribe(this, static (_, w) => w.FollowWalk(w.assets.runProgress.Value)).AddTo(this);
        Observable.EveryUpdate().Subscribe(this, static (_, w) => w.Arrange()).AddTo(this);

        playButton.Clicked.Subscribe(this, static (_, w) => w.Play()).AddTo(this);
        ContinueButton.Clicked.Subscribe(this, static (_, w) => w.NextLevel()).AddTo(this);
        RetryButton.Clicked.Subscribe(this, static (_, w) => w.Retry()).AddTo(this);
        SkinsButton.Clicked.Subscribe(this, static (_, w) => w.OpenShop()).AddTo(this);
        ShopCloseButton.Clicked.Subscribe(this, static (_, w) => w.CloseShop()).AddTo(this);
        SettingsButton.Clicked.Subscribe(this, static (_, w) => w.Press(static x => x.settings.Show())).AddTo(this);
        settings.onProgressReset?.AddListener(ProgressReset);
        popup.continueButton?.Clicked.Subscribe(this, static (_, w) => w.Press(static x => x.popup.Hide())).AddTo(this);
    }

    /// <summary>Opens the skin shop with the tabs the player has reached.</summary>
    public void OpenShop()
    {
        assets.buttonPressed.Publish();
        var completed = levelsDone.Value;
        foreach (var (tab, opensAt) in tabOpenings)
        {
            tab.SceneObject.SetActive(completed >= opensAt);
        }

        shop.Show();
        shop.Transform.GetChild(0).LocalScale = new Vector3(0.9f);
        shop.Transform.GetChild(0).TweenLocalScale(1f, 0.2f).SetEase(Ease.OutBack).SetTarget(shop.Transform.GetChild(0));
    }

    private void CloseShop()
    {
        assets.buttonPressed.Publish();
        shop.Hide();
        assets.shopClosed.Publish();
    }

    // The delay ends by itself: tied to the windows, which live the whole game, it would leave one finished
    // subscription behind every level.
    private void After(float seconds, Action<GameWindows> reaction)
        => Get.Delay(seconds).Subscribe((windows: this, reaction), static (_, s) => s.reaction(s.windows));

    private void Press(Action<GameWindows> action)
    {
        assets.buttonPressed.Publish();
        action(this);
    }

    /// <remarks>Past the lead-in the HUD shows the level number the menu shows, counted from the end of the lead-in.</remarks>
    private void CountLevels()
    {
        var level = assets.completedLevels.Value;
        levelsDone.Value = level - 1f;
        shownLevel.Value = level > assets.loopFromLevel.Value ? level - assets.loopFromLevel.Value : level;
    }

    /// <summary>A new level stands: every run window goes and the menu fades in.</summary>
    internal void ShowLevel()
    {
        hud.Hide();
        finish.Hide();
        gameOver.Hide();
        if (!MenuShown)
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
        var level = assets.completedLevels.Value;
        if (level <= assets.loopFromLevel.Value)
        {
            menu.levelValueText?.Text = level.ToString(CultureInfo.InvariantCulture);
        }

        menu.Show();
    }

    /// <remarks>The skins button shows once the lead-in is over; the hint grows back in each time the menu has faded in.</remarks>
    internal void MenuReady()
    {
        menuReady = true;
        SkinsButton.SceneObject.SetActive(assets.completedLevels.Value > assets.loopFromLevel.Value);
        if (menu.tutorial is { } hint)
        {
            hint.Transform.KillTweens();
            hint.Transform.TweenLocalScale(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(hint.Transform);
        }
    }

    private void Play()
    {
        if (!menuReady || !MenuShown || ShopShown || SettingsShown || PopupShown)
        {
            return;
        }

        menuReady = false;
        assets.buttonPressed.Publish();
        menu.Hide();
        hud.Show();
        assets.PlayerManager.SetPlayerActive(true);
    }

    private void FollowWalk(float progress)
    {
        if (hud.progressBar is { } bar)
        {
            bar.Value = bar.MinValue + ((bar.MaxValue - bar.MinValue) * Math.Clamp(progress, 0f, 1f));
        }
    }

    internal void Fail()
    {
        hud.ShowBadText();
        After(FailWindowDelay, static w =>
        {
            w.hud.Hide();
            w.Pop(w.gameOver.Transform.GetChild(0));
            w.gameOver.Show();
        });
    }

    /// <summary>The finish screen shows a moment after the level is won.</summary>
    internal void FinishSoon() => After(FinishWindowDelay, static w => w.ShowFinish());

    private void ShowFinish()
    {
        // During the lead-in the finish screen keeps the number written here: the count of levels done.
        finish.levelValue?.Text = levelsDone.Value.ToString(CultureInfo.InvariantCulture);
        finish.HandleTexts();
        hud.Hide();
        Pop(finish.Transform.GetChild(0));
        finish.Show();
    }

    private void Pop(Transform content)
    {
        content.LocalScale = new Vector3(0.85f);
        content.TweenLocalScale(1f, 0.25f).SetEase(Ease.OutBack).SetTarget(content);
    }

    private void NextLevel()
    {
        assets.buttonPressed.Publish();
        assets.finishButtonPressed.Publish();
        finish.Hide();
        assets.LoadLevel();
    }

    /// <remarks>Progress started afresh: the shop shows the emptied skin lists (granting the first skins again), the first level loads and the menu shows its number.</remarks>
    private void ProgressReset()
    {
        shop.ShowOwnedSkins();
        assets.LoadLevel();
        ShowMenu();
    }

    private void Retry()
    {
        assets.buttonPressed.Publish();
        gameOver.Hide();
        assets.LoadLevel();
    }

    /// <summary>A skin bought in the open shop is announced with its own sound.</summary>
    internal void SkinBought()
    {
        if (ShopShown)
        {
            assets.skinUnlocked.Publish();
        }
    }

    /// <summary>The finger marker stands where the finger is.</summary>
    private void Arrange()
    {
        // The blocks refit every frame, so a change of UI size or window shape reaches them at once.
        foreach (var block in fittedBlocks)
        {
            if (block.SceneObject.ActiveInHierarchy)
            {
                block.Fit();
            }
        }

        PlaceFinger();
    }

    private void PlaceFinger()
    {
        if (hud.finger is not { ActiveSelf: true } finger || finger.GetComponent<RectLayout>() is not { } layout || GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        // The pointer counts from the top left, y down; the marker is placed from the canvas's bottom left, y up.
        var pointer = Engine.Input.PointerPosition;
        var point = canvas.WindowToReference(new Vector2(pointer.X, pointer.Y));
        layout.AnchoredPosition = new Vector2(point.X, canvas.Size.Y - point.Y);
    }
}
