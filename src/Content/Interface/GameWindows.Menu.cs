/*
 * Builds the menu, the settings panel and the unlock popup as trees of UI objects, then hands
 * their parts to a component on each window's root. Shell gives each window a root, which carries
 * that component, and a content object, which holds all that is seen. Settings and Popup end by
 * switching off the content only, so the root stays active; the menu's content stays active but
 * starts fully transparent. No click handlers are attached here: the components get the buttons
 * and the registry's shared variables, and Menu also returns its buttons to its caller.
 */
using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;
using Vantorel.UI;
using static Vantorel.Content.Interface.UIParts;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

// The menu, the settings panel and the unlock popup.
internal static partial class GameWindows
{
    /// <summary>
    /// The strip's width and the markers' places both follow from this count: 5 markers at 130
    /// units each make 650, inside the card's 800.
    /// </summary>
    private const int StripMarkers = 5;

    private static MenuScreen Menu(Transform canvas, GameAssets assets)
    {
        var (root, content) = Shell("menu", canvas);
        var group = content.SceneObject.AddComponent<CanvasGroup>();
        // The menu starts invisible, and the group is handed to MenuUI below, which has to raise
        // the alpha before anything shows.
        group.Alpha = 0f;
        // The play area is made before its siblings, so it lies behind them and the skins and
        // settings buttons get their own presses first. Its nearly clear image gives the button a
        // surface to hit. The title card's and the hint's panels turn raycasts off, so that a tap
        // on them reaches this area too.
        var playArea = RectLayout.CreateStretched("tap to play area", content);
        playArea.SceneObject.AddComponent<UIImage>().Color = new Color(0f, 0f, 0f, 0.01f);
        var play = playArea.SceneObject.AddComponent<Button>();

        // The title card, tap to play and the skins button hang from the top, above where the character stands, and
        // the hint stands on the bottom; at the largest UI size on a portrait window (1280 reference units high) the
        // two groups still leave a gap between them, and a block wider than the canvas shrinks as a whole.
        var card = Fitted("title card", content, Top, new Vector2(800f, 440f), new Vector2(0f, -150f));
        Panel(card, Shade).RaycastTarget = false;
        Text("title", card.Transform, Top, new Vector2(760f, 130f), new Vector2(0f, -20f), "Vantorel", 110f, Color.White);
        Text("caption", card.Transform, Top, new Vector2(760f, 60f), new Vector2(0f, -150f), "Level", 52f, new Color(0.8f, 0.85f, 1f));
        var level = Text("level", card.Transform, Top, new Vector2(760f, 110f), new Vector2(0f, -205f), "1", 100f, Color.Gold);

        var strip = RectLayout.Create("level strip", card.Transform, Top, new Vector2(StripMarkers * 130f, 100f), new Vector2(0f, -325f));
        var markers = new List<LevelProgress>();
        for (var i = 0; i < StripMarkers; i++)
        {
            // Centres the row on the strip: with 5 markers, i = 0 gives (0 - 2) * 130 = -260, i =
            // 2 gives 0 and i = 4 gives 260. Dividing by 2f keeps the half step, so an even count
            // would be centred as well.
            markers.Add(Marker(strip.Transform, new Vector2((i - ((StripMarkers - 1) / 2f)) * 130f, 0f)));
        }

        var tap = Text("tap to play", content, Top, new Vector2(640f, 110f), new Vector2(0f, -600f), "Tap to play", 90f, Color.White);
        // Grows to 1.08 in 0.7 seconds and shrinks back, without end; the yoyo loop returns the
        // same way, so the size never jumps.
        tap.Transform.TweenLocalScale(1.08f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(tap.Transform);
        var skins = Button("skins", content, Top, new Vector2(380f, 120f), new Vector2(0f, -740f), "Skins", Color.Gold);
        var settings = Button("settings", content, new Vector2(0f, 1f), new Vector2(300f, 100f), new Vector2(30f, -30f), "Settings", Blue);

        var hint = Fitted("how to play", content, Bottom, new Vector2(1000f, 360f), new Vector2(0f, 30f));
        Panel(hint, Shade).RaycastTarget = false;
        Text("heading", hint.Transform, Top, new Vector2(940f, 70f), new Vector2(0f, -20f), "How to play", 56f, Color.Gold);
        HintLine(hint.Transform, 0, "Hold and drag to steer, release to launch", Color.White);
        HintLine(hint.Transform, 1, "Keys: Space holds, arrows or A/D steer", Color.White);
        HintLine(hint.Transform, 2, "Pad: A holds, stick steers. Enter taps", Color.White);
        HintLine(hint.Transform, 3, "Clear each wall to 0%. Esc or P pauses", Green);

        var menu = root.AddComponent<MenuUI>();
        menu.completedLevels = assets.completedLevels;
        menu.loopFromLevel = assets.loopFromLevel;
        menu.menuShowEnded = assets.menuShowEnded;
        menu.levelDecreased = assets.levelDecreased;
        menu.skinsButton = skins.SceneObject;
        menu.tutorial = hint.SceneObject;
        menu.levelProgressBar = strip.SceneObject;
        menu.levelValueText = level;
        menu.canvas = group;
        // The markers go in from left to right, in the order they were made.
        menu.levelProgresses = markers;
        return new MenuScreen(menu, play, skins, settings);
    }

    private static void HintLine(Transform hint, int line, string text, Color color)
        => Text("line " + line, hint, Top, new Vector2(960f, 60f), new Vector2(0f, -95f - (line * 64f)), text, 44f, color).WordWrap = false;

    /// <summary>
    /// The three pictures share one centre, one for each state of a level, and differ in shape as
    /// well as colour.
    /// </summary>
    private static LevelProgress Marker(Transform strip, Vector2 position)
    {
        var marker = RectLayout.Create("marker", strip, Middle, new Vector2(100f, 100f), position).SceneObject.AddComponent<LevelProgress>();
        marker.completed = Shape("completed", marker.Transform, Middle, new Vector2(80f, 80f), Vector2.Zero, SpriteShape.Circle, Green).SceneObject;
        marker.current = Shape("current", marker.Transform, Middle, new Vector2(96f, 96f), Vector2.Zero, SpriteShape.Star, Color.Gold).SceneObject;
        marker.notCompleted = Shape("not completed", marker.Transform, Middle, new Vector2(64f, 64f), Vector2.Zero, SpriteShape.Ring, new Color(1f, 1f, 1f, 0.5f)).SceneObject;
        // Called after the three pictures are assigned, so the state is set on a marker that is
        // already complete.
        marker.SeNotCompleted();
        return marker;
    }

    private static SettingsUI Settings(Scene scene, Transform canvas, GameAssets assets)
    {
        var (root, content) = Shell("settings", canvas);
        // Added before the panel, so it lies behind the panel's buttons and not over them.
        Blocker(content);
        var panel = Fitted("panel", content, Middle, new Vector2(700f, 1200f), Vector2.Zero);
        Panel(panel, Solid, 0.1f);
        Text("title", panel.Transform, Top, new Vector2(660f, 100f), new Vector2(0f, -25f), "Settings", 80f, Color.White);
        // The offsets from the top are set by hand and fill the panel: a button row takes 100
        // units, a volume row 120. Reset ends at 1065 and the close button starts at 1200 - 25 -
        // 100 = 1075, so a new row needs a taller panel or the rows below it moved. The captions
        // are only starting texts.
        var sound = Row(panel.Transform, "sound", 140f, "Sound: on");
        var haptics = Row(panel.Transform, "haptics", 250f, "Vibration: on");
        var (volumeText, slider) = VolumeRow(panel.Transform, "volume", 365f, "Volume 100%");
        var (effectsText, effects) = VolumeRow(panel.Transform, "effects", 500f, "Effects 100%");
        var uiScale = Row(panel.Transform, "ui size", 635f, "UI size: 100%");
        var motion = Row(panel.Transform, "reduced motion", 745f, "Reduced motion: off");
        var contrast = Row(panel.Transform, "high contrast", 855f, "High contrast: off");
        var reset = Button("reset progress", panel.Transform, Top, new Vector2(600f, 100f), new Vector2(0f, -965f), SettingsUI.ResetCaption, Red);
        var close = Button("close", panel.Transform, Bottom, new Vector2(420f, 100f), new Vector2(0f, 25f), "Close", Green);
        // The line is 24 high and starts 1 above the foot, so it ends at 25, exactly where the
        // close button begins.
        Text("version", panel.Transform, Bottom, new Vector2(660f, 24f), new Vector2(0f, 1f), GameVersion.Label, 20f, new Color(1f, 1f, 1f, 0.6f));

        var settings = root.AddComponent<SettingsUI>();
        settings.soundMuted = assets.soundMuted;
        settings.tapticActive = assets.tapticActive;
        settings.soundVolume = assets.soundVolume;
        settings.settingsChanged = assets.settingsChanged;
        settings.dataController = assets.DataController;
        settings.buttonPressed = assets.buttonPressed;
        settings.soundButton = sound;
        settings.hapticsButton = haptics;
        settings.volumeSlider = slider;
        settings.volumeText = volumeText;
        settings.closeButton = close;
        // Here the registry itself is passed, where the lines above pass single variables from it.
        settings.comfort = assets;
        settings.preferences = scene.Engine.Preferences;
        settings.uiScaleButton = uiScale;
        settings.motionButton = motion;
        settings.contrastButton = contrast;
        settings.effectsSlider = effects;
        settings.effectsText = effectsText;
        settings.resetButton = reset;
        // Switched off last, once the component holds all its parts.
        content.SceneObject.SetActive(false);
        return settings;
    }

    /// <summary>
    /// The distance is given as a positive number and negated, because offsets grow upwards from
    /// the top anchor.
    /// </summary>
    private static Button Row(Transform panel, string name, float fromTop, string text)
        => Button(name, panel, Top, new Vector2(600f, 100f), new Vector2(0f, -fromTop), text, Blue);

    /// <summary>
    /// For a row at 365 the caption covers 365 to 425 and the slider 435 to 485. The fill ignores
    /// raycasts, so a press on the filled part still lands on the track, which carries the slider.
    /// The slider runs from 0 to 1, while the caption speaks in percent.
    /// </summary>
    private static (TextLabel Text, Slider Slider) VolumeRow(Transform panel, string name, float fromTop, string text)
    {
        var label = Text(name, panel, Top, new Vector2(600f, 60f), new Vector2(0f, -fromTop), text, 48f, Color.White);
        var track = RectLayout.Create(name + " slider", panel, Top, new Vector2(600f, 50f), new Vector2(0f, -fromTop - 70f));
        Panel(track, new Color(0f, 0f, 0f, 0.5f), 0.5f);
        var fill = RectLayout.CreateStretched("fill", track.Transform);
        Panel(fill, Green, 0.5f).RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return (label, slider);
    }

    private static UnlockPopupUI Popup(Transform canvas, GameAssets assets, LevelCounts counts, IReadOnlyList<UnlockData> unlockTable)
    {
        var (root, content) = Shell("unlock popup", canvas);
        Blocker(content);
        // The popup grows its panel in by scale, so the fit sits on a frame around it.
        var frame = Fitted("frame", content, Middle, new Vector2(860f, 960f), Vector2.Zero);
        var panel = RectLayout.CreateStretched("panel", frame.Transform);
        Panel(panel, Solid, 0.1f);
        Text("title", panel.Transform, Top, new Vector2(800f, 110f), new Vector2(0f, -40f), "Unlocked!", 96f, Color.Gold);
        var caption = Text("caption", panel.Transform, Top, new Vector2(780f, 170f), new Vector2(0f, -160f), "", 56f, Color.White);
        var glow = Shape("glow", panel.Transform, Middle, new Vector2(420f, 420f), new Vector2(0f, -60f), SpriteShape.Star, Color.Gold.WithAlpha(0.35f));
        // One full turn every 6 seconds. FastBeyond360 keeps the 360 degrees from being cut to no
        // turn at all, and linear easing with incremental loops hides the seam between turns.
        glow.Transform.TweenLocalRotation(new Vector3(0f, 0f, 360f), 6f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetTarget(glow.Transform);
        // Made after the glow at the same centre, so it lies in front; the glow, 420 wide against
        // 300, shows around it.
        var picture = Shape("picture", panel.Transform, Middle, new Vector2(300f, 300f), new Vector2(0f, -60f), SpriteShape.Star, Color.White);
        var next = Button("continue", panel.Transform, Bottom, new Vector2(420f, 130f), new Vector2(0f, 50f), "Continue", Green);

        var popup = root.AddComponent<UnlockPopupUI>();
        popup.completedLevels = counts.Done;
        popup.menuShowEnded = assets.menuShowEnded;
        popup.unlockObject = panel.SceneObject;
        popup.unlockImage = picture;
        popup.continueButton = next;
        popup.caption = caption;
        foreach (var unlock in unlockTable)
        {
            // The icon is null when the entry has no skin, when there are no skins in the
            // registry, or when the skin has no icon; a gold star then stands in for it.
            var icon = unlock.Skin is { } skin ? assets.Skins?.Icon(skin) : null;
            // Each entry gets a picture of its own, so the popup knows which entry it shows by its picture.
            var image = icon is null
                ? new Sprite("unlock " + unlock.Level, SpriteShape.Star, Color.Gold)
                : new Sprite("unlock " + unlock.Level, icon.Shape) { Pixels = icon.Pixels, PixelWidth = icon.PixelWidth, PixelHeight = icon.PixelHeight };
            // The list and the caption table must get the same sprite object, since the caption is
            // looked up by the picture shown. Two entries with the same skin thus still keep
            // separate captions.
            popup.unlocks.Add(new PopupUI.Unlock { level = unlock.Level, image = image });
            popup.captions[image] = unlock.Text;
        }

        content.SceneObject.SetActive(false);
        return popup;
    }
}
