using Vantorel.Engine;
using Vantorel.Engine.Logging;

namespace Vantorel.Variables;

/// <summary>A list of scene objects (or template roots) with set-like operations for content to call.</summary>
/// <remarks>Entries may be none: an authored list can hold empty slots. An asset whose list was never authored starts one on its first insertion.</remarks>
public class SceneObjectList : ListSO<SceneObject?>
{
    /// <summary>Appends <paramref name="item"/> unless the list already holds it.</summary>
    public void Add(SceneObject? item)
    {
        list ??= [];
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    /// <summary>Removes <paramref name="item"/> if the list holds it.</summary>
    public void Remove(SceneObject? item) => list?.Remove(item);

    /// <summary>Removes every element.</summary>
    public void Clear() => list?.Clear();

    /// <summary>Inserts <paramref name="item"/>, unless already held, at its index among its parent's children.</summary>
    /// <remarks>
    /// Filling a list with children in any order leaves them in hierarchy order, as long as no index lies beyond the
    /// list's current length; such an insertion, or an item of none, is refused with an error and changes nothing.
    /// </remarks>
    public void InsertUsingChildIndex(SceneObject? item)
    {
        if (item is null)
        {
            Log.Error($"{Name}: can't insert an item of none", this);
            return;
        }

        list ??= [];
        if (list.Contains(item))
        {
            return;
        }

        var index = item.Transform.SiblingIndex;
        if (index > list.Count)
        {
            Log.Error($"{Name}: can't insert {item.Name} at child index {index}, the list holds {list.Count}", this);
            return;
        }

        list.Insert(index, item);
    }
}
