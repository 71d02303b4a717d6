namespace Vantorel;

/// <summary>A process-wide counter that hands out numbers from 1.</summary>
public static class Indexer
{
    private static int index;

    /// <summary>Counts one up and returns the new count (the first call returns 1).</summary>
    public static int GetIndex() => ++index;
}
