namespace Vantorel.Content.Data;

/// <summary>The outcome of reading one level file: the level, or null when it has an error, and every problem found.</summary>
public sealed record LevelLoad(LevelData? Level, IReadOnlyList<ContentProblem> Problems)
{
    /// <summary>True when the level can be played.</summary>
    public bool IsValid => Level is not null;
}
