using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Physics;

namespace Vantorel.Utility;

/// <summary>Hands whatever enters its trigger volume to every receiver on its object as their target, and takes it back on exit.</summary>
/// <remarks>
/// The target handed on is the scene object of the entering collider (the one whose tag the volume accepted), not the
/// owner of its rigid body. A held target that has been destroyed counts as none, so an object destroyed inside the
/// volume (which sends no exit) does not block the next entry. The subscriptions are made at start and end with the
/// scene object.
/// </remarks>
public class TargetInjector : Component
{
    /// <summary>The receivers, in the order they are told.</summary>
    public List<ITargetInjectable> injectables = [];

    /// <summary>The volume watched; when left empty, the <see cref="TriggerObject"/> on the same object.</summary>
    public TriggerObject? trigger;

    /// <summary>While a target is held, ignore further entries.</summary>
    public bool holdFirstEntered;

    /// <summary>When the held target leaves the volume, clear it in every receiver.</summary>
    public bool releaseTargetOnExit = true;

    /// <summary>At start, replace <see cref="injectables"/> by all receivers on the same object.</summary>
    public bool gatherInjectables = true;

    /// <summary>An editor flag; nothing at run time reads it.</summary>
    public bool debug;

    private SceneObject? target;

    /// <summary>The target currently held, or none.</summary>
    public SceneObject? Target => EngineObject.IsAlive(target) ? target : null;

    /// <summary>Forgets the held target without telling the receivers, so that with <see cref="holdFirstEntered"/> the next entry is taken.</summary>
    public void SetNullTarget() => target = null;

    /// <inheritdoc />
    /// <remarks>
    /// Receivers are gathered in the order of the components on the object. A volume left empty is looked up on the same
    /// object, as the editor would; without one the injector logs a warning and hands on nothing.
    /// </remarks>
    protected override void OnStart()
    {
        if (gatherInjectables)
        {
            injectables = SceneObject.GetComponents<ITargetInjectable>();
        }

        if (!EngineObject.IsAlive(trigger))
        {
            trigger = GetComponent<TriggerObject>();
        }

        var volume = trigger;
        if (volume is null)
        {
            Log.Warning($"TargetInjector on {Name} has no trigger to watch", this);
            return;
        }

        volume.Entered
            .Where(static c => EngineObject.IsAlive(c))
            .Subscribe(this, static (c, self) => self.HandleEnter(c))
            .AddTo(this);
        volume.Exit
            .Where(this, static (c, self) => EngineObject.IsAlive(c) && c.SceneObject == self.Target && self.releaseTargetOnExit)
            .Subscribe(this, static (_, self) => self.HandleExit())
            .AddTo(this);
    }

    /// <summary>Fills an empty receiver list with the receivers on the object and an empty volume with the one on the object.</summary>
    protected override void OnAuthored()
    {
        if (injectables is null || injectables.Count == 0)
        {
            injectables = SceneObject.GetComponents<ITargetInjectable>();
        }

        trigger ??= GetComponent<TriggerObject>();
    }

    private void HandleEnter(Collider c)
    {
        if (holdFirstEntered && Target is not null)
        {
            return;
        }

        var entered = c.SceneObject;
        Inject(entered);
        target = entered;
    }

    private void HandleExit()
    {
        Inject(null);
        target = null;
    }

    private void Inject(SceneObject? value)
    {
        var receivers = injectables;
        for (var i = 0; i < (receivers?.Count ?? 0); i++)
        {
            var receiver = receivers![i];
            if (receiver is null || receiver is EngineObject { IsDestroyed: true })
            {
                continue;
            }

            receiver.SetTarget(value);
        }
    }
}
