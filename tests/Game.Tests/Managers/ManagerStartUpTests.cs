/*
 * Starts the real managers together on a written save file and pins the order in which they must
 * be initialised. The constructor prepares the preference, the save and four levels before any
 * Init runs. One test follows the working order through to a loaded level, an active player and a
 * purchase; the other swaps the first two managers and gets no level.
 */
using Vantorel.Entities;
using Vantorel.Managers;

namespace Vantorel.Tests.Managers;

public sealed class ManagerStartUpTests : EngineTest
{
    private const string Saved = """
        {"levelIndex": 2, "coins": 500, "completedLevelsCount": 3, "levelProgressIndex": 2, "soundVolume": 1,
         "soundMuted": false, "tapticActive": true,
         "unlockedSkins": [{"skinIndex": 1, "categoryIndex": 0}, {"skinIndex": 2, "categoryIndex": 1}],
         "selectedSkins": [{"skinIndex": 1, "categoryIndex": 0}]}
        """;

    private readonly GameAssets assets = new();

    public ManagerStartUpTests()
    {
        Engine.Preferences.SetInt("freshInstall", 1);
        SaveFiles.Write(Saved);
        assets.SetLevels(4);
    }

    [Fact]
    public void InTheBootOrder_TheFirstLevelLoadsFromTheRestoredIndex_AndSkinsArePricedFromTheRestoredList()
    {
        var levelManager = assets.LevelManager;
        var dataController = assets.DataController;
        var playerManager = assets.PlayerManager;
        var currencyManager = assets.CurrencyManager;

        // The level manager goes first so that it is already listening when the data controller
        // restores levelIndex to 2.
        levelManager.Init();
        dataController.Init();
        playerManager.Init();
        currencyManager.Init();
        Engine.StepFrames(1);

        var level = assets.levelInstance.Value!;
        Assert.Equal("level 2", level.Name);
        Assert.Equal(2f, assets.levelIndex.Value);
        // Two restored skins give a price of 200, and a third raises it to 250, so each owned skin
        // adds 50.
        Assert.Equal(200f, currencyManager.PlayerSkinCost);

        playerManager.SetPlayerActive(true);
        Assert.True(level.GetComponentInChildren<Player>()!.IsActive);

        // The purchase is charged at the price before the new skin counts: 500 - 200 = 300.
        assets.itemPurchased.SetValueAndPublish(GameAssets.Item(7, 2));
        Assert.Equal((300f, 250f, 3), (assets.gameCurrency.Value, currencyManager.PlayerSkinCost, assets.unlockedSkins.list!.Count));
    }

    [Fact]
    public void WithTheDataControllerBeforeTheLevelManager_NoLevelLoads()
    {
        // The restored index is written while nothing listens for it, and the level manager's Init
        // does not catch up on it.
        assets.DataController.Init();
        assets.LevelManager.Init();
        Engine.StepFrames(1);

        Assert.Null(assets.levelInstance.Value);
    }
}
