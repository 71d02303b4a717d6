using Vantorel.Engine.Logging;

namespace Vantorel.Utility;

/// <summary>List stepping with wrap-around, random picks and small helpers; misuse is logged and answered with a fallback.</summary>
/// <remarks>
/// The list helpers take any <see cref="IList{T}"/>, so they serve lists and arrays alike. The reactive-streams library
/// in use offers no observable list type, so there are no observable-collection overloads.
/// </remarks>
public static partial class Ext
{
    /// <summary>The index after <paramref name="curIndex"/>, wrapping past the last index to 0; -1 with a warning for a list of none or no elements.</summary>
    /// <remarks>There is no lower check: -1 gives 0, but an index further below gives that index plus one.</remarks>
    public static int GetNextIndex<T>(this IList<T>? list, int curIndex)
    {
        if (list.IsNullOrEmpty())
        {
            Log.Warning("Can't get next index: list is null or count is 0");
            return -1;
        }

        if (list!.Count == 1)
        {
            return 0;
        }

        var next = curIndex + 1;
        return next > list.Count - 1 ? 0 : next;
    }

    /// <summary>The index before <paramref name="curIndex"/>, wrapping below 0 to the last index; -1 with a warning for a list of none or no elements.</summary>
    /// <remarks>There is no upper check: an index past the end gives that index minus one.</remarks>
    public static int GetPreviousIndex<T>(this IList<T>? list, int curIndex)
    {
        if (list.IsNullOrEmpty())
        {
            Log.Warning("Can't get previous index: list is null or count is 0");
            return -1;
        }

        var previous = curIndex - 1;
        return previous < 0 ? list!.Count - 1 : previous;
    }

    /// <summary>The element after <paramref name="curItem"/>, wrapping to the first; an item not in the list gives the first element.</summary>
    public static T? GetNextItem<T>(this IList<T>? list, T? curItem) => list.GetNextItem(curItem, out _);

    /// <summary>The element after <paramref name="curItem"/>, wrapping to the first, with its index; none and an index of -1 on misuse.</summary>
    public static T? GetNextItem<T>(this IList<T>? list, T? curItem, out int index)
    {
        index = -1;
        if (curItem is null)
        {
            Log.Warning("Can't get next item: current item is null");
            return default;
        }

        if (list.IsNullOrEmpty())
        {
            Log.Warning("Can't get next item: list is null or count is 0");
            return default;
        }

        var items = list!;
        index = items.GetNextIndex(items.IndexOf(curItem));
        return items[index];
    }

    /// <summary>True when <paramref name="list"/> is none or has no elements.</summary>
    public static bool IsNullOrEmpty<T>(this IList<T>? list) => list is null || list.Count == 0;

    /// <summary>Replaces the first element equal to <paramref name="oldValue"/> and returns its index; -1 when there is none.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="source"/> is none.</exception>
    public static int Replace<T>(this IList<T> source, T oldValue, T newValue)
    {
        ArgumentNullException.ThrowIfNull(source);
        var index = source.IndexOf(oldValue);
        if (index >= 0)
        {
            source[index] = newValue;
        }

        return index;
    }

    /// <summary>Calls <paramref name="action"/> with 0 to <paramref name="times"/> - 1; an action of none is skipped.</summary>
    public static void TimesDo(this int times, Action<int>? action) => Do.For(times, action);
}
