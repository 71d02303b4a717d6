using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Entities;

/// <summary>Runs <see cref="onWaited"/> after every <see cref="times"/> entries into its trigger volumes, counted over all of them together.</summary>
/// <remarks>The batches are built when the component starts and end with the scene object; the enabled flag is not consulted.</remarks>
public class WaitForTrigger : Component
{
    /// <summary>How the volumes are counted.</summary>
    public WaitType type = WaitType.Any;

    /// <summary>Entries per firing; must be at least 1.</summary>
    public int times;

    /// <summary>What is run.</summary>
    public GameEvent? onWaited = new();

    /// <summary>The trigger volumes counted.</summary>
    public List<TriggerObject> triggers = [];

    private int batchSize;
    private int counted;

    /// <summary>How entries into the volumes are counted.</summary>
    public enum WaitType
    {
        /// <summary>Entries into any of the volumes count.</summary>
        Any = 0,

        /// <summary>Not built yet: with it the component waits for nothing and never fires.</summary>
        All = 1,
    }

    /// <inheritdoc />
    /// <remarks>
    /// The batch size is read once, here. Fewer than one entry per batch is a content error, logged, and the component never
    /// fires; a missing volume in the list is skipped.
    /// </remarks>
    protected override void OnStart()
    {
        if (type != WaitType.Any)
        {
            return;
        }

        if (times < 1)
        {
            Log.Error($"WaitForTrigger on {Name}: times is {times}, it must be at least 1", this);
            return;
        }

        batchSize = times;
        var volumes = triggers;
        for (var i = 0; i < (volumes?.Count ?? 0); i++)
        {
            var volume = volumes![i];
            if (EngineObject.IsAlive(volume))
            {
                volume.Entered.Subscribe(this, static (_, self) => self.Count()).AddTo(this);
            }
        }
    }

    private void Count()
    {
        counted++;
        if (counted < batchSize)
        {
            return;
        }

        counted = 0;
        onWaited?.Invoke();
    }
}
