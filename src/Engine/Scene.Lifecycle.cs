using Vantorel.Engine.Logging;

namespace Vantorel.Engine;

// The lifecycle half of the scene: hooks as objects enter, change and leave, the start queue and the destroy queue.
public sealed partial class Scene
{
    // The components of the tree being destroyed; hooks only queue further destroys, so one list serves every tree.
    private readonly List<Component> dying = [];

    /// <summary>Marks a detached subtree as live and runs the creation hooks of its active parts, parents first.</summary>
    internal void Attach(SceneObject obj)
    {
        obj.Scene = this;
        obj.RefreshActiveInHierarchyQuiet();
        if (obj.ActiveInHierarchy)
        {
            foreach (var component in obj.Components)
            {
                Activate(component);
            }
        }

        foreach (var child in obj.Transform.Children)
        {
            Attach(child.SceneObject);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (component.SceneObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        foreach (var component in obj.Components)
        {
            if (active)
            {
                Activate(component);
            }
            else
            {
                Deactivate(component);
            }
        }

        if (!active)
        {
            Engine.Routines.StopAll(obj);
        }
    }

    internal void OnEnabledChanged(Component component)
    {
        if (!component.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (component.Enabled)
        {
            Activate(component);
        }
        else
        {
            Deactivate(component);
        }
    }

    /// <summary>Runs <c>OnStart</c> of every component that is due, in creation order.</summary>
    internal void RunStarts()
    {
        // Components queued by an OnStart are appended and start in this same pass. One that is not eligible now leaves
        // the queue; enabling it or activating its object queues it again.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            component.IsStartQueued = false;
            if (component.IsDestroyed || component.IsStarted || !component.IsActiveAndEnabled)
            {
                continue;
            }

            component.IsStarted = true;
            Call(component, static c => c.OnStart(), "OnStart");
        }

        startQueue.Clear();
    }

    /// <summary>Removes everything destroyed during the frame.</summary>
    internal void RunDestroys()
    {
        // Destroy hooks may destroy more objects; those leave in this same pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject obj when !obj.IsDestroyed:
                    DestroyTree(obj);
                    break;
                case Component component when !component.IsDestroyed:
                    DestroyComponent(component);
                    component.SceneObject.RemoveComponent(component);
                    break;
            }
        }

        destroyQueue.Clear();
        destroyQueued.Clear();
    }

    /// <summary>Destroys an object and everything below it.</summary>
    /// <remarks>
    /// Every OnDisable of the tree runs, then every OnDestroy, parents first and in component order, while the tree is
    /// still whole: a hook finds its siblings and parents and reads its world placement. Only then do routines stop,
    /// subscriptions go, the tree leave its parent and everything in it count as destroyed.
    /// </remarks>
    private void DestroyTree(SceneObject obj)
    {
        dying.Clear();
        CollectComponents(obj, dying);
        for (var i = 0; i < dying.Count; i++)
        {
            var component = dying[i];
            if (!component.IsDestroyed && component.IsEnableCalled)
            {
                component.IsEnableCalled = false;
                Call(component, static c => c.OnDisable(), "OnDisable");
            }
        }

        for (var i = 0; i < dying.Count; i++)
        {
            var component = dying[i];
            if (!component.IsDestroyed && component.IsCreated)
            {
                Call(component, static c => c.OnDestroy(), "OnDestroy");
            }
        }

        for (var i = 0; i < dying.Count; i++)
        {
            var component = dying[i];
            if (!component.IsDestroyed)
            {
                Engine.Routines.StopAll(component);
                component.DisposeSubscriptions();
                component.MarkDestroyed();
            }
        }

        dying.Clear();
        obj.Transform.DetachForDestroy(this);
        MarkTreeDestroyed(obj);
    }

    private static void CollectComponents(SceneObject obj, List<Component> into)
    {
        into.AddRange(obj.Components);
        foreach (var child in obj.Transform.Children)
        {
            CollectComponents(child.SceneObject, into);
        }
    }

    private void MarkTreeDestroyed(SceneObject obj)
    {
        Engine.Routines.StopAll(obj);
        obj.MarkDestroyed();
        foreach (var child in obj.Transform.Children)
        {
            MarkTreeDestroyed(child.SceneObject);
        }
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component.IsEnableCalled)
        {
            component.IsEnableCalled = false;
            Call(component, static c => c.OnDisable(), "OnDisable");
        }

        if (component.IsCreated)
        {
            Call(component, static c => c.OnDestroy(), "OnDestroy");
        }

        Engine.Routines.StopAll(component);
        component.DisposeSubscriptions();
        component.MarkDestroyed();
    }

    private void Activate(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (!component.IsCreated)
        {
            component.IsCreated = true;
            Call(component, static c => c.OnCreate(), "OnCreate");
        }

        if (component.Enabled && !component.IsEnableCalled && component.SceneObject.ActiveInHierarchy)
        {
            component.IsEnableCalled = true;
            Call(component, static c => c.OnEnable(), "OnEnable");
        }

        if (!component.IsStarted && !component.IsStartQueued)
        {
            component.IsStartQueued = true;
            startQueue.Add(component);
        }
    }

    private void Deactivate(Component component)
    {
        if (component.IsEnableCalled)
        {
            component.IsEnableCalled = false;
            Call(component, static c => c.OnDisable(), "OnDisable");
        }
    }

    private static void Call(Component component, Action<Component> hook, string hookName)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            Log.Error($"{component.GetType().Name}.{hookName} on {component.Name} failed: {e}", component);
        }
    }
}
