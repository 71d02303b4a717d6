using Vantorel.Managers;

namespace Vantorel.Content.Assets;

// The order the managers start in; the manager set makes them and hands each the shared assets its fields name.
public sealed partial class GameAssets
{
    /// <summary>Lists the managers' start-ups on <paramref name="startUp"/> in the order they depend on one another, then the data controller's save rows and the level framing.</summary>
    /// <remarks>
    /// The level manager listens before the data controller restores the level index (that assignment loads the first
    /// level); the save is restored and the player manager listens before the currency manager prices the next skin.
    /// The save rows listen after every manager, so what a message changes is saved with it.
    /// </remarks>
    public void ListStartUp(GameEvent startUp)
    {
        ArgumentNullException.ThrowIfNull(startUp);
        startUp.AddListener(GameManager.Init);
        startUp.AddListener(LevelManager.Init);
        startUp.AddListener(PlayerManager.Init);
        startUp.AddListener(DataController.Init);
        startUp.AddListener(CurrencyManager.Init);
        startUp.AddListener(AnalyticsManager.Init);
        startUp.AddListener(AudioManager.Init);
        startUp.AddListener(TapticManager.Init);
        ListContentRows(startUp);
    }

    /// <summary>Loads the level at the level index, first switching the running copy off.</summary>
    /// <remarks>
    /// The level manager destroys the old copy at the end of the frame, after the frame's physics step; switched off, its
    /// character can no longer walk into the new copy's volumes (a wall of the new copy would fail the run at once).
    /// </remarks>
    public void LoadLevel()
    {
        if (EngineObject.IsAlive(levelInstance.Value))
        {
            levelInstance.Value!.SetActive(false);
        }

        LevelManager.LoadLevel();
    }
}
