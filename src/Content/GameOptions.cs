namespace Vantorel.Content;

/// <summary>How a game is started: at which level, and whether the bot plays.</summary>
public sealed record GameOptions
{
    /// <summary>The level to start at, counted from 1; none plays on from the saved level.</summary>
    public int? StartLevel { get; init; }

    /// <summary>Whether the bot plays.</summary>
    public bool Bot { get; init; }

    /// <summary>Whether the bot launches charges; false lets it walk into the first obstacle.</summary>
    public bool BotLaunches { get; init; } = true;

    /// <summary>Whether the skin shop opens half a second after the start (for pictures of the shop).</summary>
    public bool OpenShop { get; init; }
}
