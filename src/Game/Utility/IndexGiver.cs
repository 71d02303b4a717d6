namespace Vantorel.Utility;

/// <summary>A process-wide counter that hands out numbers from 0.</summary>
public static class IndexGiver
{
    private static int index;

    /// <summary>Returns the count and then counts one up (the first call returns 0).</summary>
    public static int GetIndex() => index++;
}
