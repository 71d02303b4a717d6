/*
 * Builds the skin shop's objects once and hands them to the component that runs it. Shop lays out
 * the panel, makes one tab per category, and passes the tabs, the tile template and the asset
 * variables to a SkinShopUI. OpensAt works out each tab's opening level from the unlock table,
 * while Tile and Frame build the template's layers and tie their visibility to the events of its
 * Item. The close button and the opening levels are not acted on here; they go back to the caller
 * in the ShopScreen.
 */
using System.Numerics;
using Vantorel.Content.Assets;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using Vantorel.UI;
using Vantorel.Variables;
using static Vantorel.Content.Interface.UIParts;

namespace Vantorel.Content.Interface;

using Color = Vantorel.Engine.Color;

// The skin shop: a tab per category, a grid of tiles, the price and the buy button, and the close button.
internal static partial class GameWindows
{
    /// <summary>
    /// At alpha 0.78 about a fifth of the icon and name still shows through the shade of a locked
    /// tile.
    /// </summary>
    private static readonly Color lockShade = new(0.02f, 0.03f, 0.06f, 0.78f);

    private static ShopScreen Shop(Transform canvas, GameAssets assets, IReadOnlyList<UnlockData> unlockTable)
    {
        var (root, content) = Shell("skin shop", canvas);
        Blocker(content);
        var panel = Fitted("panel", content, Middle, new Vector2(940f, 1460f), new Vector2(0f, -40f));
        Panel(panel, Solid, 0.06f);
        Text("title", panel.Transform, Top, new Vector2(600f, 110f), new Vector2(0f, -30f), "Skins", 90f, Color.White);
        var close = Button("close", panel.Transform, new Vector2(1f, 1f), new Vector2(110f, 110f), new Vector2(-24f, -24f), "X", Red);

        // Without a skin list there are no tabs, the loop below never runs, and so OpensAt may
        // rely on assets.Skins being set.
        var categories = assets.Skins?.Categories ?? [];
        var tabs = new List<Category>();
        var openings = new List<(Category Tab, int OpensAt)>();
        var marks = panel.SceneObject.AddComponent<ShopTabLook>();
        // Tabs share 840 units but never grow past 300 each: two tabs get 300, four get 210.
        var tabWidth = categories.Count == 0 ? 0f : MathF.Min(300f, 840f / categories.Count);
        for (var i = 0; i < categories.Count; i++)
        {
            // Centres the row on the panel: four tabs of 210 stand at -315, -105, 105 and 315. The
            // 24 units taken off each button's width below become the gap between neighbours.
            var x = (-tabWidth * categories.Count * 0.5f) + (tabWidth * (i + 0.5f));
            var button = Button("tab " + categories[i].Name, panel.Transform, Top, new Vector2(tabWidth - 24f, 110f), new Vector2(x, -160f), categories[i].Name, Blue);
            var tab = button.SceneObject.AddComponent<Category>();
            tab.categorySO = categories[i];
            tab.button = button;
            tabs.Add(tab);
            // The index must come from the same category list, because OpensAt looks the category
            // up again by position.
            openings.Add((tab, OpensAt(assets, unlockTable, i)));
            var underline = Shape("underline", button.Transform, Bottom, new Vector2(tabWidth - 64f, 10f), new Vector2(0f, 14f), SpriteShape.RoundedRectangle, Color.White);
            marks.Add(tab, button.SceneObject.GetComponent<UIImage>()!, underline.SceneObject);
        }

        var wrapper = RectLayout.Create("tiles", panel.Transform, Top, new Vector2(860f, 640f), new Vector2(0f, -310f));
        var grid = wrapper.SceneObject.AddComponent<TileGrid>();
        // Three tiles and two gaps take 810 of the wrapper's 860 units, and two rows with their
        // gap take 610 of its 640. Tile uses the same 250 x 290, so change both together.
        grid.cellSize = new Vector2(250f, 290f);
        grid.spacing = new Vector2(30f, 30f);

        var price = RectLayout.Create("price", panel.Transform, Bottom, new Vector2(360f, 90f), new Vector2(0f, 220f));
        Shape("coin", price.Transform, new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(20f, 0f), SpriteShape.Circle, Color.Gold);
        var priceText = Text("value", price.Transform, new Vector2(1f, 0.5f), new Vector2(240f, 90f), new Vector2(-10f, 0f), "0", 68f, Color.Gold);
        // Left alignment keeps the first digit beside the coin however long the price is.
        priceText.Alignment = TextAlignment.Left;
        var buy = Button("buy", panel.Transform, Bottom, new Vector2(560f, 150f), new Vector2(0f, 50f), "Buy a random skin", Green);

        var shop = root.AddComponent<SkinShopUI>();
        shop.currencyManagerSO = assets.CurrencyManager;
        shop.unlockedSkins = assets.unlockedSkins;
        shop.selectedSkins = assets.selectedSkins;
        shop.itemPurchased = assets.itemPurchased;
        shop.itemSelected = assets.itemSelected;
        shop.currency = assets.gameCurrency;
        shop.buyButton = buy;
        shop.priceText = priceText;
        shop.itemsWrapper = wrapper.Transform;
        shop.itemTemplate = Tile(assets.rouletteHop).Root.GetComponent<Item>();
        // This is null when there are no skins, and the tab list is then empty, so SkinShopUI has
        // to cope with both.
        shop.itemList = assets.Skins?.ItemList;
        shop.categories = tabs;
        marks.Follow(shop);
        // Only the content is switched off; the shop component sits on the root, which this call
        // leaves alone.
        content.SceneObject.SetActive(false);
        return new ShopScreen(shop, close, openings);
    }

