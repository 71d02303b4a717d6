using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using Vantorel.UI;
using Vantorel.Utility;
using static Vantorel.Content.Interface.UIParts;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

// The windows of a run: the HUD, the finish and game-over screens, and the coin display.
internal static partial class GameWindows
{
    // The callouts are narrower than their frame by the most a pop overshoots its size.
    private const float CalloutWidth = 800f;

    private static InGameUI Hud(Transform canvas, GameAssets assets, LevelCounts counts)
    {
        var (root, content) = Shell("hud", canvas);
        // The level badges stand at the ends of the top bar, below the coin display, and the progress bar stretches
        // between them along its foot.
        var top = Fitted("top bar", content, Top, new Vector2(860f, 120f), new Vector2(0f, -150f));
        var current = LevelBadge(top.Transform, "current level", new Vector2(0f, 0.5f), Blue);
        var next = LevelBadge(top.Transform, "next level", new Vector2(1f, 0.5f), new Color(0.4f, 0.45f, 0.6f));
        var bar = RectLayout.Create("progress", top.Transform, Middle, new Vector2(600f, 44f), new Vector2(0f, -38f));
        Panel(bar, new Color(0f, 0f, 0f, 0.5f), 0.5f).RaycastTarget = false;
        var fill = RectLayout.CreateStretched("fill", bar.Transform);
        Panel(fill, Green, 0.5f).RaycastTarget = false;
        var progress = bar.SceneObject.AddComponent<Slider>();
        progress.FillRect = fill;
        progress.Interactable = false;

        // The coins picked up count between the badges, above the progress bar: high above the horizon, where the walls'
        // percentages stand while they are far off.
        var money = Text("pick-ups", top.Transform, Middle, new Vector2(560f, 76f), new Vector2(0f, 22f), "", 68f, Color.Gold);
        var pop = money.SceneObject.AddComponent<PunchScaler>();
        pop.playOnStart = false;
        pop.additionalScale = new Vector3(0.35f);
        pop.duration = 0.3f;

        var hud = root.AddComponent<InGameUI>();
        hud.completedLevels = counts.Shown;
        hud.collectedCurrency = assets.collectedCurrency;
        hud.progressBar = progress;
        hud.currentLevelValue = current;
        hud.nextLevelValue = next;
        hud.moneyText = money;
        hud.moneyAnim = pop;
        // The praise and failure texts rise and pop by their own transforms, so the fit sits on the frame they share. The
        // character's shouts stand higher, over the horizon, clear of the character and the gates coming up; one callout
        // stands at a time (ShoutLine). Each fits its text to its box, with room to the frame's edges for the pop's overshoot.
        var callouts = Fitted("callouts", content, Middle, new Vector2(900f, 160f), new Vector2(0f, -200f));
        foreach (var text in (string[])["Perfect!", "Great!", "Awesome!"])
        {
            hud.perfectTexts.Add(Floating(callouts.Transform, text, Green));
        }

        foreach (var text in (string[])["Oops!", "Too weak!"])
        {
            hud.badTexts.Add(Floating(callouts.Transform, text, Red));
        }

        var shout = root.AddComponent<ShoutLine>();
        shout.shouts = assets.characterShout;
        shout.hud = hud;
        var shouts = Fitted("shouts", content, Middle, new Vector2(900f, 160f), new Vector2(0f, 250f));
        shout.label = Callout("shout", shouts.Transform, "", 110f, Color.White);

        var finger = Shape("finger", content, new Vector2(0f, 0f), new Vector2(150f, 150f), new Vector2(105f, 105f), SpriteShape.Ring, new Color(1f, 1f, 1f, 0.75f));
        finger.RaycastTarget = false;
        finger.SceneObject.GetComponent<RectLayout>()!.Pivot = Middle;
        finger.SceneObject.SetActive(false);
        hud.finger = finger.SceneObject;
        GuideHand(content, assets);
        content.SceneObject.SetActive(false);
        return hud;
    }

    private static TextLabel LevelBadge(Transform bar, string name, Vector2 end, Color color)
    {
        var badge = Shape(name, bar, end, new Vector2(120f, 120f), Vector2.Zero, SpriteShape.Circle, color);
        return Text("value", badge.Transform, Middle, new Vector2(120f, 120f), Vector2.Zero, "1", 64f, Color.White);
    }

    private static TextLabel Floating(Transform callouts, string text, Color color)
        => Callout(text, callouts, text, 130f, color);

