using System.Text.Json.Serialization;

namespace Vantorel.Desktop.Replay;

/// <summary>The first line of a replay: what the run started from (its seed, its options and the data folder's files).</summary>
public sealed record ReplayHeader
{
    /// <summary>The version of the format; a file of another version is refused.</summary>
    public const int CurrentVersion = 1;

    /// <summary>The format's version.</summary>
    [JsonPropertyName("replay")]
    public int Version { get; init; } = CurrentVersion;

    /// <summary>The random seed of the run.</summary>
    [JsonPropertyName("seed")]
    public int Seed { get; init; }

    /// <summary>The level the run started at, counted from 1, or none for the saved one.</summary>
    [JsonPropertyName("level")]
    public int? Level { get; init; }

    /// <summary>Whether the built-in player played.</summary>
    [JsonPropertyName("bot")]
    public bool Bot { get; init; }

    /// <summary>Whether the built-in player launched charges.</summary>
    [JsonPropertyName("botLaunches")]
    public bool BotLaunches { get; init; } = true;

    /// <summary>The save file the run started from, or none for a fresh start.</summary>
    [JsonPropertyName("save")]
    public string? Save { get; init; }

    /// <summary>The preferences file the run started from, or none.</summary>
    [JsonPropertyName("preferences")]
    public string? Preferences { get; init; }
}
