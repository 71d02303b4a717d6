using R3;
using Vantorel.Engine;

namespace Vantorel.Entities;

/// <summary>Makes a group of alternative trigger volumes one-shot: the first accepted entry into any of them switches all their colliders off.</summary>
/// <remarks>
/// The members' entries are merged at start, in list order, and the subscription ends with the scene object. The
/// colliders are switched off inside the entered volume's own entry, which still finishes (its count, its enter action,
/// its <see cref="Triggerable.Triggered"/>). Nothing here switches them on again; content that does arms the group anew.
/// </remarks>
public class ColliderGroupHandler : Component
{
    /// <summary>When set, an entry disables every member's collider; read at each entry.</summary>
    public bool disableAllOnEnter = true;

    /// <summary>The members of the group; missing entries are skipped.</summary>
    public List<TriggerObject?>? triggers = [];

    /// <summary>A group authored with no members takes the volumes of its direct children.</summary>
    protected override void OnAuthored()
    {
        if (triggers is null || triggers.Count == 0)
        {
            GetInChild();
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        var members = triggers;
        if (members is null || members.Count == 0)
        {
            return;
        }

        var entries = new List<Observable<Engine.Physics.Collider>>(members.Count);
        for (var i = 0; i < members.Count; i++)
        {
            if (EngineObject.IsAlive(members[i]))
            {
                entries.Add(members[i]!.Entered);
            }
        }

        Observable.Merge(entries.ToArray())
            .Where(this, static (_, self) => self.disableAllOnEnter)
            .Subscribe(this, static (_, self) => self.DisableAll())
            .AddTo(this);
    }

    /// <summary>Refills <see cref="triggers"/> with the first volume of each direct child, in child order; children without one are skipped.</summary>
    private void GetInChild()
    {
        var members = triggers ??= [];
        members.Clear();
        foreach (var child in Transform.Children)
        {
            var volume = child.SceneObject.GetComponent<TriggerObject>();
            if (volume is not null)
            {
                members.Add(volume);
            }
        }
    }

    private void DisableAll()
    {
        var members = triggers;
        for (var i = 0; i < (members?.Count ?? 0); i++)
        {
            var collider = members![i]?.Collider;
            if (EngineObject.IsAlive(collider))
            {
                collider!.Enabled = false;
            }
        }
    }
}
