using System.Globalization;
using Vantorel.Data;

namespace Vantorel.Managers;

// The values a save may hold: a readable value the game cannot use is brought into range, and the correction named.
public partial class DataControllerSO
{
    /// <summary>Brings the record's values into the ranges the game can use, adding a line naming the key for each change.</summary>
    /// <remarks>
    /// The balance is never below 0, the completed-level count never below 1, the volume within 0 to 1. A skin list keeps
    /// only skins of the catalogue (when one is set), each once, so its length is bounded by the shop's.
    /// </remarks>
    private void BringIntoRange(PlayerData data, List<string> corrections)
    {
        data.Coins = AtLeast("coins", data.Coins, 0, corrections);
        data.CompletedLevelsCount = AtLeast("completedLevelsCount", data.CompletedLevelsCount, 1, corrections);
        var volume = Math.Clamp(data.SoundVolume, 0f, 1f);
        if (volume != data.SoundVolume)
        {
            corrections.Add(string.Format(CultureInfo.InvariantCulture, "\"soundVolume\" is {0}; it is set to {1}", data.SoundVolume, volume));
            data.SoundVolume = volume;
        }

        var known = KnownSkins();
        KeepKnownSkinsOnce("unlockedSkins", data.UnlockedSkins, known, corrections);
        KeepKnownSkinsOnce("selectedSkins", data.SelectedSkins, known, corrections);
    }

    private static int AtLeast(string key, int value, int min, List<string> corrections)
    {
        if (value >= min)
        {
            return value;
        }

        corrections.Add(string.Format(CultureInfo.InvariantCulture, "\"{0}\" is {1}; it is set to {2}", key, value, min));
        return min;
    }

    /// <summary>The (skin, category) numbers of the catalogue's items; none when no catalogue is set.</summary>
    private HashSet<(int Skin, int Category)>? KnownSkins()
    {
        if (catalogue?.list is not { } items)
        {
            return null;
        }

        var known = new HashSet<(int, int)>();
        foreach (var item in items)
        {
            if (item?.category is { } category)
            {
                known.Add((item.index, category.index));
            }
        }

        return known;
    }

    private static void KeepKnownSkinsOnce(string key, List<SkinData> skins, HashSet<(int Skin, int Category)>? known, List<string> corrections)
    {
        var seen = new HashSet<(int, int)>();
        var unknown = 0;
        var repeats = 0;
        SkinData? firstUnknown = null;
        skins.RemoveAll(skin =>
        {
            var numbers = (skin.skinIndex, skin.categoryIndex);
            if (known is not null && !known.Contains(numbers))
            {
                unknown++;
                firstUnknown ??= skin;
                return true;
            }

            if (!seen.Add(numbers))
            {
                repeats++;
                return true;
            }

            return false;
        });

        if (unknown > 0)
        {
            corrections.Add(string.Format(
                CultureInfo.InvariantCulture,
                "\"{0}\" holds {1} skin(s) the shop does not have (the first: skin {2} of category {3}); they are dropped",
                key,
                unknown,
                firstUnknown!.skinIndex,
                firstUnknown.categoryIndex));
        }

        if (repeats > 0)
        {
            corrections.Add(string.Format(CultureInfo.InvariantCulture, "\"{0}\" holds {1} repeated skin(s); the repeats are dropped", key, repeats));
        }
    }
}
