/*
 * Covers the comfort settings: UI size, reduced motion, high contrast and effects volume. Some
 * tests click through the settings panel, others set the asset variables directly, and each then
 * checks what the change reaches, such as the canvas, the audio output, the time scale or the
 * level's materials. Stored preferences are tested from both sides: written by the panel and read
 * by a restarted engine, or planted before Boot and brought into range by it.
 */
using Vantorel.Content.Assets;
using Vantorel.Content.Interface;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine;
using Vantorel.Engine.Devices;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using Vantorel.Entities;

namespace Vantorel.Content.Tests.Interface;

using Engine = Vantorel.Engine.Engine;

public sealed class ComfortOptionsTests : GameRun
{
    [Fact]
    public void EveryOption_IsSavedInThePreferences_AndRestoredByANewEngine()
    {
        var game = Boot();
        Engine.StepFrames(30);
        var settings = OpenSettings(game);

        // Two clicks take the size from 1 through 1.1 to 1.25, which is stored as the whole
        // percentage 125.
        settings.uiScaleButton!.Click();
        settings.uiScaleButton.Click();
        settings.motionButton!.Click();
        settings.contrastButton!.Click();
        settings.effectsSlider!.Value = 0.3f;
        Engine.StepSeconds(1f);
        settings.closeButton!.Click();

        var again = RestartEngine();
        // Read before the game boots on the new engine, so this is the stored value and not one
        // the boot has just written.
        Assert.Equal(125, again.Preferences.GetInt(GameAssets.UIScaleKey));
        var restored = Boot(engine: again);
        again.StepFrames(5);
        var assets = restored.Assets;
        Assert.Equal(1.25f, assets.uiScale.Value, 3);
        Assert.True(assets.reducedMotion.Value);
        Assert.True(assets.highContrast.Value);
        Assert.Equal(0.3f, assets.effectsVolume.Value, 3);
        Assert.Equal(0.3f, restored.Windows.Settings.effectsSlider!.Value, 3);
        Assert.Equal(1.25f, restored.Windows.Canvas.UserScale, 3);
    }

    /// <summary>
    /// The rows follow the button's order: 0.9, 1, 1.1, 1.25, 1.5, then round to 0.9 again.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.1f)]
    [InlineData(1.25f, 1.5f)]
    [InlineData(1.5f, 0.9f)] // from the largest back to the smallest
    [InlineData(1.2f, 1.25f)] // a stored size between steps moves to the next one up
    public void TheSizeButton_StepsTheUI_AndTheCanvasScalesAtOnce(float from, float to)
    {
        var game = Boot();
        Engine.Input.ScreenWidth = 540f;
        Engine.Input.ScreenHeight = 960f;
        Engine.StepFrames(30);
        game.Assets.uiScale.Value = from;
        var settings = OpenSettings(game);
        var canvas = game.Windows.Canvas;
        // Taken before the click, because the UI size must not change how touch steering scales.
        var steering = Engine.Touch.Scale;

        settings.uiScaleButton!.Click();

        Assert.Equal(to, game.Assets.uiScale.Value, 3);
        // In this 540 by 960 window the canvas scales by half before the user's size is applied,
        // so a size of 1.1 gives 0.55.
        Assert.Equal(0.5f * to, canvas.ScaleFactor, 3);
        Assert.Equal(steering, Engine.Touch.Scale, 4);
        Assert.Equal($"UI size: {to * 100f:0}%", settings.uiScaleButton.SceneObject.GetComponentInChildren<TextLabel>()!.Text);
    }

