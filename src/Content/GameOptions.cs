namespace Vantorel.Content;

/// <summary>How a game is started: at which level, and whether the bot plays.</summary>
public sealed record GameOptions
{
    /// <summary>The level to start at, counted from 1; none plays on from the saved level.</summary>
    public int? StartLevel { get; init; }

    /// <summary>A level file to start at (its name is looked up in the level order), instead of a number.</summary>
    public string? StartLevelFile { get; init; }

    /// <summary>Whether the running level reloads from its file when the file changes.</summary>
    public bool Watch { get; init; }

    /// <summary>The folder whose level files a watch follows first (the source files a designer edits); a level whose file is not there is followed in the content folder.</summary>
    public string? WatchFolder { get; init; }

    /// <summary>Whether the bot plays.</summary>
    public bool Bot { get; init; }

    /// <summary>Whether the bot launches charges; false lets it walk into the first obstacle.</summary>
    public bool BotLaunches { get; init; } = true;

    /// <summary>Whether the skin shop opens half a second after the start (for pictures of the shop).</summary>
    public bool OpenShop { get; init; }

    /// <summary>The levels to play instead of those of the content folder's order (a level being edited); the settings still come from the folder.</summary>
    public IReadOnlyList<LevelData>? Levels { get; init; }
}
