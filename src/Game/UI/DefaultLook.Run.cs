/*
 * Builds the windows seen during and right after a run: the heads-up display, level label,
 * game-over, upgrade and level-complete screens, and the coin display. Each builder gets a
 * detached window from Window, adds its parts, and hands over through public fields the ones the
 * window's own code updates. The texts written here are starting values that this code replaces
 * later. Some buttons are stored in no field and have to be found in the tree by whoever wires
 * them.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using Vantorel.Utility;

namespace Vantorel.UI;

public static partial class DefaultLook
{
    /// <summary>The heads-up display: level numbers either side of the progress bar, the pick-up counter, three praise and two failure texts, and a finger marker.</summary>
    public static InGameUI InGame()
    {
        var ui = Window<InGameUI>("InGameUI", out var content);
        var bar = RectLayout.Create("Progress", content, top, new Vector2(520f, 40f), new Vector2(0f, -120f));
        bar.SceneObject.AddComponent<UIImage>().Color = new Color(0f, 0f, 0f, 0.45f);
        var fill = RectLayout.CreateStretched("Fill", bar.Transform).SceneObject.AddComponent<UIImage>();
        fill.Color = new Color(0.35f, 0.9f, 0.55f);
        var slider = bar.SceneObject.AddComponent<Slider>();
        // The bar only reports progress; this keeps the player from dragging it.
        slider.Interactable = false;
        // The chain above kept the image rather than its layout, so the layout is fetched back
        // from the same object.
        slider.FillRect = fill.SceneObject.GetComponent<RectLayout>();
        ui.progressBar = slider;
        // The badges are 110 wide and centred 340 from the middle, so their inner edges lie at
        // 285, 25 units clear of the bar, which ends at 260.
        ui.currentLevelValue = LevelBadge("Current level", content, -340f);
        ui.nextLevelValue = LevelBadge("Next level", content, 340f);

        ui.moneyText = Label("Money", content, top, new Vector2(400f, 100f), new Vector2(0f, -190f), "+0", 80f, Color.Gold);
        var pop = ui.moneyText.SceneObject.AddComponent<PunchScaler>();
        // InGameUI plays this animation itself on each pick-up, so it must not run when the
        // display first appears.
        pop.playOnStart = false;
        pop.duration = 0.3f;
        ui.moneyAnim = pop;

        // Floating texts start low in the middle and rise 636 units while they show.
        string[] praise = ["Perfect!", "Great!", "Awesome!"];
        // InGameUI reads the start height from the first praise text and uses it for failure texts
        // too, so both groups are built with the same anchor and offset. Moving one group alone
        // would make its texts jump to the other's height when shown.
        foreach (var text in praise)
        {
            ui.perfectTexts.Add(Label(text, content, centre, new Vector2(760f, 140f), new Vector2(0f, -300f), text, 120f, new Color(0.45f, 1f, 0.55f)));
        }

        string[] failure = ["Oops!", "Too weak!"];
        foreach (var text in failure)
        {
            ui.badTexts.Add(Label(text, content, centre, new Vector2(760f, 140f), new Vector2(0f, -300f), text, 120f, new Color(1f, 0.4f, 0.35f)));
        }

        var finger = Image("Finger", content, bottom, new Vector2(140f, 140f), new Vector2(0f, 260f), SpriteShape.Ring, new Color(1f, 1f, 1f, 0.7f));
        finger.RaycastTarget = false;
        // Starts hidden; InGameUI shows it on pointer down and hides it on pointer up. It
        // subscribes to those only if the field is already set when it starts.
        finger.SceneObject.SetActive(false);
        ui.finger = finger.SceneObject;
        return ui;
    }

    /// <summary>A window with a level label.</summary>
    public static LevelUI Level()
    {
        var ui = Window<LevelUI>("LevelUI", out var content);
        ui.levelText = Label("Level", content, top, new Vector2(600f, 110f), new Vector2(0f, -140f), "Level 1", 90f);
        return ui;
    }

    /// <summary>The game-over screen with a retry button (wired by content).</summary>
    public static GameOverUI GameOver()
    {
        var ui = Window<GameOverUI>("GameOverUI", out var content);
        var panel = Panel(content, new Vector2(780f, 560f), Vector2.Zero, "Level failed");
        Label("Hint", panel, centre, new Vector2(700f, 90f), new Vector2(0f, 10f), "Clear every obstacle to zero", 48f);
        // GameOverUI has no field for this button, so content has to look it up under the panel to
        // wire it.
        Button("Retry", panel, bottom, new Vector2(420f, 130f), new Vector2(0f, 50f), "Retry");
        return ui;
    }

    /// <summary>The upgrade screen with a continue button (wired by content).</summary>
    public static UpgradeUI Upgrade()
    {
        var ui = Window<UpgradeUI>("UpgradeUI", out var content);
        var panel = Panel(content, new Vector2(780f, 560f), Vector2.Zero, "Upgrades");
        Button("Continue", panel, bottom, new Vector2(420f, 130f), new Vector2(0f, 50f), "Continue");
        return ui;
    }

    /// <summary>The level-complete screen: the level number, the coins earned and a continue button (wired by content).</summary>
    public static FinishUI Finish()
    {
        var ui = Window<FinishUI>("FinishUI", out var content);
        var panel = Panel(content, new Vector2(780f, 720f), Vector2.Zero, "Level complete");
        // This "1" can stay on screen: FinishUI writes a level number only when the completed
        // levels exceed its loop start.
        ui.levelValue = Label("Level", panel, top, new Vector2(700f, 100f), new Vector2(0f, -170f), "1", 80f);
        ui.totalCoins = Label("Coins", panel, centre, new Vector2(700f, 160f), new Vector2(0f, -10f), "0", 140f, Color.Gold);
        Button("Continue", panel, bottom, new Vector2(420f, 130f), new Vector2(0f, 50f), "Continue");
        return ui;
    }

    /// <summary>The coin display at the top right.</summary>
    public static CurrencyUI Currency()
    {
        var ui = Window<CurrencyUI>("CurrencyUI", out var content);
        // Anchored to the top right corner and inset by 30 units, so it follows the screen's edge
        // instead of keeping to the middle column.
        var backing = Image("Coins", content, new Vector2(1f, 1f), new Vector2(300f, 100f), new Vector2(-30f, -30f), SpriteShape.RoundedRectangle, PanelColor);
        backing.CornerRadius = 0.5f;
        backing.RaycastTarget = false;
        Image("Coin", backing.Transform, new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(20f, 0f), SpriteShape.Circle, Color.Gold).RaycastTarget = false;
        // The 70-unit coin, this 190-unit number and a 20-unit inset at either side add up to the
        // backing's 300 units, so a wider number needs a wider backing.
        ui.coinsValue = Label("Value", backing.Transform, new Vector2(1f, 0.5f), new Vector2(190f, 90f), new Vector2(-20f, 0f), "0", 64f, Color.Gold);
        ui.coinsValue.Alignment = TextAlignment.Right;
        return ui;
    }

    /// <summary>
    /// Returns the number's label rather than the disc behind it, because InGameUI rewrites only
    /// the text each time it is shown.
    /// </summary>
    private static TextLabel LevelBadge(string name, Transform parent, float x)
    {
        var badge = Image(name, parent, top, new Vector2(110f, 110f), new Vector2(x, -85f), SpriteShape.Circle, ButtonColor);
        badge.RaycastTarget = false;
        return Label("Value", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), Vector2.Zero, "1", 60f);
    }
}
