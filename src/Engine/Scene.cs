using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine;

/// <summary>The live objects of a running game: creation, instantiation, deferred destruction and the start queue.</summary>
/// <remarks>Main thread only. Destroyed objects leave at the end of the frame; components start at the start of a frame.</remarks>
public sealed partial class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> startQueue = [];
    private readonly List<EngineObject> destroyQueue = [];
    private readonly HashSet<EngineObject> destroyQueued = [];

    internal Scene(Engine engine) => Engine = engine;

    /// <summary>The engine running this scene.</summary>
    public Engine Engine { get; }

    /// <summary>The root objects in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Creates a live, active object, as a root or under <paramref name="parent"/>.</summary>
    public SceneObject Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        Add(obj, parent);
        return obj;
    }

    /// <summary>Brings a detached tree into the scene, as a root or under <paramref name="parent"/>, keeping its local placement.</summary>
    /// <remarks>A parent that is not a live object of this scene is a misuse: it is logged and the tree becomes a root.</remarks>
    public SceneObject Add(SceneObject detached, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(detached);
        if (detached.Scene is not null)
        {
            Log.Error($"{detached.Name} is already in the scene", detached);
            return detached;
        }

        if (IsLiveParent(parent, detached))
        {
            detached.Transform.SetParent(parent, keepWorld: false);
        }
        else
        {
            detached.Transform.SetParent(null, keepWorld: false);
            roots.Add(detached);
            Attach(detached);
        }

        return detached;
    }

    /// <summary>Builds a fresh copy of <paramref name="template"/> and adds it to the scene.</summary>
    /// <param name="template">The template to copy.</param>
    /// <param name="position">World position; none keeps the template's stored local position.</param>
    /// <param name="rotation">World rotation; none keeps the template's stored local rotation.</param>
    /// <param name="parent">The parent of the copy, or none for a root; one that is not a live object of this scene is logged and the copy becomes a root.</param>
    public SceneObject Instantiate(ObjectTemplate template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var root = template.Build();
        return Place(root, position, rotation, parent);
    }

    /// <summary>Builds a fresh copy of the template that <paramref name="original"/> (a template's tree or a live copy) came from.</summary>
    /// <remarks>An object inside a template's tree gives a copy of that object's own subtree. An object built without a template cannot be copied: logs an error and gives none.</remarks>
    public SceneObject? Instantiate(SceneObject original, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = BuildCopy(original);
        return copy is null ? null : Place(copy, position, rotation, parent);
    }

    /// <summary>Copies the object of <paramref name="original"/> as <see cref="Instantiate(SceneObject, Vector3?, Quaternion?, Transform?)"/> does and returns the matching component of the copy.</summary>
    public T? Instantiate<T>(T original, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var owner = original.SceneObject;
        var index = 0;
        foreach (var component in owner.Components)
        {
            if (component == original)
            {
                break;
            }

            index++;
        }

        var copy = BuildCopy(owner);
        if (copy is null)
        {
            return null;
        }

        var match = index < copy.Components.Count ? copy.Components[index] as T : null;
        Place(copy, position, rotation, parent);
        return match;
    }

    /// <summary>Destroys an object (with everything below it) or a component at the end of the frame.</summary>
    public void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || !destroyQueued.Add(obj))
        {
            return;
        }

        destroyQueue.Add(obj);
    }

    /// <summary>The first component of type <typeparamref name="T"/>, roots in order and depth first, skipping inactive objects unless asked; or none.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the scene, roots in order, depth first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var root in roots)
        {
            result.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }

        return result;
    }

    /// <summary>Destroys every object that does not survive scene changes.</summary>
    public void Clear()
    {
        foreach (var root in roots)
        {
            if (!root.SurvivesSceneChange)
            {
                Destroy(root);
            }
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj))
        {
            roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    private SceneObject Place(SceneObject root, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var live = IsLiveParent(parent, root);
        if (live)
        {
            root.Transform.LinkUnder(parent!);
        }

        if (position is { } p)
        {
            root.Transform.Position = p;
        }

        if (rotation is { } r)
        {
            root.Transform.Rotation = r;
        }

        if (!live)
        {
            roots.Add(root);
        }

        Attach(root);
        return root;
    }

    /// <summary>True for a parent that is a live object of this scene; any other parent given is logged as a misuse.</summary>
    private bool IsLiveParent([NotNullWhen(true)] Transform? parent, SceneObject child)
    {
        if (parent is null)
        {
            return false;
        }

        var owner = parent.SceneObject;
        if (owner.Scene == this && !owner.IsDestroyed)
        {
            return true;
        }

        var why = owner.IsDestroyed ? "is destroyed" : "is not in the scene";
        Log.Warning($"The parent {owner.Name} {why}, so {child.Name} becomes a root object", child);
        return false;
    }

    private static SceneObject? BuildCopy(SceneObject original)
    {
        var path = new List<int>();
        var source = original.Transform;
        while (source.SceneObject.Template is null && source.Parent is not null)
        {
            path.Add(source.SiblingIndex);
            source = source.Parent;
        }

        var template = source.SceneObject.Template;
        if (template is null)
        {
            Log.Error($"{original.Name} was not made from a template and cannot be copied", original);
            return null;
        }

        var copy = template.Build();
        for (var i = path.Count - 1; i >= 0; i--)
        {
            copy = copy.Transform.GetChild(path[i]).SceneObject;
        }

        copy.Transform.DetachFromParent();
        return copy;
    }
}
