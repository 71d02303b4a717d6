using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Engine;

/// <summary>An object of the scene (or of a template): a name, a tag, an active flag, a transform and components.</summary>
/// <remarks>
/// An object made with <c>new SceneObject(name)</c> is detached: its components get no lifecycle calls until it enters a
/// scene (through <see cref="Scene.Create"/>, <see cref="Scene.Instantiate(ObjectTemplate, System.Numerics.Vector3?, System.Numerics.Quaternion?, Transform?)"/>
/// or by being parented under a live object).
/// </remarks>
public sealed class SceneObject : EngineObject
{
    /// <summary>The tag every object starts with.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates a detached object.</summary>
    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>Creates an object under <paramref name="parent"/> at its parent's place: live when the parent is live, detached otherwise.</summary>
    public SceneObject(string name, Transform? parent)
        : this(name)
    {
        Transform.SetParent(parent, keepWorld: false);
    }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The object's tag.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The object's layer, 0 to 31; physics uses it to decide which colliders meet.</summary>
    public int Layer { get; set; }

    /// <summary>The scene the object lives in, or none while detached (template objects).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The template this object was built from, for the root of a template's tree.</summary>
    public ObjectTemplate? Template { get; internal set; }

    /// <summary>True when the object survives a change of scene.</summary>
    public bool SurvivesSceneChange { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the object and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>True when <see cref="Tag"/> equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Adds a component of type <typeparamref name="T"/>; on a live, active object its creation hooks run at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        Scene?.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>True and the component when one of type <typeparamref name="T"/> exists.</summary>
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Every component that is a <typeparamref name="T"/>, in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }

        return result;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first in sibling order.</summary>
    /// <param name="includeInactive">False skips inactive objects.</param>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and below it, depth first in sibling order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Sets the own active flag; components below get their enable or disable hooks as the hierarchy changes.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        RefreshActiveInHierarchy(wasActive);
    }

    internal void RefreshActiveInHierarchy(bool wasActive)
    {
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var now = activeSelf && parentActive;
        ActiveInHierarchy = now;
        if (now != wasActive && Scene is not null)
        {
            Scene.OnActiveChanged(this, now);
        }

        foreach (var child in Transform.Children)
        {
            var childObject = child.SceneObject;
            childObject.RefreshActiveInHierarchy(childObject.ActiveInHierarchy);
        }
    }

    internal void RefreshActiveInHierarchyQuiet()
        => ActiveInHierarchy = activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void MarkDestroyed() => IsDestroyed = true;

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(result, includeInactive);
        }
    }
}
