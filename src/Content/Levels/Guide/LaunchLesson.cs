using Vantorel.Engine.Storage;

namespace Vantorel.Content.Levels.Guide;

/// <summary>Whether this player has cleared a wall by a launch: kept in the preferences, so the guide never shows again once it has.</summary>
/// <remarks>It belongs to the player at this machine rather than to the game's progress, so it lives beside the comfort options, not in the save file.</remarks>
public static class LaunchLesson
{
    /// <summary>The preference key: 1 once a wall has been cleared by a launch.</summary>
    public const string Key = "wallClearedByLaunch";

    /// <summary>Whether the player has cleared a wall by a launch.</summary>
    public static bool IsLearned(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return preferences.GetInt(Key) == 1;
    }

    /// <summary>Remembers that the player has cleared a wall by a launch; the preferences are saved the first time only.</summary>
    public static void Learn(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (IsLearned(preferences))
        {
            return;
        }

        preferences.SetInt(Key, 1);
        preferences.Save();
    }
}
