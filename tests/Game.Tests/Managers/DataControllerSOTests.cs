/*
 * Runs the save controller through whole cycles: Init on a data folder in some prepared state,
 * changes to the variables held by GameAssets, then SavePlayerData or ResetProgress. The results
 * are read back from the JSON file, the preferences, the log and the variables themselves. Init
 * has to come before a save, since SavePlayerData refuses to write until then. Init restores an
 * existing file and otherwise writes a fresh one, whatever the "freshInstall" mark says about the
 * installation.
 */
using R3;
using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Tests.Managers;

using Engine = Vantorel.Engine.Engine;

public sealed class DataControllerSOTests : EngineTest
{
    /// <summary>
    /// Written on one line, while the controller writes indented JSON, so comparing the whole text
    /// later reveals a rewrite even when the values are the same. The worn skin (6, 2) is also in
    /// the owned list.
    /// </summary>
    private const string Saved = """{"levelIndex":3,"coins":120,"completedLevelsCount":7,"levelProgressIndex":2,"soundVolume":0.5,"soundMuted":true,"tapticActive":false,"unlockedSkins":[{"skinIndex":4,"categoryIndex":1},{"skinIndex":6,"categoryIndex":2}],"selectedSkins":[{"skinIndex":6,"categoryIndex":2}]}""";

    private readonly GameAssets assets = new();

