namespace Vantorel.Engine.Devices;

/// <summary>Keeps the recorders' lists bounded, so a headless game that plays for hours does not grow without end.</summary>
internal static class RecordHistory
{
    /// <summary>The most entries a recorder's list keeps; past it the older half is dropped.</summary>
    public const int MaxEntries = 1024;

    /// <summary>Appends <paramref name="item"/>, first dropping the older half of the list when it is full.</summary>
    public static void Add<T>(List<T> list, T item)
    {
        if (list.Count >= MaxEntries)
        {
            list.RemoveRange(0, MaxEntries / 2);
        }

        list.Add(item);
    }
}
