namespace Vantorel.Engine.Devices;

/// <summary>Where the game reports the start and the end of each level.</summary>
public interface IAnalytics
{
    /// <summary>A level started.</summary>
    /// <param name="level">The level's label.</param>
    void GameStarted(string level);

    /// <summary>A level ended.</summary>
    /// <param name="success">True when the level was won.</param>
    /// <param name="score">The score reported for it.</param>
    /// <param name="level">The level's label.</param>
    /// <param name="properties">Extra named values; none for none.</param>
    void GameFinished(bool success, float score, string level, IReadOnlyDictionary<string, string>? properties = null);
}
