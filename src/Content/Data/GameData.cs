namespace Vantorel.Content.Data;

/// <summary>Everything read from a content folder: the settings, the levels that are valid, and every problem found.</summary>
public sealed record GameData
{
    /// <summary>The settings; defaults stand in for anything missing or broken.</summary>
    public GameSettings Settings { get; init; } = new();

    /// <summary>The valid levels in playing order; a level with an error is left out.</summary>
    public IReadOnlyList<LevelData> Levels { get; init; } = [];

    /// <summary>The bonus level, or null when the settings name none or it cannot be played.</summary>
    public LevelData? Bonus { get; init; }

    /// <summary>The levels as the level manager gets them: the order of <see cref="Levels"/>, with the bonus level in the cycle every <see cref="GameSettings.BonusEvery"/>th level.</summary>
    public IReadOnlyList<LevelData> PlayOrder => LevelOrder.Of(Levels, Bonus, Settings.LoopFromLevel, Settings.BonusEvery);

    /// <summary>Every problem found, errors and warnings, in the order they were found.</summary>
    public IReadOnlyList<ContentProblem> Problems { get; init; } = [];

    /// <summary>Reads "game.yaml" and every level of its order from <paramref name="contentFolder"/>.</summary>
    /// <remarks>
    /// Never throws for bad content: each problem is logged (errors with Log.Error, warnings with Log.Warning) and kept in
    /// <see cref="Problems"/>. A missing or broken settings file leaves the defaults; a level with an error is left out and
    /// the others are kept.
    /// </remarks>
    public static GameData Load(string contentFolder) => ContentLoader.LoadGame(contentFolder);
}
