using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Content.Assets;

/// <summary>Every variable, message and manager the game shares, made once and handed to every field that names it.</summary>
/// <remarks>
/// One registry serves one running engine: the managers' subscriptions live on that engine's message broker, so a new
/// engine gets a new registry. Nothing here is reset between levels.
/// </remarks>
public sealed partial class GameAssets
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

    // Messages of the run.

    /// <summary>Message: the current level was won.</summary>
    public readonly Variable levelCompleted = new() { Name = "levelCompleted" };

    /// <summary>Message: step one level back.</summary>
    public readonly Variable levelDecreased = new() { Name = "levelDecreased" };

    /// <summary>Message: the finish screen's button was pressed.</summary>
    public readonly Variable finishButtonPressed = new() { Name = "finishButtonPressed" };

    /// <summary>Message: a window's button was pressed.</summary>
    public readonly Variable buttonPressed = new() { Name = "buttonPressed" };

    /// <summary>Message: the menu has faded in.</summary>
    public readonly Variable menuShowEnded = new() { Name = "menuShowEnded" };

    /// <summary>Message: a new level copy stands in the scene, waiting for the tap that starts it.</summary>
    public readonly Variable levelShown = new() { Name = "levelShown" };

    /// <summary>Message: the character started walking.</summary>
    public readonly Variable levelStarted = new() { Name = "levelStarted" };

    /// <summary>Message: the character ran into an obstacle that still stood.</summary>
    public readonly Variable levelFailed = new() { Name = "levelFailed" };

    /// <summary>Message: an obstacle was cleared and passed.</summary>
    public readonly Variable obstaclePassed = new() { Name = "obstaclePassed" };

    /// <summary>Message: a gate raised the charge.</summary>
    public readonly Variable goodGatePassed = new() { Name = "goodGatePassed" };

    /// <summary>Message: a gate lowered the charge.</summary>
    public readonly Variable badGatePassed = new() { Name = "badGatePassed" };

    /// <summary>Message: a charge was launched.</summary>
    public readonly Variable chargeLaunched = new() { Name = "chargeLaunched" };

    /// <summary>Message: a launched charge hit an obstacle.</summary>
    public readonly Variable obstacleHit = new() { Name = "obstacleHit" };

    /// <summary>Message: the character reached the finish line.</summary>
    public readonly Variable finishReached = new() { Name = "finishReached" };

    /// <summary>Message and value: the finish multiplier.</summary>
    public readonly FloatVariable finishCoinsReceived = new() { Name = "finishCoinsReceived" };

    /// <summary>Message and value: coins just collected.</summary>
    public readonly FloatVariable collectedCurrency = new() { Name = "collectedCurrency" };

    /// <summary>Message and value: the current run's score.</summary>
    public readonly PlayerScoreVariable playerScore = new() { Name = "playerScore", value = new Vantorel.Data.PlayerScore() };

    /// <summary>Message and value: the item just bought.</summary>
    public readonly ItemSOVariable itemPurchased = new() { Name = "itemPurchased" };

    /// <summary>Message and value: the item just put on.</summary>
    public readonly ItemSOVariable itemSelected = new() { Name = "itemSelected" };

    // The charge on the track.

    /// <summary>The charge of the last launch.</summary>
    public readonly FloatVariable launchedCharge = new() { Name = "launchedCharge" };

    /// <summary>The character's charge, mirrored every change.</summary>
    public readonly FloatVariable currentCharge = new() { Name = "currentCharge" };

    /// <summary>Message and value: the charge an obstacle used, negated.</summary>
    public readonly FloatVariable usedCharge = new() { Name = "usedCharge" };

    /// <summary>How far along its level the character is, 0 at the start to 1 at the finish line.</summary>
    public readonly FloatVariable runProgress = new() { Name = "runProgress" };

    /// <summary>Makes the registry and its managers, wired to one another.</summary>
    public GameAssets()
    {
        levels.value = listLevels;
        GameManager = new GameManagerSO { Name = "GameManager" };
        LevelManager = MakeLevelManager();
        PlayerManager = MakePlayerManager();
        CurrencyManager = MakeCurrencyManager();
        DataController = MakeDataController();
        MakePresentation();
        AudioManager.effectsVolume = effectsVolume;
        ListMessages();
    }

    /// <summary>The shop's catalogue: its categories and items, made from the settings before the levels are built.</summary>
    internal Skins.SkinCatalogue? Skins { get; set; }

    /// <summary>The camera manager of the boot scene, once the scene stands; the levels switch its cameras.</summary>
    public CameraManager? Cameras { get; set; }

    /// <summary>The camera behind the character on the run.</summary>
    public Engine.Cameras.VirtualCamera? RunCamera { get; set; }

    /// <summary>The camera that shows the character at the finish.</summary>
    public Engine.Cameras.VirtualCamera? FinishCamera { get; set; }

    /// <summary>Holds the engine to its frame rate.</summary>
    public GameManagerSO GameManager { get; }

    /// <summary>Loads levels.</summary>
    public LevelManagerSO LevelManager { get; }

    /// <summary>Keeps progress between levels and switches the player on and off.</summary>
    public PlayerManagerSO PlayerManager { get; }

    /// <summary>Keeps the run's score and the coin balance.</summary>
    public CurrencyManagerSO CurrencyManager { get; }

    /// <summary>Reads and writes the save file.</summary>
    public DataControllerSO DataController { get; }
}
