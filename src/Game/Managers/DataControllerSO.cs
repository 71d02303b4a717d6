using Vantorel.Data;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;
using Vantorel.Variables;

namespace Vantorel.Managers;

using Engine = Vantorel.Engine.Engine;

/// <summary>Restores progress, coins, settings and skins from the save file at start-up, and writes them back when content asks.</summary>
/// <remarks>
/// The save file is "playerData.json" in the persistent data folder. A stored preference marks the folder as set up;
/// a save that is there is restored whether or not the preference is, and progress is reset only at the player's request.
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

    /// <summary>The shop's items; a saved skin that is none of them is dropped when the save is restored. Unset, every saved skin is kept.</summary>
    public ItemList? catalogue;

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
    /// Whatever the preferences say, a save file that is there is restored: preferences that were lost or damaged are
    /// rebuilt, never taken for a new installation. Progress starts afresh only when the player asks
    /// (<see cref="ResetProgress"/>).
    /// </remarks>
    public override void Init()
    {
        base.Init();
        var preferences = Engine.Current.Preferences;
        var hadSave = DataFiles.KindOf(SavePath) != FileKind.None;
        playerData = ReadSaveFile(out var rewrite);
        if (rewrite)
        {
            WriteSaveFile();
        }

        if (preferences.GetInt(freshInstallKey, (int)PrefKey.Yes) == (int)PrefKey.Yes)
        {
            if (hadSave)
            {
                Log.Warning($"{Tag}The preferences do not mark this data folder as set up (they were missing or could not be read); the save file {SavePath} is restored all the same and the preferences are rebuilt.");
            }

            preferences.SetInt(freshInstallKey, (int)PrefKey.No);
            preferences.Save();
        }

        Restore(playerData);
    }

    /// <summary>Starts the player's progress afresh, as on a new installation: the save is kept aside as "playerData.json.old" (or ".old.1", ...) and replaced by a fresh one, and the variables and skin lists are restored from it.</summary>
    /// <remarks>
    /// Only the player's own request calls it. The preferences of this machine (the comfort options) are kept. When the
    /// save cannot be kept aside, nothing is reset and false is returned, so a save is never lost to a reset.
    /// </remarks>
    public bool ResetProgress()
    {
        if (playerData is null)
        {
            Log.Warning(Tag + "Progress is not reset before the save data has been restored", this);
            return false;
        }

        if (DataFiles.KindOf(SavePath) != FileKind.None)
        {
            if (KeepAside(SavePath, ".old") is not { } kept)
            {
                Log.Error($"{Tag}Progress was not reset: the save file {SavePath} could not be kept aside.", this);
                return false;
            }

            Log.Info($"{Tag}Progress was reset at the player's request; the earlier save is kept as {kept}.");
        }

        playerData = new PlayerData();
        WriteSaveFile();
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(freshInstallKey, (int)PrefKey.No);
        preferences.Save();
        Restore(playerData);
        return true;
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
