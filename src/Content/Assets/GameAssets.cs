using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Content.Assets;

/// <summary>Every variable, message and manager the game shares, made once and handed to every field that names it.</summary>
/// <remarks>
/// One registry serves one running engine: the managers' subscriptions live on that engine's message broker, so a new
/// engine gets a new registry. Nothing here is reset between levels. The managers' own variables and the level, player
/// and currency managers and the data controller come from <see cref="ManagerSet"/>, the one place they are made and wired.
/// </remarks>
public sealed partial class GameAssets : ManagerSet
{
    // Messages of the run; the managers' own are in the manager set.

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
        GameManager = new GameManagerSO { Name = "GameManager" };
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
}
