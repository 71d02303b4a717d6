using System.Collections;

namespace Vantorel.Engine.Rendering;

/// <summary>The enabled components of one kind, in the order they were enabled; a <c>foreach</c> over it allocates nothing.</summary>
/// <remarks>Components join in their enable hook and leave in their disable hook; do not enable or disable while iterating.</remarks>
public sealed class RenderList<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> items = [];

    /// <summary>The number of enabled components.</summary>
    public int Count => items.Count;

    /// <summary>The component at <paramref name="index"/>.</summary>
    public T this[int index] => items[index];

    /// <summary>A struct enumerator over the components.</summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();

    internal void Set(T item, bool present)
    {
        if (present)
        {
            if (!items.Contains(item))
            {
                items.Add(item);
            }
        }
        else
        {
            items.Remove(item);
        }
    }
}