    /// <summary>
    /// Stored values are percentages: 400 means 4 and comes down to 1.5, 10 means 0.1 and goes up
    /// to 0.9, and -20 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("uiScale", 400, 1.5f)]
    [InlineData("uiScale", 10, 0.9f)]
    [InlineData("effectsVolume", -20, 0f)]
    public void AStoredValueOutOfRange_IsLogged_AndBroughtIntoRange(string key, int stored, float kept)
    {
        // Has to come before Boot, which reads the preferences and logs the warning.
        Engine.Preferences.SetInt(key, stored);
        using var log = Log.Capture();

        var game = Boot();

        var variable = key == "uiScale" ? game.Assets.uiScale : game.Assets.effectsVolume;
        Assert.Equal(kept, variable.Value, 3);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void TheEffectsVolume_ScalesThePlaysOnTopOfTheMasterVolume()
    {
        var game = Boot();
        Engine.StepFrames(5);
        var speaker = (RecordingAudioOutput)Engine.Audio;
        game.Assets.buttonPressed.Publish();
        // Single also proves that nothing else has played so far, so this volume belongs to the
        // button.
        var full = Assert.Single(speaker.Plays).Volume;

        game.Assets.soundVolume.Value = 0.5f;
        game.Assets.effectsVolume.Value = 0.5f;
        game.Assets.buttonPressed.Publish();

        // The two halves multiply, 0.5 × 0.5 = 0.25, which matches the first play only while both
        // volumes start at 1.
        Assert.Equal(full * 0.25f, speaker.Plays[^1].Volume, 2);
    }

    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(true, 1f)]
    public void ReducedMotion_TakesAwayTheSlowMotionOfACloseCall(bool reduced, float scale)
    {
        var game = Boot(new GameOptions { StartLevel = 4 });
        // The level has to be loaded before its TimeScaleChanger can be found.
        Assert.True(RunUntil(Engine, () => Engine.Scene.FindFirst<TimeScaleChanger>() is not null, 5f));
        game.Assets.reducedMotion.Value = reduced;

        Engine.Scene.FindFirst<TimeScaleChanger>()!.ChangeTimeScale();
        // Checked 0.3 seconds in, while the slow motion still has to be in force.
        Engine.StepSeconds(0.3f);

        Assert.Equal(scale, Engine.TimeScale, 3);
    }

    [Fact]
    public void HighContrast_RepaintsTheLevelAndThePanels_AndKeepsEveryShapeAndSign()
    {
        var game = Boot(new GameOptions { StartLevel = 2 });
        Assert.True(RunUntil(Engine, () => game.Assets.levelInstance.Value is not null && game.Windows.Menu.IsShown, 5f));
        Engine.StepFrames(5);
        var level = game.Assets.levelInstance.Value!;
        var goodPost = Part(level, "good gate", "post");
        var badPost = Part(level, "bad gate", "post");
        // The post's colour before the switch, which turning high contrast off has to bring back.
        var own = goodPost.SharedMaterial!.Color;
        // Gathered once, hidden windows included, so that the same images are checked with the
        // option on and off.
        var panels = game.Windows.Canvas.SceneObject.GetComponentsInChildren<UIImage>(includeInactive: true);
        var shapesBefore = Shapes(level);

        game.Assets.highContrast.Value = true;

        Assert.Equal(ContrastPalette.GoodGate, goodPost.SharedMaterial.Color);
        Assert.Equal(ContrastPalette.BadGate, badPost.SharedMaterial!.Color);
        Assert.Contains(panels, image => image.Color == ContrastPalette.Panel);
        // The lists are compared in order, so a changed sign, a swapped mesh or a missing post
        // would fail here.
        Assert.Equal(shapesBefore, Shapes(level));

        game.Assets.highContrast.Value = false;

        Assert.Equal(own, goodPost.SharedMaterial.Color);
        Assert.DoesNotContain(panels, image => image.Color == ContrastPalette.Panel);
    }

    /// <summary>
    /// Finds a part by its own name and the start of its grandparent's name. Parents are looked at
    /// only once the name matches, so a matching part needs two levels above it. First throws when
    /// there is none.
    /// </summary>
    private static MeshRenderer Part(SceneObject level, string gate, string part)
        => level.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .First(r => r.SceneObject.Name == part && r.Transform.Parent!.Parent!.SceneObject.Name.StartsWith(gate, StringComparison.Ordinal));

    // What tells a good gate from a bad one without colour: the post shapes and the signs, gate by gate.
    private static List<string> Shapes(SceneObject level)
        => [.. level.GetComponentsInChildren<Text3D>(includeInactive: true).Where(t => t.SceneObject.Name == "amount").Select(t => t.Text),
            .. level.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.SceneObject.Name is "post" or "spike" or "arch").Select(r => r.SceneObject.Name + r.Mesh)];

    /// <summary>
    /// Opens the panel the way a player does, so the menu has to be up already. The click is
    /// handled first, and the window is expected one frame later.
    /// </summary>
    private Content.Interface.SettingsUI OpenSettings(VantorelGame game)
    {
        Assert.True(game.Windows.Menu.Settings.Click());
        Engine.StepFrames(1);
        Assert.True(game.Windows.Settings.IsShown);
        return game.Windows.Settings;
    }
}