    /// <summary>A callout in the frame whose text shrinks, then breaks onto two lines, to stay inside it.</summary>
    private static TextLabel Callout(string name, Transform callouts, string text, float fontSize, Color color)
    {
        var label = Text(name, callouts, Middle, new Vector2(CalloutWidth, 160f), Vector2.Zero, text, fontSize, color);
        label.Fit = TextFitMode.ShrinkThenWrap;
        return label;
    }

    private static FinishScreen Finish(Transform canvas, GameAssets assets, LevelCounts counts)
    {
        var (root, content) = Shell("finish screen", canvas);
        // Below the middle, so the multiplier the fill reached stays in view above the panel.
        var panel = Fitted("panel", content, Middle, new Vector2(900f, 820f), new Vector2(0f, -200f));
        Panel(panel, Shade, 0.1f);
        Text("title", panel.Transform, Top, new Vector2(860f, 130f), new Vector2(0f, -50f), "Level complete!", 92f, Green);
        Text("level caption", panel.Transform, Top, new Vector2(260f, 70f), new Vector2(-100f, -190f), "Level", 56f, new Color(0.8f, 0.85f, 1f));
        var level = Text("level", panel.Transform, Top, new Vector2(160f, 80f), new Vector2(110f, -186f), "1", 68f, Color.White);
        Text("coins caption", panel.Transform, Top, new Vector2(860f, 70f), new Vector2(0f, -280f), "Coins won", 56f, Color.White);
        var total = Text("total", panel.Transform, Top, new Vector2(860f, 150f), new Vector2(0f, -355f), "0", 132f, Color.Gold);
        var sum = Text("sum", panel.Transform, Top, new Vector2(860f, 70f), new Vector2(0f, -510f), "", 54f, new Color(1f, 0.93f, 0.6f));
        var next = Button("continue", panel.Transform, Bottom, new Vector2(560f, 150f), new Vector2(0f, 60f), "Continue", Green);

        var finish = root.AddComponent<FinishUI>();
        finish.completedLevels = counts.Done;
        finish.loopFromLevel = assets.loopFromLevel;
        finish.playerScoreMessage = assets.playerScore;
        finish.totalCoins = total;
        finish.levelValue = level;
        var paid = root.AddComponent<ScoreSum>();
        paid.playerScore = assets.playerScore;
        paid.label = sum;
        content.SceneObject.SetActive(false);
        return new FinishScreen(finish, next, sum);
    }

    private static GameOverScreen GameOver(Transform canvas, GameAssets assets)
    {
        var (root, content) = Shell("game over screen", canvas);
        var panel = Fitted("panel", content, Middle, new Vector2(900f, 660f), new Vector2(0f, 80f));
        Panel(panel, Shade, 0.1f);
        // The title and the line under it say why the wall still stood, as the character shouted it.
        var title = Text("title", panel.Transform, Top, new Vector2(860f, 130f), new Vector2(0f, -50f), "The wall still stood", 80f, Red);
        var advice = Text("advice", panel.Transform, Top, new Vector2(820f, 230f), new Vector2(0f, -190f), "Bring the wall to 0% before you reach it", 48f, Color.White);
        var retry = Button("retry", panel.Transform, Bottom, new Vector2(560f, 150f), new Vector2(0f, 60f), "Retry", Red);
        var gameOver = root.AddComponent<GameOverUI>();
        var reason = root.AddComponent<FailureReason>();
        reason.wallMissed = assets.wallMissed;
        reason.title = title;
        reason.advice = advice;
        content.SceneObject.SetActive(false);
        return new GameOverScreen(gameOver, retry, title, advice);
    }

    private static CurrencyUI Currency(Transform canvas, GameAssets assets)
    {
        var (root, content) = Shell("coin display", canvas);
        var pill = RectLayout.Create("pill", content, new Vector2(1f, 1f), new Vector2(300f, 100f), new Vector2(-30f, -30f));
        Panel(pill, Shade, 0.5f).RaycastTarget = false;
        Shape("coin", pill.Transform, new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(18f, 0f), SpriteShape.Circle, Color.Gold);
        var value = Text("balance", pill.Transform, new Vector2(1f, 0.5f), new Vector2(190f, 90f), new Vector2(-20f, 0f), "0", 64f, Color.Gold);
        value.Alignment = TextAlignment.Right;
        var currency = root.AddComponent<CurrencyUI>();
        currency.currency = assets.gameCurrency;
        currency.coinsValue = value;
        return currency;
    }
}
