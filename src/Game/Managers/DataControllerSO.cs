using Vantorel.Data;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;
using Vantorel.Variables;

namespace Vantorel.Managers;

using Engine = Vantorel.Engine.Engine;

/// <summary>Restores progress, coins, settings and skins from the save file at start-up, and writes them back when content asks.</summary>
/// <remarks>
/// The save file is "playerData.json" in the persistent data folder. A stored preference tells a fresh installation
/// from a returning one, so that a save left from an earlier installation is not taken up.
/// </remarks>
public partial class DataControllerSO : ManagerSOReceiver
{
    /// <summary>The owned skins.</summary>
    public SkinDataList? unlockedSkins;

    /// <summary>The worn skins.</summary>
    public SkinDataList? selectedSkins;

    /// <summary>The coin balance.</summary>
    public FloatVariable? currency;

    /// <summary>The number of completed levels.</summary>
    public FloatVariable? completedLevels;

    /// <summary>The position in the level list of the next level.</summary>
    public FloatVariable? levelIndex;

    /// <summary>The progress bar position.</summary>
    public FloatVariable? progressBarIndex;

    /// <summary>The sound volume.</summary>
    public FloatVariable? soundVolume;

    /// <summary>The sound's mute flag.</summary>
    public BoolVariable? soundMuted;

    /// <summary>The haptics flag.</summary>
    public BoolVariable? tapticActive;

    /// <summary>Why the progress could not be saved ("disk full", "permission denied", ...); empty while it is saved.</summary>
    public VariableSO<string>? saveProblem;

    /// <summary>The real-time seconds after a failed save before it is tried again, unless another save comes first.</summary>
    public float saveRetryDelay = 5f;

    private PlayerData? playerData;

    private readonly string freshInstallKey = "freshInstall";

    /// <summary>The values of the stored preference that tells a fresh installation (absent or <see cref="Yes"/>) from a returning one.</summary>
    public enum PrefKey
    {
        /// <summary>A fresh installation: the save system has not run yet.</summary>
        Yes = 0,

        /// <summary>The save system has been set up on this installation.</summary>
        No = 1,
    }

    /// <summary>Reads the save file into the record (or starts a fresh one), then restores the shared variables and skin lists from it.</summary>
    /// <remarks>
    /// The level index is restored before the progress values and the skins, and its assignment is what makes the level
    /// manager load the first level. A save file that cannot be read whole is kept aside and what could be read is used.
    /// </remarks>
    public override void Init()
    {
        base.Init();
        var preferences = Engine.Current.Preferences;
        if (preferences.GetInt(freshInstallKey, (int)PrefKey.Yes) != (int)PrefKey.Yes)
        {
            playerData = ReadSaveFile(out var rewrite);
            if (rewrite)
            {
                WriteSaveFile();
            }
        }
        else
        {
            playerData = new PlayerData();
            if (File.Exists(SavePath))
            {
                SetAsideEarlierInstallation();
                preferences.DeleteAll();
                preferences.SetInt(freshInstallKey, (int)PrefKey.No);
            }

            WriteSaveFile();
            preferences.SetInt(freshInstallKey, (int)PrefKey.No);
            preferences.Save();
        }

        Restore(playerData);
    }

    /// <summary>Copies the shared variables and skin lists into the record and writes the save file, replacing it whole.</summary>
    /// <remarks>Numbers are saved truncated toward zero; a variable that is not set saves as 0 or false. A save asked before start-up is refused with a warning, so it can never replace a good file with unrestored values.</remarks>
    public void SavePlayerData()
    {
        if (playerData is null)
        {
            Log.Warning(Tag + "Nothing is saved before the save data has been restored", this);
            return;
        }

        playerData.TapticActive = tapticActive;
        playerData.SoundMuted = soundMuted;
        playerData.SoundVolume = soundVolume;
        playerData.Coins = (int)(float)currency;
        playerData.LevelIndex = (int)(float)levelIndex;
        playerData.LevelProgressIndex = (int)(float)progressBarIndex;
        playerData.CompletedLevelsCount = (int)(float)completedLevels;
        playerData.UnlockedSkins.Clear();
        playerData.UnlockedSkins.AddRange(unlockedSkins?.list ?? []);
        playerData.SelectedSkins.Clear();
        playerData.SelectedSkins.AddRange(selectedSkins?.list ?? []);
        WriteSaveFile();
    }

    private void Restore(PlayerData data)
    {
        tapticActive?.Value = data.TapticActive;
        soundVolume?.Value = data.SoundVolume;
        soundMuted?.Value = data.SoundMuted;
        currency?.Value = data.Coins;
        levelIndex?.Value = data.LevelIndex;
        progressBarIndex?.Value = data.LevelProgressIndex;
        completedLevels?.Value = data.CompletedLevelsCount;
        RestoreSkins(unlockedSkins, data.UnlockedSkins);
        RestoreSkins(selectedSkins, data.SelectedSkins);
    }

    private static void RestoreSkins(SkinDataList? asset, List<SkinData> saved)
    {
        if (asset is null)
        {
            return;
        }

        var list = asset.list ??= [];
        list.Clear();
        list.AddRange(saved);
    }
}
