using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Entities;

/// <summary>Runs <see cref="onTriggered"/> when its triggers fire: on each firing up to a limit, or once after all have fired.</summary>
/// <remarks>
/// The subscriptions are made by <see cref="Activate"/> (at start when the list is not empty) and end with the scene object;
/// the component's enabled flag is not consulted.
/// </remarks>
public class DoOnTrigger : Component
{
    /// <summary>Limit on firings without <see cref="waitForAll"/>; 0 means no limit. See <see cref="Activate"/>.</summary>
    public int take = 1;

    /// <summary>Fire once after every listed trigger has triggered at least once.</summary>
    public bool waitForAll;

    /// <summary>What is run.</summary>
    public GameEvent? onTriggered = new();

    /// <summary>The triggers listened to; with <see cref="waitForAll"/> it is also the list of those still awaited, and shrinks.</summary>
    public List<Triggerable> triggerables = [];

    /// <summary>The live list of triggers.</summary>
    public List<Triggerable> Triggerables => triggerables;

    /// <summary>Subscribes to the triggers now in the list; each call adds a new, independent set of subscriptions.</summary>
    /// <remarks>
    /// With <see cref="waitForAll"/>, each listed trigger's first firing takes it off the list, and the first frame that finds
    /// the list empty runs <see cref="onTriggered"/> (at once when it is empty already); several firings within one frame still
    /// run it once. Otherwise every firing of any listed trigger runs <see cref="onTriggered"/> while the firings counted by this
    /// call do not exceed <see cref="take"/>: the triggers together run it at most <see cref="take"/> + 1 times (twice with the
    /// default 1), and then each trigger's next firing ends its subscription. A missing entry is skipped with a warning.
    /// </remarks>
    public void Activate()
    {
        var listed = triggerables ??= [];
        if (waitForAll)
        {
            Observable.EveryValueChanged(this, static self => self.triggerables?.Count ?? -1)
                .Where(static count => count == 0)
                .Subscribe(this, static (_, self) => self.onTriggered?.Invoke())
                .AddTo(this);
        }

        var counter = new TakeCounter(this);
        for (var i = 0; i < listed.Count; i++)
        {
            var triggerable = listed[i];
            if (!EngineObject.IsAlive(triggerable))
            {
                Log.Warning($"DoOnTrigger on {Name}: trigger {i} is missing and is skipped", this);
                continue;
            }

            if (waitForAll)
            {
                triggerable.Triggered
                    .Take(1)
                    .Subscribe((Owner: this, Trigger: triggerable), static (_, state) => state.Owner.triggerables?.Remove(state.Trigger))
                    .AddTo(this);
            }
            else
            {
                triggerable.Triggered
                    .TakeWhile(_ => counter.Owner.take >= counter.Takes)
                    .Subscribe(counter, static (_, c) => c.Pass())
                    .AddTo(this);
            }
        }
    }

    /// <summary>Appends <paramref name="triggerable"/> to the list without subscribing; a later <see cref="Activate"/> picks it up.</summary>
    public void Add(Triggerable? triggerable)
    {
        if (!EngineObject.IsAlive(triggerable))
        {
            Log.Error("Triggerable is null", this);
            return;
        }

        (triggerables ??= []).Add(triggerable!);
    }

    /// <summary>Replaces the list by the first trigger of each direct child, in child order; children without one are skipped.</summary>
    public void GetFromChilds()
    {
        triggerables?.Clear();
        var found = new List<Triggerable>();
        foreach (var child in Transform.Children)
        {
            var triggerable = child.SceneObject.GetComponent<Triggerable>();
            if (triggerable is not null)
            {
                found.Add(triggerable);
            }
        }

        triggerables = found;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (triggerables is { Count: > 0 })
        {
            Activate();
        }
    }

    /// <summary>The firings counted by one call of <see cref="Activate"/>, shared by all its triggers.</summary>
    private sealed class TakeCounter(DoOnTrigger owner)
    {
        public DoOnTrigger Owner { get; } = owner;

        public int Takes { get; private set; }

        public void Pass()
        {
            if (Owner.take != 0)
            {
                Takes++;
            }

            Owner.onTriggered?.Invoke();
        }
    }
}
