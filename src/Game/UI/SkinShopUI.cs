using System.Globalization;
using R3;
using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.UI;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.UI;

/// <summary>The skin shop: the catalogue by category, putting on owned skins, and buying a skin through a roulette over the locked ones.</summary>
/// <remarks>
/// The shop changes no saved data itself: it announces what happened by setting and posting <see cref="itemPurchased"/>
/// and <see cref="itemSelected"/>, and the managers keep the lists and the balance. It reads the owned and worn lists
/// only when it builds its tiles, once, when it starts. A player who owns nothing is given the first skin of every tab
/// (posted as purchases, granted free of charge) in the frame after the shop starts. It starts hidden; content shows it.
/// </remarks>
public partial class SkinShopUI : UIWindow
{
    private const string Tag = "ShopUI| ";

    /// <summary>Emits the category each time one is shown.</summary>
    public Subject<CategorySO?> CategoryChanged { get; } = new();

    /// <summary>Gives the skin price and whether the balance covers it.</summary>
    public CurrencyManagerSO? currencyManagerSO;

    /// <summary>The skins the player owns.</summary>
    public SkinDataList? unlockedSkins;

    /// <summary>The skins the player wears, one per category.</summary>
    public SkinDataList? selectedSkins;

    /// <summary>Set and posted when a skin becomes owned.</summary>
    public ItemSOVariable? itemPurchased;

    /// <summary>Set and posted when a skin is put on.</summary>
    public ItemSOVariable? itemSelected;

    /// <summary>The coin balance; its changes re-test the buy button.</summary>
    public FloatVariable? currency;

    /// <summary>The buy button.</summary>
    public Button? buyButton;

    /// <summary>Shows the price.</summary>
    public TextLabel? priceText;

    /// <summary>The parent of the tiles.</summary>
    public Transform? itemsWrapper;

    /// <summary>The tile every catalogue entry is made from (a component of an object template).</summary>
    public Item? itemTemplate;

    /// <summary>The catalogue, in display order.</summary>
    public ItemList? itemList;

    /// <summary>The tabs; the first one is shown when the shop starts.</summary>
    public List<Category> categories = [];

    /// <summary>Grant the first skin of every category when the player owns none.</summary>
    public bool unlockFirstSkinOfCategory = true;

    /// <summary>Seconds between two hops of the buy roulette.</summary>
    public float highlightDelay = 0.3f;

    private readonly List<Item> items = [];
    private List<Item> selectedItems = [];
    private readonly ReactiveProperty<Category?> selectedCategory = new();

    /// <summary>One tile per catalogue entry, in catalogue order.</summary>
    public IReadOnlyList<Item> Items => items;

    /// <summary>The tiles shown as put on.</summary>
    public IReadOnlyList<Item> SelectedItems => selectedItems;

    private float PlayerSkinCost => currencyManagerSO?.PlayerSkinCost ?? 0f;

    /// <summary>Writes <paramref name="price"/> into the price label.</summary>
    public SkinShopUI SetBuyPrice(float price)
    {
        priceText?.Text = price.ToString(CultureInfo.InvariantCulture);
        return this;
    }

    /// <summary>Sets whether the buy button can be pressed.</summary>
    public SkinShopUI SetBuyInteractable(bool interactable)
    {
        buyButton?.Interactable = interactable;
        return this;
    }