    /// <summary>
    /// GameAssets starts with volume 0 and taptic off, so the 1 and true found in the file must
    /// come from Init and not from what the variables held before. The completed levels start at 1,
    /// the other counters at 0.
    /// </summary>
    [Fact]
    public void FirstStart_WritesAFreshSave_AndMarksTheInstallation()
    {
        assets.DataController.Init();

        var text = File.ReadAllText(SaveFiles.Path);
        var root = SaveFiles.Read();
        Assert.Equal(SaveFiles.Keys, SaveFiles.KeysOf(root));
        Assert.Equal(0, root.GetProperty("levelIndex").GetInt32());
        Assert.Equal(0, root.GetProperty("coins").GetInt32());
        Assert.Equal(1, root.GetProperty("completedLevelsCount").GetInt32());
        Assert.Equal(0, root.GetProperty("levelProgressIndex").GetInt32());
        Assert.Equal(1f, root.GetProperty("soundVolume").GetSingle());
        Assert.False(root.GetProperty("soundMuted").GetBoolean());
        Assert.True(root.GetProperty("tapticActive").GetBoolean());
        Assert.Empty(SaveFiles.Skins(root, "unlockedSkins"));
        Assert.Empty(SaveFiles.Skins(root, "selectedSkins"));
        // Checks the two-space indentation. Line endings are normalised first, so the test does
        // not depend on the platform's newline.
        Assert.Contains("\n  \"coins\": 0,", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        // A second Preferences object reads the folder again, which shows that the mark reached
        // the disk and is not only in the running engine's memory.
        Assert.Equal(1, new Preferences(Engine.DataFolder).GetInt("freshInstall"));
    }

    [Fact]
    public void ReturningStart_RestoresTheFile_WithoutRewritingIt()
    {
        Engine.Preferences.SetInt("freshInstall", 1);
        SaveFiles.Write(Saved);
        // This skin is not in the file and must be gone after Init: a restore replaces the list's
        // content and does not add to it.
        assets.unlockedSkins.list!.Add(new SkinData(9, 9));

        assets.DataController.Init();

        Assert.Equal(Saved, File.ReadAllText(SaveFiles.Path));
        Assert.Equal((3f, 120f, 7f, 2f, 0.5f), (assets.levelIndex.Value, assets.gameCurrency.Value, assets.completedLevels.Value, assets.progressBarIndex.Value, assets.soundVolume.Value));
        Assert.Equal((true, false), (assets.soundMuted.Value, assets.tapticActive.Value));
        Assert.Equal([(4, 1), (6, 2)], assets.unlockedSkins.list!.Select(s => (s.skinIndex, s.categoryIndex)));
        Assert.Equal([(6, 2)], assets.selectedSkins.list!.Select(s => (s.skinIndex, s.categoryIndex)));
        // The pattern also matches names that continue after the save's own, such as a ".bad" or
        // ".old" copy, so a single match means that none was made.
        Assert.Single(Directory.GetFiles(Engine.DataFolder, "playerData*"));
    }

    [Fact]
    public void ReturningStart_WithoutAFile_WritesAFreshSave()
    {
        Engine.Preferences.SetInt("freshInstall", 1);
        // A leftover value in memory must not end up in the fresh save: 55 has to become 0.
        assets.gameCurrency.Value = 55;

        assets.DataController.Init();

        Assert.Equal(0, assets.gameCurrency.Value);
        Assert.Equal(SaveFiles.Keys, SaveFiles.KeysOf(SaveFiles.Read()));
    }

    /// <summary>
    /// A save on disk counts for more than the missing mark. Without it, Init must still restore
    /// the 120 coins and not start afresh, and then set the mark again. The "missing" row has no
    /// branch in the switch, so nothing is put in the preferences' place.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("unreadable")]
    [InlineData("without the mark")]
    [InlineData("a folder")]
    public void PreferencesLostOrDamaged_RestoreTheSave_AndAreRebuilt(string preferences)
    {
        SaveFiles.Write(Saved);
        var path = Path.Combine(Engine.DataFolder, Preferences.FileName);
        // The engine is closed before its preferences file is touched and a new one started
        // afterwards, because preferences already loaded would hide the damage. The path is taken
        // beforehand, while the engine can still give its folder.
        Engine.Dispose();
        switch (preferences)
        {
            case "unreadable":
                // JSON cut off in the middle, as an interrupted write could leave it.
                File.WriteAllText(path, "{\"Ints\": {\"freshInstall\"");
                break;
            case "without the mark":
                File.WriteAllText(path, "{}");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
        }

        RestartEngine();
        assets.DataController.Init();

        Assert.Equal((3f, 120f, 7f), (assets.levelIndex.Value, assets.gameCurrency.Value, assets.completedLevels.Value));
        Assert.Equal(2, assets.unlockedSkins.list!.Count);
        Assert.Equal(Saved, File.ReadAllText(SaveFiles.Path));
        Assert.Single(Directory.GetFileSystemEntries(DataFolder, "playerData*"));
        Assert.Equal(1, new Preferences(DataFolder).GetInt("freshInstall"));
        // Only content that cannot be read is set aside; "{}" is valid and merely lacks the mark.
        // File system entries are listed instead of files because in the "a folder" case the thing
        // set aside is a folder.
        Assert.Equal(preferences is "unreadable" or "a folder", Directory.GetFileSystemEntries(DataFolder, Preferences.FileName + ".bad-*").Length == 1);
    }

    [Fact]
    public void ResetProgress_StartsAfresh_KeepingTheSaveAsideAndTheComfortOptions()
    {
        Engine.Preferences.SetInt("freshInstall", 1);
        // This option lives in the preferences and not in the save, so a reset must leave it at
        // 125.
        Engine.Preferences.SetInt("uiScale", 125);
        SaveFiles.Write(Saved);
        var controller = assets.DataController;
        controller.Init();

        Assert.True(controller.ResetProgress());

        Assert.Equal((0f, 0f, 1f, 1f), (assets.levelIndex.Value, assets.gameCurrency.Value, assets.completedLevels.Value, assets.soundVolume.Value));
        Assert.Empty(assets.unlockedSkins.list!);
        // The earlier game stays available with its exact text under ".old", while the save itself
        // already holds the fresh values.
        Assert.Equal(Saved, File.ReadAllText(SaveFiles.Path + ".old"));
        Assert.Equal(0, SaveFiles.Read().GetProperty("coins").GetInt32());
        var stored = new Preferences(Engine.DataFolder);
        Assert.Equal((1, 125), (stored.GetInt("freshInstall"), stored.GetInt("uiScale")));
    }

    /// <summary>
    /// Each variable may appear only once in the recorded order, so listeners are not called for an
    /// interim value. A listener of levelIndex runs in the middle of the restore: it sees sound and
    /// coins already set, but progress, completed levels and skins not yet.
    /// </summary>
    [Fact]
    public void Restore_AssignsEachVariableOnce_LevelIndexBeforeProgressAndSkins()
    {
        Engine.Preferences.SetInt("freshInstall", 1);
        SaveFiles.Write(Saved);
        var order = new List<string>();
        // Starts at -1 so that the expected 0 proves two things: the listener ran, and the owned
        // skins were still empty when it did.
        var skinsAtLevelIndex = -1;
        foreach (var variable in new Variable[] { assets.tapticActive, assets.soundVolume, assets.soundMuted, assets.gameCurrency, assets.levelIndex, assets.progressBarIndex, assets.completedLevels })
        {
            variable.Changed.Subscribe(_ => order.Add(variable.Name));
        }

        assets.levelIndex.Changed.Subscribe(_ => skinsAtLevelIndex = assets.unlockedSkins.list!.Count);
        assets.DataController.Init();

        Assert.Equal(["tapticActive", "soundVolume", "soundMuted", "gameCurrency", "levelIndex", "progressBarIndex", "completedLevels"], order);
        Assert.Equal(0, skinsAtLevelIndex);
    }

    /// <summary>
    /// Whole-number fields drop their fraction and are not rounded: 49.5 gives 49, 2.9 gives 2 and
    /// 3.99 gives 3, where rounding would give 50, 3 and 4. The volume keeps its fraction.
    /// </summary>
    [Fact]
    public void Save_WritesTheVariablesTruncated_InTheFixedKeyOrder()
    {
        var controller = assets.DataController;
        controller.Init();
        assets.gameCurrency.Value = 49.5f;
        assets.levelIndex.Value = 2.9f;
        assets.progressBarIndex.Value = 3.99f;
        assets.completedLevels.Value = 12f;
        assets.soundVolume.Value = 0.25f;
        assets.soundMuted.Value = true;
        assets.tapticActive.Value = false;

        controller.SavePlayerData();

        var root = SaveFiles.Read();
        Assert.Equal(SaveFiles.Keys, SaveFiles.KeysOf(root));
        Assert.Equal(
            (2, 49, 12, 3, 0.25f, true, false),
            (root.GetProperty("levelIndex").GetInt32(), root.GetProperty("coins").GetInt32(), root.GetProperty("completedLevelsCount").GetInt32(),
                root.GetProperty("levelProgressIndex").GetInt32(), root.GetProperty("soundVolume").GetSingle(),
                root.GetProperty("soundMuted").GetBoolean(), root.GetProperty("tapticActive").GetBoolean()));
    }

    [Fact]
    public void Save_ASkinOwnedAndWorn_IsInBothListsOnce()
    {
        var controller = assets.DataController;
        controller.Init();
        // One object goes into both lists, so being worn must neither remove it from the owned
        // skins nor list it there twice.
        var skin = new SkinData(8, 3);
        assets.unlockedSkins.list!.AddRange([new SkinData(2, 1), skin]);
        assets.selectedSkins.list!.Add(skin);

        controller.SavePlayerData();
        // The second save has nothing new to write. It would show doubled entries if skins from
        // the previous save were kept and added to.
        controller.SavePlayerData();

        var root = SaveFiles.Read();
        Assert.Equal([(2, 1), (8, 3)], SaveFiles.Skins(root, "unlockedSkins"));
        Assert.Equal([(8, 3)], SaveFiles.Skins(root, "selectedSkins"));
        Assert.Equal(["skinIndex", "categoryIndex"], root.GetProperty("selectedSkins")[0].EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Save_ThenRestart_RestoresTheSameGame()
    {
        var controller = assets.DataController;
        controller.Init();
        assets.gameCurrency.Value = 640;
        assets.levelIndex.Value = 4;
        assets.unlockedSkins.list!.Add(new SkinData(5, 0));
        controller.SavePlayerData();

        // New assets share no variables with the first set, so the values found in them can only
        // have come through the file.
        var restarted = new GameAssets();
        restarted.DataController.Init();

        Assert.Equal((640f, 4f), (restarted.gameCurrency.Value, restarted.levelIndex.Value));
        Assert.Equal([(5, 0)], restarted.unlockedSkins.list!.Select(s => (s.skinIndex, s.categoryIndex)));
    }

    /// <summary>
    /// With no variables assigned, Init has nowhere to put the fresh game's values. Completed
    /// levels and volume are therefore saved as 0, not as the 1 of a normal first start, and
    /// neither Init nor the save may throw.
    /// </summary>
    [Fact]
    public void Save_WithoutAnyVariableAssets_WritesZerosFalsesAndEmptyLists()
    {
        var controller = new DataControllerSO { Name = "DataController" };
        controller.Init();

        controller.SavePlayerData();

        var root = SaveFiles.Read();
        Assert.Equal(SaveFiles.Keys, SaveFiles.KeysOf(root));
        Assert.Equal(
            (0, 0, 0, 0, 0f, false, false),
            (root.GetProperty("levelIndex").GetInt32(), root.GetProperty("coins").GetInt32(), root.GetProperty("completedLevelsCount").GetInt32(),
                root.GetProperty("levelProgressIndex").GetInt32(), root.GetProperty("soundVolume").GetSingle(),
                root.GetProperty("soundMuted").GetBoolean(), root.GetProperty("tapticActive").GetBoolean()));
        Assert.Empty(SaveFiles.Skins(root, "unlockedSkins"));
        Assert.Empty(SaveFiles.Skins(root, "selectedSkins"));
    }

    /// <summary>
    /// JSON has no number for NaN or infinity. The volume is replaced by 1 and the rest is still
    /// written, as the 12 coins show; one bad value must not cost the player the save.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Save_AVolumeThatIsNotANumber_IsSavedAsFullVolume(float volume)
    {
        var controller = assets.DataController;
        controller.Init();
        assets.soundVolume.Value = volume;
        assets.gameCurrency.Value = 12;

        controller.SavePlayerData();

        var root = SaveFiles.Read();
        Assert.Equal((1f, 12), (root.GetProperty("soundVolume").GetSingle(), root.GetProperty("coins").GetInt32()));
    }

    /// <summary>
    /// Before Init the variables do not hold the player's game yet, so a save would put their
    /// starting values on disk. The call must give one warning and create no file.
    /// </summary>
    [Fact]
    public void SaveBeforeStartUp_IsRefused()
    {
        using var log = Log.Capture();

        assets.DataController.SavePlayerData();

        Assert.Single(log.Of(LogLevel.Warning));
        Assert.False(File.Exists(SaveFiles.Path));
    }

    [Fact]
    public void AFileThatCannotBeWritten_IsLogged_AndTheGameGoesOn()
    {
        Engine.Preferences.SetInt("freshInstall", 1);
        var controller = assets.DataController;
        // With the mark set but no file present, Init writes a fresh save; the helper then swaps
        // that file for a folder.
        controller.Init();
        FolderInTheWayOfTheSave();
        using var log = Log.Capture();

        assets.gameCurrency.Value = 30;
        controller.SavePlayerData();

        // Exactly one error may name the save's path, and the failed call must not throw. The
        // completed levels, still 1, show that the game in memory is left alone.
        Assert.Single(log.Of(LogLevel.Error), e => e.Message.Contains(SaveFiles.Path, StringComparison.Ordinal));
        Assert.Equal(1f, assets.completedLevels.Value);
        Assert.True(Directory.Exists(SaveFiles.Path));
    }

    [Fact]
    public void AfterAFailedWrite_TheNextSaveWritesTheCurrentGame()
    {
        Engine.Preferences.SetInt("freshInstall", 1);
        var controller = assets.DataController;
        controller.Init();
        FolderInTheWayOfTheSave();
        assets.gameCurrency.Value = 30;
        controller.SavePlayerData();
        // This overload deletes empty folders only, so it would also throw if the failed save had
        // left something inside.
        Directory.Delete(SaveFiles.Path);
        assets.gameCurrency.Value = 45;
        // Capturing starts after the failed save, so that its error is not counted against the one
        // that must succeed.
        using var log = Log.Capture();

        controller.SavePlayerData();

        Assert.Empty(log.Of(LogLevel.Error));
        Assert.Equal(45, SaveFiles.Read().GetProperty("coins").GetInt32());
        // The leading star also catches files whose name has something before the save's, so no
        // leftover of the failed write may remain beside it.
        Assert.Equal([SaveFiles.Path], Directory.GetFileSystemEntries(Engine.DataFolder, "*playerData*"));
    }

    // A folder that appears where the save goes while the game runs makes every later write fail.
    private static void FolderInTheWayOfTheSave()
    {
        // The file has to go first, since a folder cannot be created under a name that a file
        // holds.
        File.Delete(SaveFiles.Path);
        Directory.CreateDirectory(SaveFiles.Path);
    }
}
