namespace Vantorel.Engine.Devices;

/// <summary>One analytics event as a recorder keeps it.</summary>
/// <param name="Name">"game_started" or "game_finished".</param>
/// <param name="Level">The level's label.</param>
/// <param name="Success">For a finish, whether the level was won.</param>
/// <param name="Score">For a finish, the score.</param>
/// <param name="Properties">For a finish, the extra values (empty when none).</param>
public sealed record AnalyticsEvent(string Name, string Level, bool? Success, float? Score, IReadOnlyDictionary<string, string> Properties)
{
    /// <summary>The name of the event sent when a level starts.</summary>
    public const string GameStartedName = "game_started";

    /// <summary>The name of the event sent when a level ends.</summary>
    public const string GameFinishedName = "game_finished";

    private static readonly IReadOnlyDictionary<string, string> noProperties = new Dictionary<string, string>();

    internal static IReadOnlyDictionary<string, string> NoProperties => noProperties;
}
