/*
 * Drives the settings window by clicking its controls, then reads the outcome from the game's
 * variables and from the save file in DataFolder. One test restarts the engine on the same folder
 * to see the choices restored; the other starts from a save written beforehand and resets it. Time
 * is stepped after a change before the file is read.
 */
using Vantorel.Content.Interface;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Tests.Interface;

using Engine = Vantorel.Engine.Engine;

public sealed class SettingsUITests : GameRun
{
    [Fact]
    public void TheSwitchesAndTheVolume_AreSaved_AndRestoredByANewEngine()
    {
        var game = Boot();
        // Gives the menu time to fade in, so that it takes the click; the assertion on Click
        // confirms that it did.
        Engine.StepFrames(30);
        Assert.True(game.Windows.Menu.Settings.Click());
        Engine.StepFrames(1);
        var settings = game.Windows.Settings;
        Assert.True(game.Windows.Settings.IsShown);

        // Each click flips a switch once, so from a fresh game the sound ends up muted and the
        // haptics off.
        settings.soundButton!.Click();
        settings.hapticsButton!.Click();
        settings.volumeSlider!.Value = 0.4f;
        Engine.StepSeconds(1f);

        var save = ReadSave(DataFolder);
        Assert.True(save.GetProperty("soundMuted").GetBoolean());
        Assert.False(save.GetProperty("tapticActive").GetBoolean());
        Assert.Equal(0.4f, save.GetProperty("soundVolume").GetSingle(), 3);

        settings.closeButton!.Click();
        // The new engine gets its values from the save alone. Both the variables and the slider
        // are checked, since a slider could show a stale value beside a restored variable.
        var again = RestartEngine();
        var restored = Boot(engine: again);
        again.StepFrames(5);
        Assert.True(restored.Assets.soundMuted.Value);
        Assert.False(restored.Assets.tapticActive.Value);
        Assert.Equal(0.4f, restored.Assets.soundVolume.Value, 3);
        Assert.Equal(0.4f, restored.Windows.Settings.volumeSlider!.Value, 3);
    }

    [Fact]
    public void ResetProgress_AsksFirst_ThenStartsAfresh_KeepingTheOldSaveAside()
    {
        // The save has to be in place before Boot, which loads it.
        Directory.CreateDirectory(DataFolder);
        const string saved = """{"levelIndex":3,"coins":500,"completedLevelsCount":4,"levelProgressIndex":3,"soundVolume":0.5,"soundMuted":false,"tapticActive":true,"unlockedSkins":[],"selectedSkins":[]}""";
        File.WriteAllText(Path.Combine(DataFolder, "playerData.json"), saved);
        var game = Boot();
        Engine.StepFrames(30);
        // The balance is read from the game and used below in place of a repeated 500.
        var coins = game.Assets.gameCurrency.Value;
        Assert.True(coins > 0f);
        Assert.True(game.Windows.Menu.Settings.Click());
        Engine.StepFrames(1);
        var settings = game.Windows.Settings;

        settings.resetButton!.Click();
        Engine.StepFrames(1);
        // The first click only raises the question: ResetAsked is true and the coins are
        // untouched.
        Assert.Equal((true, coins), (settings.ResetAsked, game.Assets.gameCurrency.Value));
        // Using another control withdraws the question, so a later single click on reset asks
        // again and does not erase anything.
        settings.soundButton!.Click();
        Assert.False(settings.ResetAsked);

        // The first of these clicks asks anew and the second confirms.
        settings.resetButton.Click();
        settings.resetButton.Click();
        Engine.StepSeconds(1f);

        // completedLevels goes back to 1, not 0, as it holds the number of the level to play,
        // which the menu then shows.
        Assert.Equal((0f, 1f, 0f), (game.Assets.gameCurrency.Value, game.Assets.completedLevels.Value, game.Assets.levelIndex.Value));
        // The progress from before the reset, four levels and the coins, must be found in the file
        // set aside, while playerData.json already holds the fresh start.
        var kept = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "playerData.json.old"))).RootElement;
        Assert.Equal((4, (int)coins), (kept.GetProperty("completedLevelsCount").GetInt32(), kept.GetProperty("coins").GetInt32()));
        Assert.Equal(1, ReadSave(DataFolder).GetProperty("completedLevelsCount").GetInt32());
        Assert.Equal("1", game.Windows.Menu.Window.levelValueText!.Text);
        Assert.Equal(SettingsUI.ResetCaption, settings.resetButton.SceneObject.GetComponentInChildren<TextLabel>()!.Text);
    }
}
