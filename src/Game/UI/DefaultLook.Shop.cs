/*
 * Builds the skin shop window and the template its tiles are made from. Shop lays out the
 * backdrop, one tab per category, an empty grid and the buy controls, and stores them in the
 * window's fields. ShopTile puts an Item on the template's root and links the tile's events to its
 * images. Since Item keeps no flags and reads its state from which images are active, those links
 * are what make its setters work.
 */
using System.Numerics;
using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;

namespace Vantorel.UI;

public static partial class DefaultLook
{
    /// <summary>The skin shop: one tab per category, a grid of tiles made from <see cref="ShopTile"/>, the buy button with its price, and a close button (wired by content).</summary>
    public static SkinShopUI Shop(IReadOnlyList<CategorySO> categories)
    {
        var ui = Window<SkinShopUI>("SkinShopUI", out var content);
        var panel = Image("Backdrop", content, centre, new Vector2(800f, 1500f), Vector2.Zero, SpriteShape.RoundedRectangle, PanelColor);
        panel.CornerRadius = 0.06f;
        Label("Title", panel.Transform, top, new Vector2(740f, 110f), new Vector2(0f, -30f), "Skins", 84f);

        // Up to three categories get tabs of 240 units; from four on they share 740, so four get
        // 185 each. With no categories the loop below builds nothing.
        var tabWidth = categories.Count == 0 ? 0f : Math.Min(240f, 740f / categories.Count);
        for (var i = 0; i < categories.Count; i++)
        {
            // Centres the row on the panel: three tabs of 240 land at x = -240, 0 and 240.
            var x = (-tabWidth * categories.Count * 0.5f) + (tabWidth * (i + 0.5f));
            // The button is 20 units narrower than its slot, which leaves a gap between
            // neighbours.
            var button = Button("Tab " + categories[i].Name, panel.Transform, top, new Vector2(tabWidth - 20f, 100f), new Vector2(x, -160f), categories[i].Name);
            var tab = button.SceneObject.AddComponent<Category>();
            tab.categorySO = categories[i];
            tab.button = button;
            ui.categories.Add(tab);
        }

        var wrapper = RectLayout.Create("Items", panel.Transform, top, new Vector2(720f, 960f), new Vector2(0f, -300f));
        wrapper.SceneObject.AddComponent<TileGrid>();
        ui.itemsWrapper = wrapper.Transform;
        // The Item on the template's root is handed over as the pattern; nothing is put in the
        // grid here, so it starts empty.
        ui.itemTemplate = ShopTile().Root.GetComponent<Item>();

        ui.buyButton = Button("Buy", panel.Transform, bottom, new Vector2(420f, 130f), new Vector2(0f, 60f), "Buy");
        // A child of the buy button, so it moves with it; the offset of 140 from the button's
        // bottom edge lifts it past the button's 130 units of height.
        ui.priceText = Label("Price", ui.buyButton.Transform, new Vector2(0.5f, 0f), new Vector2(400f, 60f), new Vector2(0f, 140f), "0", 52f, Color.Gold);
        // Not stored in any field, so content has to find it under the backdrop to wire it.
        Button("Close", panel.Transform, new Vector2(1f, 1f), new Vector2(100f, 100f), new Vector2(-20f, -25f), "X");
        return ui;
    }

    /// <summary>The template of one shop tile: highlight and put-on frames behind the icon, the lock over it, each switched by the tile's events.</summary>
    public static ObjectTemplate ShopTile() => new("Tile", static root =>
    {
        var layout = root.AddComponent<RectLayout>();
        layout.SizeDelta = new Vector2(220f, 220f);
        var backing = root.AddComponent<UIImage>();
        backing.Shape = SpriteShape.RoundedRectangle;
        backing.Color = new Color(1f, 1f, 1f, 0.12f);
        var tile = root.AddComponent<Item>();
        tile.button = root.AddComponent<Button>();
        // Children are added from back to front. The put-on frame is 200 units against 220 for the
        // highlight, so when both show, a 10-unit rim of gold stays visible around it.
        tile.highlightFrame = Frame("Highlight", root.Transform, 220f, Color.Gold);
        tile.selectedFrame = Frame("Selected", root.Transform, 200f, new Color(0.35f, 0.9f, 0.55f));
        tile.icon = Image("Icon", root.Transform, centre, new Vector2(150f, 150f), Vector2.Zero, SpriteShape.Circle, Color.White);
        tile.icon.RaycastTarget = false;
        // Unlike the frames, the lock is left active, so a new tile reads as locked until its
        // unlocked event is raised. It covers most of the tile and ignores pointer hits, leaving
        // them to the button on the root.
        tile.lockImage = Image("Lock", root.Transform, centre, new Vector2(200f, 200f), Vector2.Zero, SpriteShape.RoundedRectangle, new Color(0f, 0f, 0f, 0.6f));
        tile.lockImage.RaycastTarget = false;
        Label("Symbol", tile.lockImage.Transform, centre, new Vector2(200f, 80f), Vector2.Zero, "?", 72f);

        // Item raises an event only if it has listeners. Without these six, SetLocked, SetSelected
        // and SetHighlighted would change nothing, and IsLocked, IsSelected and IsHighlighted
        // would keep their first answers.
        tile.locked!.AddListener(() => tile.lockImage.SceneObject.SetActive(true));
        tile.unlocked!.AddListener(() => tile.lockImage.SceneObject.SetActive(false));
        tile.selected!.AddListener(() => tile.selectedFrame.SceneObject.SetActive(true));
        tile.unselected!.AddListener(() => tile.selectedFrame.SceneObject.SetActive(false));
        tile.highlighted!.AddListener(() => tile.highlightFrame.SceneObject.SetActive(true));
        tile.unhighlighted!.AddListener(() => tile.highlightFrame.SceneObject.SetActive(false));
    });

    /// <summary>
    /// A frame starts inactive, so a new tile is neither put on nor highlighted, and it takes no
    /// pointer hits that are meant for the tile's button.
    /// </summary>
    private static UIImage Frame(string name, Transform tile, float size, Color color)
    {
        var frame = Image(name, tile, centre, new Vector2(size, size), Vector2.Zero, SpriteShape.RoundedRectangle, color);
        frame.RaycastTarget = false;
        frame.SceneObject.SetActive(false);
        return frame;
    }
}
