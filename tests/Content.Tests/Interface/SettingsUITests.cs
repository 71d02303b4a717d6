/*
 * Changes the sound, haptics and volume settings through their controls, then looks for them first
 * in the save file and again in a game booted by a second engine on the same data folder.
 */
using Vantorel.Content.Tests.Game;
using Vantorel.Engine;

namespace Vantorel.Content.Tests.Interface;

using Engine = Vantorel.Engine.Engine;

public sealed class SettingsUITests : GameRun
{
    [Fact]
    public void TheSwitchesAndTheVolume_AreSaved_AndRestoredByANewEngine()
    {
        var game = Boot();
        Engine.StepFrames(30);
        Assert.True(game.Windows.SettingsButton.Click());
        Engine.StepFrames(1);
        var settings = game.Windows.Settings;
        Assert.True(game.Windows.SettingsShown);

        // The two switches end on opposite values, because one variable says that sound is muted
        // and the other that haptics are active.
        settings.soundButton!.Click();
        settings.hapticsButton!.Click();
        settings.volumeSlider!.Value = 0.4f;
        // The save is read while the window is still open, so the changes must reach the disk
        // without closing it.
        Engine.StepSeconds(1f);

        var save = ReadSave(DataFolder);
        Assert.True(save.GetProperty("soundMuted").GetBoolean());
        Assert.False(save.GetProperty("tapticActive").GetBoolean());
        Assert.Equal(0.4f, save.GetProperty("soundVolume").GetSingle(), 3);

        settings.closeButton!.Click();
        Engine.Dispose();
        using var again = new Engine(new EngineOptions { DataFolder = DataFolder, Seed = Seed });
        var restored = Boot(engine: again);
        again.StepFrames(5);
        Assert.True(restored.Assets.soundMuted.Value);
        Assert.False(restored.Assets.tapticActive.Value);
        Assert.Equal(0.4f, restored.Assets.soundVolume.Value, 3);
        Assert.Equal(0.4f, restored.Windows.Settings.volumeSlider!.Value, 3);
    }
}
