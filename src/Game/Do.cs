namespace Vantorel;

/// <summary>Loop helpers.</summary>
public static class Do
{
    /// <summary>Calls <paramref name="action"/> with 0 to <paramref name="times"/> - 1; an action of none is skipped.</summary>
    public static void For(int times, Action<int>? action)
    {
        if (action is null)
        {
            return;
        }

        for (var i = 0; i < times; i++)
        {
            action(i);
        }
    }
}
