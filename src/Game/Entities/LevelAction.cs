namespace Vantorel.Entities;

/// <summary>An action that runs when the completed-level count reaches <see cref="level"/>.</summary>
public class LevelAction : ActionWithDelay
{
    /// <summary>The completed-level count at which this action runs.</summary>
    public int level;

    /// <summary>The completed-level count at which this action runs.</summary>
    public int Level
    {
        get => level;
        set => level = value;
    }
}
