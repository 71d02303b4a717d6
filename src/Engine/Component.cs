using System.Collections;
using Vantorel.Engine.Timing;

namespace Vantorel.Engine;

/// <summary>A piece of behaviour or data on a scene object, called by the engine at the points of its lifecycle.</summary>
/// <remarks>
/// Hooks, in order: <see cref="OnCreate"/> (once, when it first is in an active object of a live scene),
/// <see cref="OnEnable"/>, <see cref="OnStart"/> (once, at the start of the next frame, when enabled in an active object),
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/>. A hook that throws is logged as an error and the frame goes on.
/// A disabled component keeps its subscriptions; its own code decides what being disabled means.
/// </remarks>
public abstract class Component : EngineObject
{
    private readonly List<IDisposable> disposables = [];
    private SceneObject? sceneObject;
    private bool enabled = true;

    /// <summary>The object this component is on.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("The component is not on an object.");

    /// <summary>The transform of the object this component is on.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the object this component is on.</summary>
    public override string Name
    {
        get => sceneObject?.Name ?? GetType().Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The component's own enabled flag.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            sceneObject?.Scene?.OnEnabledChanged(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && sceneObject is { ActiveInHierarchy: true };

    /// <summary>The engine running this component's scene (the current engine for detached objects).</summary>
    public Engine Engine => sceneObject?.Scene?.Engine ?? Engine.Current;

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsEnableCalled { get; set; }

    internal bool IsStartQueued { get; set; }

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first <typeparamref name="T"/> on the same object or below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first <typeparamref name="T"/> on the same object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; it runs up to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Engine.Routines.Start(this, routine);
    }

    /// <summary>Stops one routine.</summary>
    public static void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>The number of subscriptions tied to components and not yet disposed, over every engine of the process.</summary>
    /// <remarks>A leak check: after a level is replaced it comes back to what it was before. Main thread only.</remarks>
    public static int LiveTiedSubscriptions { get; private set; }

    /// <summary>Ties a subscription to this component's object: it is disposed when the object (or this component) is destroyed.</summary>
    public void AddDisposable(IDisposable disposable)
    {
        if (IsDestroyed)
        {
            disposable.Dispose();
            return;
        }

        disposables.Add(disposable);
        LiveTiedSubscriptions++;
    }

    /// <summary>Called once, when the component first is on an active object of a live scene.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Called each time the component becomes enabled in an active object.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once, at the start of the frame after the component first was enabled in an active object.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Called each time the component stops being enabled in an active object, and before it is destroyed.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The editor-validation step: run on every component of a template's tree after the tree is built.</summary>
    protected internal virtual void OnAuthored()
    {
    }

    /// <summary>Draws the component's helper shapes when gizmos are shown.</summary>
    public virtual void DrawGizmos(IGizmos gizmos)
    {
    }

    internal void Attach(SceneObject owner) => sceneObject = owner;

    internal void DisposeSubscriptions()
    {
        for (var i = 0; i < disposables.Count; i++)
        {
            try
            {
                disposables[i].Dispose();
            }
            catch (Exception e)
            {
                Logging.Log.Error($"Disposing a subscription of {Name} failed: {e}", this);
            }
        }

        LiveTiedSubscriptions -= disposables.Count;
        disposables.Clear();
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}
