using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>Keeps the player's progress between levels (next level, completed levels, progress bar) and the owned and worn skins, and switches the scene's player on and off.</summary>
public partial class PlayerManagerSO : ManagerSOReceiver
{
    private const string Tag = "PlayerManager| ";

    /// <summary>No operation of this manager reads it.</summary>
    public bool debug;

    /// <summary>The highest progress bar position; one more wraps to 0.</summary>
    public int levelProgressLimit = 4;

    /// <summary>The number of completed levels.</summary>
    public FloatVariable? completedLevels;

    /// <summary>The position on the progress bar.</summary>
    public FloatVariable? progressBarIndex;

    /// <summary>The first level position of the endless cycle.</summary>
    public FloatVariable? loopFromLevel;

    /// <summary>The position in the level list of the level to play next.</summary>
    public FloatVariable? currentLevelIndex;

    /// <summary>Message and value: the item just bought.</summary>
    public ItemSOVariable? itemPurchased;

    /// <summary>Message and value: the item just put on.</summary>
    public ItemSOVariable? itemSelected;

    /// <summary>Message: the current level was won.</summary>
    public Variable? levelCompleted;

    /// <summary>Message: step one level back.</summary>
    public Variable? levelDecreased;

    /// <summary>The list of level templates.</summary>
    public SceneObjectListVariable? levelList;

    /// <summary>The shop items; no operation of this manager reads it.</summary>
    public ItemList? items;

    /// <summary>Owned skins, in order of purchase.</summary>
    public SkinDataList? unlockedSkins;

    /// <summary>Worn skins, at most one per category.</summary>
    public SkinDataList? selectedSkins;

    private Player? player;

    /// <summary>Subscribes the receiver table, then, for the rest of the run, to new players, completed and stepped-back levels, purchases and selections.</summary>
    public override void Init()
    {
        base.Init();
        MessageBroker.Receive<Player>()
            .Where(static p => p is not null)
            .Subscribe(this, static (p, manager) => manager.player = p);

        var messages = MessageBroker.Receive<Variable>();
        messages.Of(levelCompleted)
            .Subscribe(this, static (_, manager) => manager.HandleLevelCompleted());
        messages.Of(levelDecreased)
            .Subscribe(this, static (_, manager) => manager.HandleLevelDecreased());
        messages.Of(itemPurchased)
            .Subscribe(this, static (_, manager) => manager.HandleItemPurchased(manager.itemPurchased!.Value));
        messages.Of(itemSelected)
            .Subscribe(this, static (_, manager) => manager.HandleItemSelected(manager.itemSelected!.Value));
    }

    /// <summary>Switches the player on or off: at once when a player is known, else two frames after the first player arrives.</summary>
    /// <remarks>A player whose level has been destroyed counts as unknown, so the flag waits for the next level's player.</remarks>
    public void SetPlayerActive(bool active)
    {
        if (EngineObject.IsAlive(player))
        {
            player!.IsActive = active;
            return;
        }

        var pending = new PendingActivation(this, active);
        pending.Subscription = Observable.EveryUpdate().Subscribe(pending, static (_, p) => p.Tick());
    }

    private void SwitchPlayerOff()
    {
        if (player is null)
        {
            Log.Warning(Tag + "No player is known to switch off", this);
            return;
        }

        player.IsActive = false;
    }

    /// <summary>Waits, a frame at a time, for the manager to hold a player, then two more frames, then sets its flag.</summary>
    private sealed class PendingActivation(PlayerManagerSO manager, bool active)
    {
        private Player? found;
        private int framesLeft = 2;

        public IDisposable? Subscription { get; set; }

        public void Tick()
        {
            if (found is null)
            {
                found = EngineObject.IsAlive(manager.player) ? manager.player : null;
                return;
            }

            if (--framesLeft > 0)
            {
                return;
            }

            Subscription?.Dispose();
            found.IsActive = active;
        }
    }
}