    /// <summary>The completed-level count from which the tab of the category at <paramref name="position"/> is open.</summary>
    /// <remarks>
    /// A tab opens with the first unlock popup that shows one of its skins; a tab that no popup names is open from the
    /// start, and so is the first tab, which the shop always shows first.
    /// </remarks>
    private static int OpensAt(GameAssets assets, IReadOnlyList<UnlockData> unlockTable, int position)
    {
        var category = assets.Skins!.Categories[position];
        // The first tab is settled before the table is read, so it gives 0 even when a popup names
        // one of its skins.
        if (position == 0)
        {
            return 0;
        }

        foreach (var unlock in unlockTable)
        {
            // Matches on the same category object, not an equal name; rows without a skin, or with
            // one the list can't resolve, are passed over.
            if (unlock.Skin is { } skin && ReferenceEquals(assets.Skins.Item(skin)?.category, category))
            {
                // The first match in table order wins, not the lowest level: matching rows at 12
                // and then 5 give 12.
                return unlock.Level;
            }
        }

        return 0;
    }

    /// <summary>The template of one tile: highlight and put-on frames behind the icon and the name, a padlock over a locked one; the highlight publishes <paramref name="hop"/>.</summary>
    private static ObjectTemplate Tile(Variable hop) => new("tile", root =>
    {
        var layout = root.AddComponent<RectLayout>();
        layout.SizeDelta = new Vector2(250f, 290f);
        var backing = root.AddComponent<UIImage>();
        backing.Shape = SpriteShape.RoundedRectangle;
        backing.CornerRadius = 0.15f;
        backing.Color = new Color(1f, 1f, 1f, 0.14f);
        var tile = root.AddComponent<Item>();
        tile.button = root.AddComponent<Button>();
        // Larger than the 250 x 290 tile by 10 units on each side, so the highlight stays visible
        // around the selected frame.
        tile.highlightFrame = Frame(root.Transform, "highlight", new Vector2(270f, 310f), Color.Gold);
        tile.selectedFrame = Frame(root.Transform, "selected", new Vector2(250f, 290f), Green);
        // Covers the middle of both frames, leaving an 11 unit rim of the selected one. Frame
        // returns its object hidden, hence the switch to active.
        Frame(root.Transform, "face", new Vector2(228f, 268f), new Color(0.12f, 0.16f, 0.26f)).SceneObject.SetActive(true);
        tile.icon = RectLayout.Create("icon", root.Transform, Top, new Vector2(190f, 190f), new Vector2(0f, -16f)).SceneObject.AddComponent<UIImage>();
        tile.icon.RaycastTarget = false;
        var name = RectLayout.Create("name", root.Transform, Bottom, new Vector2(240f, 60f), new Vector2(0f, 16f)).SceneObject.AddComponent<TextLabel>();
        name.FontSize = 44f;
        name.RaycastTarget = false;

        // Created after the icon and the name so that it lies over them.
        tile.lockImage = Frame(root.Transform, "lock", new Vector2(228f, 268f), lockShade);
        // A tile starts out locked and stays so until its unlocked event fires.
        tile.lockImage.SceneObject.SetActive(true);
        var shackle = RectLayout.Create("shackle", tile.lockImage.Transform, Middle, new Vector2(90f, 90f), new Vector2(0f, 40f)).SceneObject.AddComponent<UIImage>();
        shackle.Shape = SpriteShape.Ring;
        shackle.RaycastTarget = false;
        var body = RectLayout.Create("padlock", tile.lockImage.Transform, Middle, new Vector2(120f, 90f), new Vector2(0f, -20f)).SceneObject.AddComponent<UIImage>();
        body.Shape = SpriteShape.RoundedRectangle;
        body.Color = Color.Gold;
        body.RaycastTarget = false;

        // The events are used as soon as the Item is added, so it must have created them by then.
        tile.locked!.AddListener(() => tile.lockImage.SceneObject.SetActive(true));
        tile.unlocked!.AddListener(() => tile.lockImage.SceneObject.SetActive(false));
        tile.selected!.AddListener(() => tile.selectedFrame.SceneObject.SetActive(true));
        tile.unselected!.AddListener(() => tile.selectedFrame.SceneObject.SetActive(false));
        tile.highlighted!.AddListener(() =>
        {
            tile.highlightFrame.SceneObject.SetActive(true);
            // Published on every highlight, so a highlight that passes over five tiles sends five
            // messages.
            hop.Publish();
        });
        tile.unhighlighted!.AddListener(() => tile.highlightFrame.SceneObject.SetActive(false));
        // The name follows the skin the shop gives the tile.
        name.Text = "";
        tile.icon.SceneObject.AddComponent<TileName>().label = name;
    });

    private static UIImage Frame(Transform tile, string name, Vector2 size, Color color)
    {
        var frame = RectLayout.Create(name, tile, Middle, size, Vector2.Zero).SceneObject.AddComponent<UIImage>();
        frame.Shape = SpriteShape.RoundedRectangle;
        frame.CornerRadius = 0.15f;
        frame.Color = color;
        // Frames lie over the tile's root, which holds the button, so they must let the touch
        // through.
        frame.RaycastTarget = false;
        // Hidden by default, which suits the highlight and selected frames; the face and the lock
        // are switched on by Tile.
        frame.SceneObject.SetActive(false);
        return frame;
    }
}