    /// <summary>Shows every tile as owned or locked, worn or not, as the skin lists now stand, granting the first skins again when none are owned.</summary>
    /// <remarks>For a change of the lists made outside the shop, such as progress started afresh.</remarks>
    public void ShowOwnedSkins()
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].ItemSO is { } skin)
            {
                items[i].SetSelected(Holds(selectedSkins, skin)).SetLocked(!Holds(unlockedSkins, skin)).SetHighlighted(false);
            }
        }

        CollectSelectedItems();
        GrantFirstSkinsIfNew();
        SetBuyInteractable(CheckCanActivateBuyButton());
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        CheckCategories();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Hide();
        Observable.EveryValueChanged(this, static shop => shop.PlayerSkinCost)
            .Subscribe(this, static (cost, shop) => shop.SetBuyPrice(cost).SetBuyInteractable(shop.CanBuy(cost)))
            .AddTo(this);
        if (currency is not null)
        {
            Observable.EveryValueChanged(currency, static balance => balance.Value)
                .Subscribe(this, static (_, shop) => shop.SetBuyInteractable(shop.CanBuy(shop.PlayerSkinCost)))
                .AddTo(this);
        }

        for (var i = 0; i < (categories?.Count ?? 0); i++)
        {
            if (categories![i] is { Button: { } tabButton } tab)
            {
                tabButton.Clicked.Subscribe((Shop: this, Tab: tab), static (_, s) => s.Shop.selectedCategory.Value = s.Tab).AddTo(this);
            }
        }

        Observable.EveryValueChanged(selectedCategory, static property => property.Value)
            .Where(static tab => tab is not null)
            .Subscribe(this, static (tab, shop) => shop.ShowCategory(tab!))
            .AddTo(this);
        buyButton?.Clicked.Subscribe(this, static (_, shop) => shop.StartRoulette()).AddTo(this);

        BuildTiles();
        SetBuyInteractable(CheckCanActivateBuyButton());
        // Frame work registered while components start already runs in this frame's update, where the frame count
        // has moved on by one; two frames on is the update of the next frame.
        Observable.TimerFrame(2)
            .Subscribe(this, static (_, shop) => shop.GrantFirstSkinsIfNew())
            .AddTo(this);
        MessageBroker.Receive<Variable>()
            .Of(itemPurchased)
            .Subscribe(this, static (_, shop) => shop.CollectSelectedItems())
            .AddTo(this);
        CollectSelectedItems();

        if (categories is { Count: > 0 })
        {
            selectedCategory.Value = categories[0];
        }
        else
        {
            Log.Warning(Tag + $"{Name} has no categories to show", this);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        selectedCategory.Dispose();
        CategoryChanged.Dispose();
    }

    private void BuildTiles()
    {
        var catalogue = itemList?.list;
        if (itemTemplate is null)
        {
            if (catalogue is { Count: > 0 })
            {
                Log.Error(Tag + $"{Name} has no item template; no tiles are made", this);
            }

            return;
        }

        for (var i = 0; i < (catalogue?.Count ?? 0); i++)
        {
            if (catalogue![i] is not { } skin)
            {
                continue;
            }

            var tile = Engine.Scene.Instantiate(itemTemplate, parent: itemsWrapper ?? Transform);
            if (tile is null)
            {
                continue;
            }

            tile.SetItemSO(skin)
                .SetSelected(Holds(selectedSkins, skin))
                .SetLocked(!Holds(unlockedSkins, skin))
                .SetHighlighted(false);
            tile.Button?.Clicked.Subscribe((Shop: this, Tile: tile), static (_, s) => s.Shop.SelectItem(s.Tile)).AddTo(tile);
            items.Add(tile);
        }
    }

    private void ShowCategory(Category tab)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].SceneObject.SetActive(false);
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (BelongsTo(items[i], tab))
            {
                items[i].SceneObject.SetActive(true);
            }
        }

        shownCategory = tab;
        SetBuyInteractable(CheckCanActivateBuyButton());
        CategoryChanged.OnNext(tab.CategorySO);
    }

    private bool CheckCanActivateBuyButton()
    {
        var anyLocked = false;
        for (var i = 0; i < items.Count && !anyLocked; i++)
        {
            anyLocked = items[i].SceneObject.ActiveSelf && items[i].IsLocked;
        }

        return anyLocked && CanBuy(PlayerSkinCost);
    }

    private bool CanBuy(float cost) => currencyManagerSO is not null && currencyManagerSO.CheckCanBuy(cost);

    private void CollectSelectedItems()
    {
        var selected = new List<Item>(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].IsSelected)
            {
                selected.Add(items[i]);
            }
        }

        selectedItems = selected;
    }

    private void CheckCategories()
    {
        for (var i = 0; i < (categories?.Count ?? 0); i++)
        {
            var tab = categories![i];
            if (tab?.CategorySO is not { } category)
            {
                Log.Warning(Tag + $"tab {i} of {Name} has no category", this);
                continue;
            }

            if (FindOther(i, category, sameAsset: true) is { } twin)
            {
                Log.Error(Tag + "categories have same SO (" + category.Name + "): " + tab.Name + " & " + twin.Name, this);
                RequestEditorPause();
            }
            else if (FindOther(i, category, sameAsset: false) is { } clash)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, Tag + "categories have same index ({0}) in SO: {1} & {2}", category.Index, tab.Name, clash.Name), this);
                RequestEditorPause();
            }
        }
    }

    private Category? FindOther(int index, CategorySO category, bool sameAsset)
    {
        for (var j = 0; j < categories.Count; j++)
        {
            if (j != index && categories[j]?.CategorySO is { } other &&
                (sameAsset ? ReferenceEquals(other, category) : other.Index == category.Index))
            {
                return categories[j];
            }
        }

        return null;
    }

    // NOTE: an authoring tool would stop the game here so the clash is seen; the installed game has no such pause.
    private static void RequestEditorPause()
    {
    }

    private static bool Holds(SkinDataList? skins, ItemSO skin)
    {
        var list = skins?.list;
        for (var i = 0; i < (list?.Count ?? 0); i++)
        {
            if (list![i] is { } data && data.skinIndex == skin.Index)
            {
                return true;
            }
        }

        return false;
    }

    private static bool BelongsTo(Item tile, Category tab)
        => tile.ItemSO?.Category is { } category && ReferenceEquals(category, tab.CategorySO);
}
