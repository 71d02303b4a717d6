using System.Globalization;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Storage;
using Vantorel.Variables;

namespace Vantorel.Content.Assets;

// The player's comfort options: kept in the preferences rather than the save file, because they belong to this
// machine's player and screen, not to the game's progress.
public sealed partial class GameAssets
{
    /// <summary>The smallest UI size the settings offer.</summary>
    public const float MinUIScale = 0.9f;

    /// <summary>The largest UI size the settings offer.</summary>
    public const float MaxUIScale = 1.5f;

    /// <summary>The preference key of the UI size, in percent.</summary>
    public const string UIScaleKey = "uiScale";

    /// <summary>The preference key of the reduced-motion flag (1 on, 0 off).</summary>
    public const string ReducedMotionKey = "reducedMotion";

    /// <summary>The preference key of the high-contrast flag (1 on, 0 off).</summary>
    public const string HighContrastKey = "highContrast";

    /// <summary>The preference key of the effects volume, in percent.</summary>
    public const string EffectsVolumeKey = "effectsVolume";

    /// <summary>The size of the UI, <see cref="MinUIScale"/> to <see cref="MaxUIScale"/> (1 as authored).</summary>
    public readonly FloatVariable uiScale = new() { Name = "uiScale", value = 1f };

    /// <summary>Whether the player asked for reduced motion: no view shake, gentler zooms, no slow motion.</summary>
    public readonly BoolVariable reducedMotion = new() { Name = "reducedMotion" };

    /// <summary>Whether the high-contrast palette is on for the track, the gates, the walls and the UI panels.</summary>
    public readonly BoolVariable highContrast = new() { Name = "highContrast" };

    /// <summary>The volume of the sound effects, 0 to 1, on top of the master volume.</summary>
    public readonly FloatVariable effectsVolume = new() { Name = "effectsVolume", value = 1f };

    /// <summary>Sets the comfort options from <paramref name="preferences"/>; a missing key keeps the default, a value out of range is logged and brought into range.</summary>
    public void RestoreComfort(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        uiScale.Value = Percent(preferences, UIScaleKey, MinUIScale, MaxUIScale, uiScale.value);
        effectsVolume.Value = Percent(preferences, EffectsVolumeKey, 0f, 1f, effectsVolume.value);
        reducedMotion.Value = Flag(preferences, ReducedMotionKey, reducedMotion.value);
        highContrast.Value = Flag(preferences, HighContrastKey, highContrast.value);
    }

    /// <summary>Writes the comfort options into <paramref name="preferences"/> and saves them.</summary>
    public void SaveComfort(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetInt(UIScaleKey, (int)MathF.Round(uiScale.Value * 100f));
        preferences.SetInt(EffectsVolumeKey, (int)MathF.Round(Math.Clamp(effectsVolume.Value, 0f, 1f) * 100f));
        preferences.SetInt(ReducedMotionKey, reducedMotion.Value ? 1 : 0);
        preferences.SetInt(HighContrastKey, highContrast.Value ? 1 : 0);
        preferences.Save();
    }

    private static float Percent(Preferences preferences, string key, float min, float max, float fallback)
    {
        if (!preferences.HasKey(key))
        {
            return fallback;
        }

        var stored = preferences.GetInt(key, int.MinValue) / 100f;
        var kept = Math.Clamp(stored, min, max);
        if (kept != stored)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "The stored preference \"{0}\" is out of range; it is set to {1}%.", key, MathF.Round(kept * 100f)));
        }

        return kept;
    }

    private static bool Flag(Preferences preferences, string key, bool fallback)
    {
        if (!preferences.HasKey(key))
        {
            return fallback;
        }

        var stored = preferences.GetInt(key, -1);
        if (stored is not (0 or 1))
        {
            Log.Warning($"The stored preference \"{key}\" is neither 0 nor 1; it is left {(fallback ? "on" : "off")}.");
            return fallback;
        }

        return stored == 1;
    }
}
