using Vantorel.Data;
using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>The level, player and currency managers and the data controller, each handed the shared variables its fields name.</summary>
/// <remarks>
/// Made once per running engine; nothing is started here: the content lists each manager's <see cref="ManagerSO.Init"/>
/// in the order they depend on one another. Every variable is made once, so the managers read and publish the same assets.
/// </remarks>
public class ManagerSet
{
    // Progress and economy, restored from the save file.

    /// <summary>The position in the level list of the level to play.</summary>
    public readonly FloatVariable levelIndex = new() { Name = "levelIndex" };

    /// <summary>The first level of the endless cycle.</summary>
    public readonly FloatVariable loopFromLevel = new() { Name = "loopFromLevel" };

    /// <summary>The number of completed levels.</summary>
    public readonly FloatVariable completedLevels = new() { Name = "completedLevels" };

    /// <summary>The position on the menu's level strip.</summary>
    public readonly FloatVariable progressBarIndex = new() { Name = "progressBarIndex" };

    /// <summary>The coin balance.</summary>
    public readonly FloatVariable gameCurrency = new() { Name = "gameCurrency" };

    /// <summary>The sound volume, 0 to 1.</summary>
    public readonly FloatVariable soundVolume = new() { Name = "soundVolume", value = 1f };

    /// <summary>Whether the sound is off.</summary>
    public readonly BoolVariable soundMuted = new() { Name = "soundMuted" };

    /// <summary>Whether haptic feedback is on.</summary>
    public readonly BoolVariable tapticActive = new() { Name = "tapticActive", value = true };

    /// <summary>Why the progress could not be saved; empty while it is saved.</summary>
    public readonly VariableSO<string> saveProblem = new() { Name = "saveProblem", value = "" };

    /// <summary>The first paid skin's price.</summary>
    public readonly FloatVariable skinCostStart = new() { Name = "skinCostStart" };

    /// <summary>The price added per owned skin.</summary>
    public readonly FloatVariable skinCostIncrease = new() { Name = "skinCostIncrease" };

    /// <summary>The owned skins.</summary>
    public readonly SkinDataList unlockedSkins = new() { Name = "unlockedSkins", list = [] };

    /// <summary>The worn skins.</summary>
    public readonly SkinDataList selectedSkins = new() { Name = "selectedSkins", list = [] };

    // Levels.

    /// <summary>The level instance in the scene; the level root sets it when a copy is made.</summary>
    public readonly SceneObjectVariable levelInstance = new() { Name = "levelInstance" };

    /// <summary>The level template to load.</summary>
    public readonly SceneObjectVariable levelTemplate = new() { Name = "levelTemplate" };

    /// <summary>The authored list of level templates.</summary>
    public readonly SceneObjectList listLevels = new() { Name = "listLevels", list = [] };

    /// <summary>The list of level templates the managers index.</summary>
    public readonly SceneObjectListVariable levels = new() { Name = "levels" };

    // Messages the managers publish or react to.

    /// <summary>Message: the current level was won.</summary>
    public readonly Variable levelCompleted = new() { Name = "levelCompleted" };

    /// <summary>Message: step one level back.</summary>
    public readonly Variable levelDecreased = new() { Name = "levelDecreased" };

    /// <summary>Message: the finish screen's button was pressed.</summary>
    public readonly Variable finishButtonPressed = new() { Name = "finishButtonPressed" };

    /// <summary>Message and value: the finish multiplier.</summary>
    public readonly FloatVariable finishCoinsReceived = new() { Name = "finishCoinsReceived" };

    /// <summary>Message and value: coins just collected.</summary>
    public readonly FloatVariable collectedCurrency = new() { Name = "collectedCurrency" };

    /// <summary>Message and value: the current run's score.</summary>
    public readonly PlayerScoreVariable playerScore = new() { Name = "playerScore", value = new PlayerScore() };

    /// <summary>Message and value: the item just bought.</summary>
    public readonly ItemSOVariable itemPurchased = new() { Name = "itemPurchased" };

    /// <summary>Message and value: the item just put on.</summary>
    public readonly ItemSOVariable itemSelected = new() { Name = "itemSelected" };

    /// <summary>Makes the variables and the managers, wired to one another.</summary>
    public ManagerSet()
    {
        levels.value = listLevels;
        LevelManager = new LevelManagerSO
        {
            Name = "LevelManager",
            finishButtonPressed = finishButtonPressed,
            levelCompleted = levelCompleted,
            levelDecreased = levelDecreased,
            levelIndex = levelIndex,
            loopFromLevel = loopFromLevel,
            levelInstance = levelInstance,
            levelTemplate = levelTemplate,
            levels = levels,
            listLevels = listLevels,
        };
        PlayerManager = new PlayerManagerSO
        {
            Name = "PlayerManager",
            completedLevels = completedLevels,
            progressBarIndex = progressBarIndex,
            loopFromLevel = loopFromLevel,
            currentLevelIndex = levelIndex,
            itemPurchased = itemPurchased,
            itemSelected = itemSelected,
            levelCompleted = levelCompleted,
            levelDecreased = levelDecreased,
            levelList = levels,
            unlockedSkins = unlockedSkins,
            selectedSkins = selectedSkins,
        };
        CurrencyManager = new CurrencyManagerSO
        {
            Name = "CurrencyManager",
            gameCurrency = gameCurrency,
            itemPurchased = itemPurchased,
            playerScore = playerScore,
            finishCoinsReceived = finishCoinsReceived,
            collectedCurrency = collectedCurrency,
            skinCostStart = skinCostStart,
            skinCostIncrease = skinCostIncrease,
            unlockedSkins = unlockedSkins,
        };
        DataController = new DataControllerSO
        {
            Name = "DataController",
            unlockedSkins = unlockedSkins,
            selectedSkins = selectedSkins,
            currency = gameCurrency,
            completedLevels = completedLevels,
            levelIndex = levelIndex,
            progressBarIndex = progressBarIndex,
            soundVolume = soundVolume,
            soundMuted = soundMuted,
            tapticActive = tapticActive,
            saveProblem = saveProblem,
        };
    }

    /// <summary>Loads levels.</summary>
    public LevelManagerSO LevelManager { get; }

    /// <summary>Keeps progress between levels and switches the player on and off.</summary>
    public PlayerManagerSO PlayerManager { get; }

    /// <summary>Keeps the run's score and the coin balance.</summary>
    public CurrencyManagerSO CurrencyManager { get; }

    /// <summary>Reads and writes the save file.</summary>
    public DataControllerSO DataController { get; }
}
