using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Entities;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Tests.Managers;

/// <summary>The shared variable assets and managers of the game, wired to one another as the boot content wires them.</summary>
public sealed class GameAssets
{
    public readonly FloatVariable levelIndex = new() { Name = "levelIndex" };
    public readonly FloatVariable loopFromLevel = new() { Name = "loopFromLevel" };
    public readonly FloatVariable completedLevels = new() { Name = "completedLevels" };
    public readonly FloatVariable progressBarIndex = new() { Name = "progressBarIndex" };
    public readonly FloatVariable currency = new() { Name = "gameCurrency" };
    public readonly FloatVariable soundVolume = new() { Name = "soundVolume" };
    public readonly BoolVariable soundMuted = new() { Name = "soundMuted" };
    public readonly BoolVariable tapticActive = new() { Name = "tapticActive" };
    public readonly FloatVariable skinCostStart = new() { Name = "skinCostStart", value = 100f };
    public readonly FloatVariable skinCostIncrease = new() { Name = "skinCostIncrease", value = 50f };
    public readonly FloatVariable finishCoinsReceived = new() { Name = "finishCoinsReceived" };
    public readonly FloatVariable collectedCurrency = new() { Name = "collectedCurrency" };
    public readonly PlayerScoreVariable playerScore = new() { Name = "playerScore", value = new PlayerScore() };
    public readonly SceneObjectVariable levelInstance = new() { Name = "levelInstance" };
    public readonly SceneObjectVariable levelTemplate = new() { Name = "levelTemplate" };
    public readonly SceneObjectListVariable levels = new() { Name = "levels" };
    public readonly SceneObjectList listLevels = new() { Name = "listLevels", list = [] };
    public readonly Variable levelCompleted = new() { Name = "levelCompleted" };
    public readonly Variable levelDecreased = new() { Name = "levelDecreased" };
    public readonly ItemSOVariable itemPurchased = new() { Name = "itemPurchased" };
    public readonly ItemSOVariable itemSelected = new() { Name = "itemSelected" };
    public readonly SkinDataList unlockedSkins = new() { Name = "unlockedSkins", list = [] };
    public readonly SkinDataList selectedSkins = new() { Name = "selectedSkins", list = [] };

    public GameAssets() => levels.value = listLevels;

    /// <summary>Fills the level list with level templates named "level 0", "level 1", ...; the positions in <paramref name="empty"/> stay empty.</summary>
    public List<SceneObject?> SetLevels(int count, params int[] empty)
    {
        var list = listLevels.list!;
        list.Clear();
        for (var i = 0; i < count; i++)
        {
            list.Add(empty.Contains(i) ? null : Template($"level {i}").Root);
        }

        return list;
    }

    /// <summary>A level template whose copies name themselves the level instance and carry a player.</summary>
    public ObjectTemplate Template(string name) => new(name, root =>
    {
        root.AddComponent<LevelRoot>().instance = levelInstance;
        root.AddComponent<Level>();
        var player = new SceneObject("player", root.Transform);
        player.AddComponent<Player>();
    });

    public LevelManagerSO LevelManager(bool debug = false) => new()
    {
        Name = "LevelManager",
        debug = debug,
        levelIndex = levelIndex,
        loopFromLevel = loopFromLevel,
        levelInstance = levelInstance,
        levelTemplate = levelTemplate,
        levels = levels,
        listLevels = listLevels,
        levelCompleted = levelCompleted,
        levelDecreased = levelDecreased,
    };

    public PlayerManagerSO PlayerManager() => new()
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

    public CurrencyManagerSO CurrencyManager() => new()
    {
        Name = "CurrencyManager",
        gameCurrency = currency,
        itemPurchased = itemPurchased,
        playerScore = playerScore,
        finishCoinsReceived = finishCoinsReceived,
        collectedCurrency = collectedCurrency,
        skinCostStart = skinCostStart,
        skinCostIncrease = skinCostIncrease,
        unlockedSkins = unlockedSkins,
    };

    public DataControllerSO DataController() => new()
    {
        Name = "DataController",
        unlockedSkins = unlockedSkins,
        selectedSkins = selectedSkins,
        currency = currency,
        completedLevels = completedLevels,
        levelIndex = levelIndex,
        progressBarIndex = progressBarIndex,
        soundVolume = soundVolume,
        soundMuted = soundMuted,
        tapticActive = tapticActive,
    };

    /// <summary>A shop item numbered <paramref name="index"/> in the category numbered <paramref name="category"/>.</summary>
    public static ItemSO Item(int index, int category) => new()
    {
        Name = $"skin {index}",
        index = index,
        category = new CategorySO { Name = $"category {category}", index = category },
    };
}
