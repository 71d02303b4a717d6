/*
 * Feeds damaged copies of a valid save to the data controller and checks that loading neither
 * throws nor logs an error. The warning count decides what is expected next: without warnings the
 * file must stay untouched, and with them the damaged bytes must sit in a ".bad" copy while a
 * complete save takes their place. Each case starts from a cleared folder and new GameAssets, so
 * no case can lean on the one before.
 */
using System.Text;
using Vantorel.Data;
using Vantorel.Engine.Logging;

namespace Vantorel.Tests.Managers;

/// <summary>Damaged save files, thousands of them: each one loads, and each one that is not read whole is kept aside as it was.</summary>
[Trait("Category", "Fuzz")]
public sealed class SaveFileFuzzTests : EngineTest
{
    /// <summary>
    /// Fixed so that a failing case can be run again with the same damage.
    /// </summary>
    private const int FuzzSeed = 2025;

    [Fact]
    public void DamagedSaveFiles_Load_AndEveryBadOneIsKeptAsItWas()
    {
        var good = GoodSave();
        var mutator = new FuzzMutator(good, FuzzSeed);
        var count = FuzzMutator.Count(bounded: 300);
        Engine.Preferences.SetInt("freshInstall", 1);
        var keptAside = 0;

        for (var i = 0; i < count; i++)
        {
            var bytes = mutator.Case(i, out var what);
            // A ".bad" file left by the previous case would otherwise hide a missing copy in this
            // one.
            ClearSaves();
            SaveFiles.Write(bytes);
            var assets = new GameAssets();
            using var log = Log.Capture();

            var thrown = Record.Exception(() => assets.DataController.Init());

            Assert.True(thrown is null, $"{what}: {thrown}");
            Assert.True(!log.Of(LogLevel.Error).Any(), $"{what}: {string.Join(" | ", log.Of(LogLevel.Error).Select(e => e.Message))}");
            var warnings = log.Of(LogLevel.Warning).Count();
            if (warnings == 0)
            {
                Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(SaveFiles.Path)), $"{what}: a file read whole is not rewritten");
                continue;
            }

            keptAside++;
            var kept = SaveFiles.Path + ".bad";
            Assert.True(File.Exists(kept) && bytes.AsSpan().SequenceEqual(File.ReadAllBytes(kept)), $"{what}: the bad file is kept as it was");
            // Compares names in order, so the replacement must hold exactly the expected keys in
            // the order they are listed.
            Assert.True(SaveFiles.Keys.SequenceEqual(SaveFiles.KeysOf(SaveFiles.Read())), $"{what}: a whole save replaces it");
        }

        // At least half the cases must be damaged enough to be set aside, for example 150 of 300;
        // otherwise the run would prove little.
        Assert.InRange(keptAside, count / 2, count);
    }

    private void ClearSaves()
    {
        // Creating the folder first keeps GetFiles from throwing when it does not exist yet.
        Directory.CreateDirectory(Engine.DataFolder);
        foreach (var file in Directory.GetFiles(Engine.DataFolder, "playerData*"))
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Written with the game's own serializer, so the damage starts from the format the loader
    /// expects.
    /// </summary>
    private static byte[] GoodSave()
    {
        var data = new PlayerData
        {
            LevelIndex = 12,
            Coins = 3450,
            CompletedLevelsCount = 31,
            LevelProgressIndex = 2,
            SoundVolume = 0.75f,
            SoundMuted = true,
            TapticActive = false,
        };
        data.UnlockedSkins.AddRange([new SkinData(0, 0), new SkinData(3, 1), new SkinData(5, 2)]);
        data.SelectedSkins.AddRange([new SkinData(3, 1), new SkinData(5, 2)]);
        return Encoding.UTF8.GetBytes(PlayerDataJson.Write(data));
    }
}
