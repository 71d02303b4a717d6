namespace Vantorel.Engine;

/// <summary>Copy-on-write arrays of listeners, so that invoking needs no copy and no lock.</summary>
internal static class ListenerArrays
{
    /// <summary>The array without the first occurrence of <paramref name="item"/>; the same array when absent.</summary>
    public static T[] Without<T>(T[] array, T item)
    {
        var index = Array.IndexOf(array, item);
        if (index < 0)
        {
            return array;
        }

        var next = new T[array.Length - 1];
        Array.Copy(array, 0, next, 0, index);
        Array.Copy(array, index + 1, next, index, array.Length - index - 1);
        return next;
    }
}
