using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.Tweening;
using Vantorel.Engine.UI;
using Vantorel.UI;
using static Vantorel.Content.Interface.UIParts;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

// The menu, the settings panel and the unlock popup. Each keeps to the canvas's actual size, from 1280 reference units
// high and 720 wide (the largest UI size on a portrait window) up; texts are at least 44 units high so they read at
// 540 x 960.
public sealed partial class GameWindows
{
    private const int StripMarkers = 5;

    private void BuildMenu(Scene scene, Transform canvas)
    {
        var (root, content) = Shell(scene, canvas, "menu");
        menuContent = content.SceneObject;
        var group = content.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var playArea = Fill(scene, content, "tap to play area");
        playArea.SceneObject.AddComponent<UIImage>().Color = new Color(0f, 0f, 0f, 0.01f);
        playButton = playArea.SceneObject.AddComponent<Button>();

        // The title card, tap to play and the skins button hang from the top, above where the character stands, and
        // the hint stands on the bottom; at the largest UI size on a portrait window (1280 reference units high) the
        // two groups still leave a gap between them, and a block wider than the canvas shrinks as a whole.
        var card = Fitted(scene, content, "title card", Top, new Vector2(800f, 440f), new Vector2(0f, -150f));
        Panel(card, Shade).RaycastTarget = false;
        Text(scene, card.Transform, "title", Top, new Vector2(760f, 130f), new Vector2(0f, -20f), "Vantorel", 110f, Color.White);
        Text(scene, card.Transform, "caption", Top, new Vector2(760f, 60f), new Vector2(0f, -150f), "Level", 52f, new Color(0.8f, 0.85f, 1f));
        var level = Text(scene, card.Transform, "level", Top, new Vector2(760f, 110f), new Vector2(0f, -205f), "1", 100f, Gold);

        var strip = Rect(scene, card.Transform, "level strip", Top, new Vector2(StripMarkers * 130f, 100f), new Vector2(0f, -325f));
        var markers = new List<LevelProgress>();
        for (var i = 0; i < StripMarkers; i++)
        {
            markers.Add(Marker(scene, strip.Transform, new Vector2((i - ((StripMarkers - 1) / 2f)) * 130f, 0f)));
        }

        var tap = Text(scene, content, "tap to play", Top, new Vector2(640f, 110f), new Vector2(0f, -600f), "Tap to play", 90f, Color.White);
        tap.Transform.TweenLocalScale(1.08f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(tap.Transform);
        SkinsButton = Button(scene, content, "skins", Top, new Vector2(380f, 120f), new Vector2(0f, -740f), "Skins", Gold);
        SettingsButton = Button(scene, content, "settings", new Vector2(0f, 1f), new Vector2(300f, 100f), new Vector2(30f, -30f), "Settings", Blue);

        var hint = Fitted(scene, content, "how to play", Bottom, new Vector2(1000f, 360f), new Vector2(0f, 30f));
        Panel(hint, Shade).RaycastTarget = false;
        Text(scene, hint.Transform, "heading", Top, new Vector2(940f, 70f), new Vector2(0f, -20f), "How to play", 56f, Gold);
        HintLine(scene, hint.Transform, 0, "Hold and drag to steer, release to launch", Color.White);
        HintLine(scene, hint.Transform, 1, "Keys: Space holds, arrows or A/D steer", Color.White);
        HintLine(scene, hint.Transform, 2, "Pad: A holds, stick steers. Enter taps", Color.White);
        HintLine(scene, hint.Transform, 3, "Clear each wall to 0%. Esc or P pauses", Green);

        menu = root.AddComponent<MenuUI>();
        menu.completedLevels = assets.completedLevels;
        menu.loopFromLevel = assets.loopFromLevel;
        menu.menuShowEnded = assets.menuShowEnded;
        menu.levelDecreased = assets.levelDecreased;
        menu.skinsButton = SkinsButton.SceneObject;
        menu.tutorial = hint.SceneObject;
        menu.levelProgressBar = strip.SceneObject;
        menu.levelValueText = level;
        menu.canvas = group;
        menu.levelProgresses = markers;
    }

    private static void HintLine(Scene scene, Transform hint, int line, string text, Color color)
        => Text(scene, hint, "line " + line, Top, new Vector2(960f, 60f), new Vector2(0f, -95f - (line * 64f)), text, 44f, color).WordWrap = false;

    private static LevelProgress Marker(Scene scene, Transform strip, Vector2 position)
    {
        var marker = Rect(scene, strip, "marker", Middle, new Vector2(100f, 100f), position).SceneObject.AddComponent<LevelProgress>();
        marker.completed = Shape(scene, marker.Transform, "completed", Middle, new Vector2(80f, 80f), Vector2.Zero, SpriteShape.Circle, Green).SceneObject;
        marker.current = Shape(scene, marker.Transform, "current", Middle, new Vector2(96f, 96f), Vector2.Zero, SpriteShape.Star, Gold).SceneObject;
        marker.notCompleted = Shape(scene, marker.Transform, "not completed", Middle, new Vector2(64f, 64f), Vector2.Zero, SpriteShape.Ring, new Color(1f, 1f, 1f, 0.5f)).SceneObject;
        marker.SeNotCompleted();
        return marker;
    }

    private void BuildSettings(Scene scene, Transform canvas)
    {
        var (root, content) = Shell(scene, canvas, "settings");
        settingsContent = content.SceneObject;
        Blocker(scene, content);
        var panel = Fitted(scene, content, "panel", Middle, new Vector2(700f, 1170f), Vector2.Zero);
        Panel(panel, Solid, 0.1f);
        Text(scene, panel.Transform, "title", Top, new Vector2(660f, 100f), new Vector2(0f, -30f), "Settings", 80f, Color.White);
        var sound = Row(scene, panel.Transform, "sound", 150f, "Sound: on");
        var haptics = Row(scene, panel.Transform, "haptics", 265f, "Vibration: on");
        var (volumeText, slider) = VolumeRow(scene, panel.Transform, "volume", 385f, "Volume 100%");
        var (effectsText, effects) = VolumeRow(scene, panel.Transform, "effects", 525f, "Effects 100%");
        var uiScale = Row(scene, panel.Transform, "ui size", 670f, "UI size: 100%");
        var motion = Row(scene, panel.Transform, "reduced motion", 785f, "Reduced motion: off");
        var contrast = Row(scene, panel.Transform, "high contrast", 900f, "High contrast: off");
        var close = Button(scene, panel.Transform, "close", Bottom, new Vector2(420f, 110f), new Vector2(0f, 40f), "Close", Green);
        Text(scene, panel.Transform, "version", Bottom, new Vector2(660f, 34f), new Vector2(0f, 3f), GameVersion.Label, 28f, new Color(1f, 1f, 1f, 0.6f));

        settings = root.AddComponent<SettingsUI>();
        settings.soundMuted = assets.soundMuted;
        settings.tapticActive = assets.tapticActive;
        settings.soundVolume = assets.soundVolume;
        settings.dataController = assets.DataController;
        settings.buttonPressed = assets.buttonPressed;
        settings.soundButton = sound;
        settings.hapticsButton = haptics;
        settings.volumeSlider = slider;
        settings.volumeText = volumeText;
        settings.closeButton = close;
        settings.comfort = assets;
        settings.preferences = scene.Engine.Preferences;
        settings.uiScaleButton = uiScale;
        settings.motionButton = motion;
        settings.contrastButton = contrast;
        settings.effectsSlider = effects;
        settings.effectsText = effectsText;
        content.SceneObject.SetActive(false);
    }

    private static Button Row(Scene scene, Transform panel, string name, float fromTop, string text)
        => Button(scene, panel, name, Top, new Vector2(600f, 100f), new Vector2(0f, -fromTop), text, Blue);

    private static (TextLabel Text, Slider Slider) VolumeRow(Scene scene, Transform panel, string name, float fromTop, string text)
    {
        var label = Text(scene, panel, name, Top, new Vector2(600f, 60f), new Vector2(0f, -fromTop), text, 48f, Color.White);
        var track = Rect(scene, panel, name + " slider", Top, new Vector2(600f, 50f), new Vector2(0f, -fromTop - 70f));
        Panel(track, new Color(0f, 0f, 0f, 0.5f), 0.5f);
        var fill = Fill(scene, track.Transform, "fill");
        Panel(fill, Green, 0.5f).RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return (label, slider);
    }

    private void BuildPopup(Scene scene, Transform canvas)
    {
        var (root, content) = Shell(scene, canvas, "unlock popup");
        popupContent = content.SceneObject;
        Blocker(scene, content);
        // The popup grows its panel in by scale, so the fit sits on a frame around it.
        var frame = Fitted(scene, content, "frame", Middle, new Vector2(860f, 960f), Vector2.Zero);
        var panel = Fill(scene, frame.Transform, "panel");
        Panel(panel, Solid, 0.1f);
        Text(scene, panel.Transform, "title", Top, new Vector2(800f, 110f), new Vector2(0f, -40f), "Unlocked!", 96f, Gold);
        var caption = Text(scene, panel.Transform, "caption", Top, new Vector2(780f, 170f), new Vector2(0f, -160f), "", 56f, Color.White);
        var glow = Shape(scene, panel.Transform, "glow", Middle, new Vector2(420f, 420f), new Vector2(0f, -60f), SpriteShape.Star, new Color(1f, 0.85f, 0.3f, 0.35f));
        glow.Transform.TweenLocalRotation(new Vector3(0f, 0f, 360f), 6f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetTarget(glow.Transform);
        var picture = Shape(scene, panel.Transform, "picture", Middle, new Vector2(300f, 300f), new Vector2(0f, -60f), SpriteShape.Star, Color.White);
        var next = Button(scene, panel.Transform, "continue", Bottom, new Vector2(420f, 130f), new Vector2(0f, 50f), "Continue", Green);

        popup = root.AddComponent<UnlockPopupUI>();
        popup.completedLevels = levelsDone;
        popup.menuShowEnded = assets.menuShowEnded;
        popup.unlockObject = panel.SceneObject;
        popup.unlockImage = picture;
        popup.continueButton = next;
        popup.caption = caption;
        foreach (var unlock in unlockTable)
        {
            var icon = unlock.Skin is { } skin ? assets.Skins?.Icon(skin) : null;
            // Each entry gets a picture of its own, so the popup knows which entry it shows by its picture.
            var image = icon is null
                ? new Sprite("unlock " + unlock.Level, SpriteShape.Star, Gold)
                : new Sprite("unlock " + unlock.Level, icon.Shape) { Pixels = icon.Pixels, PixelWidth = icon.PixelWidth, PixelHeight = icon.PixelHeight };
            popup.unlocks.Add(new PopupUI.Unlock { level = unlock.Level, image = image });
            popup.captions[image] = unlock.Text;
        }

        content.SceneObject.SetActive(false);
    }
}
