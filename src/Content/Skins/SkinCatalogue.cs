using Vantorel.Data;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Rendering;
using Vantorel.Variables;

namespace Vantorel.Content.Skins;

/// <summary>The shop's catalogue made from the settings: one category asset per tab and one item asset per skin, each item with its icon.</summary>
/// <remarks>Made once per game; the shop, the managers and the character all hold the same assets.</remarks>
internal sealed class SkinCatalogue
{
    private readonly Dictionary<int, SkinItemData> skinsByIndex = [];
    private readonly Dictionary<CategorySO, SkinPart> parts = [];
    private readonly List<CategorySO> categories = [];
    private readonly List<ItemSO> items = [];

    /// <summary>Makes the catalogue of <paramref name="settings"/>.</summary>
    public SkinCatalogue(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var byIndex = new Dictionary<int, CategorySO>();
        foreach (var data in settings.Categories)
        {
            var category = new CategorySO { Name = data.Name, index = data.Index };
            byIndex[data.Index] = category;
            parts[category] = data.Part;
            categories.Add(category);
        }

        foreach (var skin in settings.Skins)
        {
            if (!byIndex.TryGetValue(skin.Category, out var category))
            {
                Log.Warning($"Skins| {skin.Name} names no known category ({skin.Category}); it is left out of the shop");
                continue;
            }

            skinsByIndex[skin.Index] = skin;
            items.Add(new ItemSO { Name = skin.Name, index = skin.Index, category = category, icon = SkinIcon.Draw(skin, parts[category]) });
        }

        ItemList = new ItemList { Name = "itemList", list = [.. items] };
    }

    /// <summary>The categories, in tab order.</summary>
    public IReadOnlyList<CategorySO> Categories => categories;

    /// <summary>The items, in display order.</summary>
    public IReadOnlyList<ItemSO> Items => items;

    /// <summary>The items as the shop's list asset.</summary>
    public ItemList ItemList { get; }

    /// <summary>The skin with <paramref name="index"/>, or none.</summary>
    public SkinItemData? Skin(int index) => skinsByIndex.GetValueOrDefault(index);

    /// <summary>The item with <paramref name="index"/>, or none.</summary>
    public ItemSO? Item(int index) => items.Find(item => item.index == index);

    /// <summary>What the skins of <paramref name="category"/> dress.</summary>
    public SkinPart PartOf(CategorySO? category) => category is not null && parts.TryGetValue(category, out var part) ? part : SkinPart.Outfit;

    /// <summary>The category whose skins dress <paramref name="part"/>, or none.</summary>
    public CategorySO? CategoryOf(SkinPart part) => categories.Find(category => parts[category] == part);

    /// <summary>The icon of the skin with <paramref name="index"/>, or none.</summary>
    public Sprite? Icon(int index) => Item(index)?.icon;
}
