using System.Reflection;

namespace Vantorel.Content;

/// <summary>The game's version and the commit it was built from, as the build stamped them on the assemblies.</summary>
public static class GameVersion
{
    /// <summary>What is said of a part the build could not name.</summary>
    public const string Unknown = "unknown";

    private static readonly (string Version, string Commit) stamped =
        Parse(typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>The version number ("1.0.0").</summary>
    public static string Version => stamped.Version;

    /// <summary>The short commit the game was built from, or "unknown" for a build outside a checkout.</summary>
    public static string Commit => stamped.Commit;

    /// <summary>The line --version prints and the settings panel shows: "Vantorel 1.0.0 (commit abc1234)".</summary>
    public static string Label => $"Vantorel {Version} (commit {Commit})";

    /// <summary>The version and the commit in an informational version ("1.0.0+abc1234"); a missing part is "unknown".</summary>
    public static (string Version, string Commit) Parse(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational))
        {
            return (Unknown, Unknown);
        }

        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        var version = (plus < 0 ? informational : informational[..plus]).Trim();
        var commit = plus < 0 ? string.Empty : informational[(plus + 1)..].Trim();
        return (version.Length == 0 ? Unknown : version, commit.Length == 0 ? Unknown : commit);
    }
}
