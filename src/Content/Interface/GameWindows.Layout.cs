/*
 * Builds the menu, HUD, finish, game-over and coin balance windows as fixed-size rectangles under
 * a given canvas. Each build method makes its window with Rect, hangs panels, texts and buttons
 * below it, and stores in fields what has to change later, such as labels, the slider and the
 * window objects. Those fields and the button properties are the link to the rest of the class, so
 * a window must be built before its texts are set or its buttons are used. The texts written here
 * are starting values.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;
using static Vantorel.Content.Interface.UIParts;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

// Where everything stands on the 1080 x 1920 canvas; texts are at least 44 units high so they read at 540 x 960.
public sealed partial class GameWindows
{
    /// <summary>
    /// Anchors run from 0 at the left and bottom to 1 at the right and top. An offset from the top
    /// edge is therefore a negative y, and one from the bottom edge a positive y.
    /// </summary>
    private static readonly Vector2 top = new(0.5f, 1f);
    private static readonly Vector2 middle = new(0.5f, 0.5f);
    private static readonly Vector2 bottom = new(0.5f, 0f);
    private static readonly Color shade = new(0.05f, 0.08f, 0.16f, 0.72f);
    private static readonly Color gold = new(1f, 0.85f, 0.3f);

    /// <summary>
    /// The whole window is the play button. The card, strip and hint panels have RaycastTarget off
    /// so that a tap on them still reaches it.
    /// </summary>
    private void BuildMenu(Scene scene, Transform canvas)
    {
        var window = Rect(scene, canvas, "menu", middle, new Vector2(1080f, 1920f), Vector2.Zero);
        menu = window.SceneObject;
        PlayButton = window.SceneObject.AddComponent<Button>();
        var image = window.SceneObject.AddComponent<UIImage>();
        // At 1% alpha the image can't be seen, yet it spans the canvas and gives the button a
        // surface to be tapped on.
        image.Color = new Color(0f, 0f, 0f, 0.01f);

        var card = Rect(scene, window.Transform, "title card", top, new Vector2(940f, 420f), new Vector2(0f, -180f));
        Panel(card, shade).RaycastTarget = false;
        Text(scene, card.Transform, "title", top, new Vector2(900f, 150f), new Vector2(0f, -30f), "Vantorel", 120f, Color.White);
        menuLevel = Text(scene, card.Transform, "level", top, new Vector2(900f, 90f), new Vector2(0f, -185f), "Level 1", 76f, gold);
        for (var i = 0; i < 5; i++)
        {
            // Subtracting 2 centres five markers: x runs -260, -130, 0, 130, 260. At 90 wide they
            // leave gaps of 40.
            var dot = Rect(scene, card.Transform, "strip " + i, top, new Vector2(90f, 36f), new Vector2((i - 2) * 130f, -320f));
            var dotImage = Panel(dot, Color.White, 0.5f);
            dotImage.RaycastTarget = false;
            // Markers are appended from left to right, so an index in the list is also a position
            // in the row. A second call would append five more.
            strip.Add(dotImage);
        }

        var tap = Text(scene, window.Transform, "tap to play", bottom, new Vector2(1000f, 120f), new Vector2(0f, 520f), "Tap to play", 96f, Color.White);
        // A loop count of -1 never ends, and Yoyo plays every second pass backwards, so one full
        // pulse takes 1.4 seconds. The tween's target is this object, not the label.
        tap.Transform.TweenLocalScale(1.08f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
        // The panel reaches 430 units above the bottom edge (180 + 250), which leaves 90 below the
        // tap text that starts at 520.
        var hint = Rect(scene, window.Transform, "hint", bottom, new Vector2(980f, 250f), new Vector2(0f, 180f));
        Panel(hint, shade).RaycastTarget = false;
        Text(scene, hint.Transform, "hint steer", top, new Vector2(940f, 80f), new Vector2(0f, -30f), "Drag left and right to steer", 54f, Color.White);
        Text(scene, hint.Transform, "hint launch", top, new Vector2(940f, 80f), new Vector2(0f, -130f), "Release to launch your charge", 54f, new Color(0.6f, 1f, 0.7f));
    }

    private void BuildHud(Scene scene, Transform canvas)
    {
        var window = Rect(scene, canvas, "hud", middle, new Vector2(1080f, 1920f), Vector2.Zero);
        hud = window.SceneObject;
        hudLevel = Text(scene, window.Transform, "level", top, new Vector2(500f, 80f), new Vector2(0f, -40f), "Level 1", 64f, Color.White);

        var bar = Rect(scene, window.Transform, "progress", top, new Vector2(760f, 40f), new Vector2(0f, -140f));
        Panel(bar, new Color(0f, 0f, 0f, 0.45f), 0.5f).RaycastTarget = false;
        // The fill is stretched over the bar because the slider shows its value through this
        // rectangle, handed over as FillRect below.
        var fill = scene.Create("fill", bar.Transform).AddComponent<RectLayout>().Stretch();
        var fillImage = fill.SceneObject.AddComponent<UIImage>();
        fillImage.Shape = SpriteShape.RoundedRectangle;
        fillImage.CornerRadius = 0.5f;
        fillImage.Color = new Color(0.35f, 0.9f, 0.55f);
        fillImage.RaycastTarget = false;
        hudProgress = bar.SceneObject.AddComponent<Slider>();
        hudProgress.FillRect = fill;
        // The bar only displays progress: the player can't drag it, and its value is a fraction
        // from 0 to 1.
        hudProgress.Interactable = false;
        hudProgress.MinValue = 0f;
        hudProgress.MaxValue = 1f;

        var coins = Rect(scene, window.Transform, "run coins", new Vector2(0f, 1f), new Vector2(260f, 90f), new Vector2(40f, -40f));
        Panel(coins, shade, 0.5f).RaycastTarget = false;
        hudCoins = Text(scene, coins.Transform, "count", middle, new Vector2(240f, 80f), Vector2.Zero, "+0", 60f, gold);
    }

    private void BuildFinish(Scene scene, Transform canvas)
    {
        // Unlike the menu, the window rectangle is itself the visible panel, so it covers 900 x
        // 760 units and not the whole canvas.
        var window = Rect(scene, canvas, "finish screen", middle, new Vector2(900f, 760f), new Vector2(0f, 80f));
        finish = window.SceneObject;
        Panel(window, shade);
        Text(scene, window.Transform, "title", top, new Vector2(860f, 130f), new Vector2(0f, -60f), "Level complete!", 92f, new Color(0.6f, 1f, 0.7f));
        Text(scene, window.Transform, "coins caption", top, new Vector2(860f, 80f), new Vector2(0f, -230f), "Coins won", 56f, Color.White);
        finishTotal = Text(scene, window.Transform, "total", top, new Vector2(860f, 150f), new Vector2(0f, -320f), "+0", 120f, gold);
        // The button's top edge is 210 above the panel's bottom. The total ends 470 below the top
        // of the 760 high panel, which leaves 80 between them.
        ContinueButton = Button(scene, window.Transform, "continue", bottom, new Vector2(560f, 150f), new Vector2(0f, 60f), "Continue", new Color(0.25f, 0.7f, 0.4f));
    }

    private void BuildGameOver(Scene scene, Transform canvas)
    {
        // The panel is 120 lower than the finish screen because it has one text fewer; the gap
        // above the button is 80 again (640 - 350 - 210).
        var window = Rect(scene, canvas, "game over screen", middle, new Vector2(900f, 640f), new Vector2(0f, 80f));
        gameOver = window.SceneObject;
        Panel(window, shade);
        Text(scene, window.Transform, "title", top, new Vector2(860f, 130f), new Vector2(0f, -60f), "Out of charge!", 92f, new Color(1f, 0.5f, 0.45f));
        Text(scene, window.Transform, "advice", top, new Vector2(860f, 140f), new Vector2(0f, -210f), "Bring the wall to 0% before you reach it", 50f, Color.White);
        RetryButton = Button(scene, window.Transform, "retry", bottom, new Vector2(560f, 150f), new Vector2(0f, 60f), "Retry", new Color(0.9f, 0.4f, 0.3f));
    }

    private void BuildBalance(Scene scene, Transform canvas)
    {
        var display = Rect(scene, canvas, "coin display", new Vector2(1f, 1f), new Vector2(280f, 90f), new Vector2(-40f, -40f));
        Panel(display, shade, 0.5f).RaycastTarget = false;
        // The coin ends at 18 + 64 = 82 from the left edge, and the number's box starts at 280 -
        // 16 - 180 = 84, so a larger coin would run into the box.
        var coin = Rect(scene, display.Transform, "coin", new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(18f, 0f));
        var coinImage = coin.SceneObject.AddComponent<UIImage>();
        coinImage.Shape = SpriteShape.Circle;
        coinImage.Color = gold;
        coinImage.RaycastTarget = false;
        balance = Text(scene, display.Transform, "balance", new Vector2(1f, 0.5f), new Vector2(180f, 80f), new Vector2(-16f, 0f), "0", 60f, Color.White);
        // Right alignment holds the last digit still while a growing number extends towards the
        // coin.
        balance.Alignment = TextAlignment.Right;
    }
}
