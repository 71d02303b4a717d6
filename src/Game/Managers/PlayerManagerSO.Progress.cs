using Vantorel.Data;
using Vantorel.Engine.Logging;
using Vantorel.Utility;
using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>Level progress and the skin lists.</summary>
public partial class PlayerManagerSO
{
    /// <summary>Switches the player off, moves to the next level (after the last, back to the first level of the endless cycle), counts the level and moves the progress bar.</summary>
    /// <remarks>With no levels in the list the level index stays where it is; the count and the bar still move.</remarks>
    private void HandleLevelCompleted()
    {
        SwitchPlayerOff();
        var list = levelList?.Value?.List;
        var next = list.GetNextIndex((int)Read(currentLevelIndex));
        if (next == 0)
        {
            next = Read(loopFromLevel) > list!.Count - 1 ? 0 : (int)Read(loopFromLevel);
        }

        if (next >= 0 && currentLevelIndex is not null)
        {
            currentLevelIndex.Value = next;
        }

        if (completedLevels is null || progressBarIndex is null)
        {
            Log.Warning(Tag + "completedLevels and progressBarIndex must be set to count levels", this);
            return;
        }

        completedLevels.Value += 1f;
        if (completedLevels.Value > Read(loopFromLevel) + 1f)
        {
            progressBarIndex.Value += 1f;
        }

        if (progressBarIndex.Value > levelProgressLimit)
        {
            progressBarIndex.Value = 0f;
        }
    }

    /// <summary>Switches the player off and steps one level back (from the first to the last), taking one off the count and the bar.</summary>
    /// <remarks>With no levels in the list the level index stays where it is; the count and the bar still move.</remarks>
    private void HandleLevelDecreased()
    {
        SwitchPlayerOff();
        var previous = levelList?.Value?.List.GetPreviousIndex((int)Read(currentLevelIndex)) ?? -1;
        if (previous >= 0 && currentLevelIndex is not null)
        {
            currentLevelIndex.Value = previous;
        }

        if (completedLevels is null || progressBarIndex is null)
        {
            Log.Warning(Tag + "completedLevels and progressBarIndex must be set to count levels", this);
            return;
        }

        completedLevels.Value -= 1f;
        progressBarIndex.Value -= 1f;
        if (progressBarIndex.Value < 0f)
        {
            // The bar's wrap downwards is fixed at 5, whatever the limit.
            progressBarIndex.Value = 5f;
        }
    }

    /// <summary>Adds the bought skin to the owned skins, and puts it on when nothing of its category is worn yet.</summary>
    private void HandleItemPurchased(ItemSO? item)
    {
        if (!TrySkinOf(item, "bought", out var skin))
        {
            return;
        }

        var worn = selectedSkins!.list ??= [];
        var wearsCategory = worn.Exists(s => s is not null && s.categoryIndex == skin.categoryIndex);
        (unlockedSkins!.list ??= []).Add(skin);
        if (!wearsCategory)
        {
            worn.Add(skin);
        }
    }

    /// <summary>Takes off the worn skin of the item's category, if any, and puts the item on.</summary>
    private void HandleItemSelected(ItemSO? item)
    {
        if (!TrySkinOf(item, "selected", out var skin))
        {
            return;
        }

        var worn = selectedSkins!.list ??= [];
        var index = worn.FindIndex(s => s is not null && s.categoryIndex == skin.categoryIndex);
        if (index >= 0)
        {
            worn.RemoveAt(index);
        }

        worn.Add(skin);
    }

    private bool TrySkinOf(ItemSO? item, string what, out SkinData skin)
    {
        skin = null!;
        if (unlockedSkins is null || selectedSkins is null)
        {
            Log.Warning(Tag + "unlockedSkins and selectedSkins must be set to keep skins", this);
            return false;
        }

        if (item?.category is null)
        {
            Log.Warning($"{Tag}The {what} item {item?.Name} has no category; the skins are unchanged", this);
            return false;
        }

        skin = new SkinData(item.index, item.category.index);
        return true;
    }

    private static float Read(FloatVariable? variable) => variable;
}
