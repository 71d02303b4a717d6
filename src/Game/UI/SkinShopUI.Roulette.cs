using System.Globalization;
using R3;
using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Utility;

namespace Vantorel.UI;

public partial class SkinShopUI
{
    private List<Item> categoryItems = [];
    private Item? highlightedItem;
    private int highlightTimes;
    private Category? shownCategory;

    /// <summary>Puts on the skin of <paramref name="item"/>, in place of the one of its category worn until now, and posts <see cref="itemSelected"/>.</summary>
    /// <remarks>The lock is not looked at: a tile that can be pressed is put on.</remarks>
    private void SelectItem(Item item)
    {
        var category = item.ItemSO?.Category;
        for (var i = 0; i < selectedItems.Count; i++)
        {
            if (ReferenceEquals(selectedItems[i].ItemSO?.Category, category))
            {
                var worn = selectedItems[i];
                selectedItems.RemoveAt(i);
                worn.SetSelected(false);
                break;
            }
        }

        item.SetSelected(true);
        selectedItems.Add(item);
        itemSelected?.SetValueAndPublish(item.ItemSO);
    }

    /// <remarks>
    /// The highlight hops over the shown category's locked tiles, 2 x (n - 1) times for n locked tiles (at least once),
    /// <see cref="highlightDelay"/> apart; the tile it stops on is unlocked and put on.
    /// </remarks>
    private void StartRoulette()
    {
        SetBuyInteractable(false);
        categoryItems = GetLockedCategoryItems();
        if (categoryItems.Count == 0)
        {
            return;
        }

        highlightedItem = GetNewHighlightedItem(categoryItems);
        highlightTimes = 2 * categoryItems.Count;
        HighlightItem();
    }

    private void HighlightItem()
    {
        if (categoryItems.Count == 0)
        {
            categoryItems = GetLockedCategoryItems();
        }

        highlightedItem?.SetHighlighted(false);
        highlightedItem = GetNewHighlightedItem(categoryItems);
        Get.Delay(highlightDelay)
            .Subscribe(this, static (_, shop) => shop.Hop())
            .AddTo(this);
    }

    private void Hop()
    {
        highlightTimes--;
        if (highlightTimes > 0)
        {
            HighlightItem();
        }
        else
        {
            FinishRoulette();
        }
    }

    private void FinishRoulette()
    {
        if (highlightedItem is { } won)
        {
            won.SetHighlighted(false);
            if (CanBuy(PlayerSkinCost))
            {
                won.SetLocked(false);
                SelectItem(won);
                itemPurchased?.SetValueAndPublish(won.ItemSO);
            }
            else
            {
                // The balance fell while the highlight hopped: the skin is not sold for less than its price.
                Log.Warning(string.Format(CultureInfo.InvariantCulture, Tag + "The balance no longer covers the price {0}; {1} is not bought", PlayerSkinCost, won.ItemSO?.Name), this);
            }
        }

        SetBuyInteractable(CheckCanActivateBuyButton());
    }

    /// <remarks>The shown category is the one the tabs last switched the tiles to.</remarks>
    private List<Item> GetLockedCategoryItems()
    {
        var locked = new List<Item>();
        for (var i = 0; i < items.Count; i++)
        {
            if (shownCategory is not null && BelongsTo(items[i], shownCategory) && items[i].IsLocked)
            {
                locked.Add(items[i]);
            }
        }

        return locked;
    }

    private static Item? GetNewHighlightedItem(List<Item> candidates)
    {
        var item = candidates.GetRandomItem(out var index);
        if (item is null)
        {
            return null;
        }

        item.SetHighlighted(true);
        candidates.RemoveAt(index);
        return item;
    }

    private void Grant(ItemSO? skin)
    {
        if (itemPurchased is null)
        {
            return;
        }

        if (currencyManagerSO is not null)
        {
            currencyManagerSO.Grant(itemPurchased, skin);
        }
        else
        {
            itemPurchased.SetValueAndPublish(skin);
        }
    }

    private void GrantFirstSkinsIfNew()
    {
        if (!unlockFirstSkinOfCategory || unlockedSkins?.list is { Count: > 0 })
        {
            return;
        }

        for (var t = 0; t < (categories?.Count ?? 0); t++)
        {
            if (categories![t] is not { } tab)
            {
                continue;
            }

            for (var i = 0; i < items.Count; i++)
            {
                if (BelongsTo(items[i], tab))
                {
                    items[i].SetLocked(false).SetSelected(true);
                    Grant(items[i].ItemSO);
                    break;
                }
            }
        }
    }
}
