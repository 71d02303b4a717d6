using System.Numerics;
using R3;
using Vantorel.Data;
using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

/// <summary>Marks the shop's open tab: bright, a little larger and underlined, while the other tabs stand back dimmed.</summary>
/// <remarks>The shop tells which tab it shows when it starts and at every change; the first tab is marked from the start, as the shop opens on it.</remarks>
internal sealed class ShopTabLook : Component
{
    /// <summary>How much larger the open tab is drawn.</summary>
    public const float OpenScale = 1.08f;

    private static readonly Color openColor = new(0.98f, 0.78f, 0.22f);
    private static readonly Color closedColor = new(0.2f, 0.3f, 0.5f);
    private static readonly Color openText = new(0.1f, 0.08f, 0.02f);
    private static readonly Color closedText = new(0.75f, 0.8f, 0.9f);

    private readonly List<(Category Tab, UIImage Back, TextLabel? Label, SceneObject Underline)> tabs = [];

    /// <summary>The category whose tab is marked open, or none before the shop has shown one.</summary>
    public CategorySO? Open { get; private set; }

    /// <summary>Takes up a tab with its backing and its underline.</summary>
    public void Add(Category tab, UIImage back, SceneObject underline)
    {
        tabs.Add((tab, back, tab.SceneObject.GetComponentInChildren<TextLabel>(), underline));
        Mark(tabs.Count == 1 ? tab.CategorySO : Open);
    }

    /// <summary>True when the tab of <paramref name="category"/> is marked open.</summary>
    public bool IsOpen(CategorySO? category) => category is not null && ReferenceEquals(category, Open);

    /// <summary>Marks the tab of each category <paramref name="shop"/> shows from now on.</summary>
    public void Follow(SkinShopUI shop)
        => shop.CategoryChanged.Subscribe(this, static (category, look) => look.Mark(category)).AddTo(this);

    private void Mark(CategorySO? open)
    {
        Open = open;
        foreach (var (tab, back, label, underline) in tabs)
        {
            var isOpen = IsOpen(tab.CategorySO);
            back.Color = isOpen ? openColor : closedColor;
            label?.Color = isOpen ? openText : closedText;
            underline.SetActive(isOpen);
            var scale = isOpen ? OpenScale : 1f;
            tab.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
