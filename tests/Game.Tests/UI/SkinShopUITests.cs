/*
 * Runs a skin shop window frame by frame and checks its tiles, its postings and the balance. The
 * fields are the data shared by shop, currency manager and test: the constructor fills the
 * catalogue and records each posting of the two item variables in posts. A test fills the owned
 * and worn lists first, then calls StartShop, which wires these same objects into a new manager
 * and window. It then presses buttons or changes the balance, and steps frames where the effect
 * comes later than the press.
 */
using R3;
using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Managers;
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Tests.UI;

public sealed class SkinShopUITests : UITest
{
    private readonly CategorySO hats = new() { Name = "Hats", index = 0 };
    private readonly CategorySO shirts = new() { Name = "Shirts", index = 1 };
    /// <summary>
    /// With a start price of 150 and an increase of 0, the price stays 150 however many skins are
    /// owned, so one purchase takes 1000 to 850.
    /// </summary>
    private readonly FloatVariable currency = new() { Name = "gameCurrency", value = 1000f };
    private readonly FloatVariable skinCostStart = new() { Name = "skinCostStart", value = 150f };
    private readonly FloatVariable skinCostIncrease = new() { Name = "skinCostIncrease", value = 0f };
    private readonly ItemSOVariable itemPurchased = new() { Name = "itemPurchased" };
    private readonly ItemSOVariable itemSelected = new() { Name = "itemSelected" };
    /// <summary>
    /// xUnit builds a new instance for each test, so skins owned or worn in one test do not reach
    /// the next.
    /// </summary>
    private readonly SkinDataList unlockedSkins = new() { Name = "unlockedSkins", list = [] };
    private readonly SkinDataList selectedSkins = new() { Name = "selectedSkins", list = [] };
    private readonly ItemList catalogue = new() { Name = "items", list = [] };
    private readonly List<string> posts = [];

    public SkinShopUITests()
    {
        // Hats 0, 1, 2 and shirts 3, 4, in catalogue order.
        for (var i = 0; i < 5; i++)
        {
            catalogue.list!.Add(new ItemSO { Name = $"skin {i}", index = i, category = i < 3 ? hats : shirts });
        }

        // Subscribed before a shop exists, so postings made while it starts are caught too. The
        // filter keeps balance changes out of posts, and the text is built at the moment of
        // posting, which preserves both order and value.
        MessageBroker.Receive<Variable>()
            .OfAny([itemPurchased, itemSelected])
            .Subscribe(v => posts.Add($"{v.Name} {((ItemSOVariable)v).Value?.Index}"));
    }

    /// <summary>
    /// An empty tabs array means the two default tabs here, so a shop that really has no tabs must
    /// be started through StartShopWith.
    /// </summary>
    private SkinShopUI StartShop(bool show = true, params CategorySO[] tabs)
        => StartShopWith(tabs.Length > 0 ? tabs : [hats, shirts], show);

    /// <summary>
    /// Start already steps one frame, so the window has started before Show is called and before
    /// the caller gets it. A StepFrames(1) in a test is therefore the second frame.
    /// </summary>
    private SkinShopUI StartShopWith(IReadOnlyList<CategorySO> tabs, bool show = true)
    {
        // Manager and shop must be given the same balance, owned list and purchase variable; with
        // separate objects a change made through one would not be seen by the other.
        var manager = new CurrencyManagerSO
        {
            gameCurrency = currency,
            skinCostStart = skinCostStart,
            skinCostIncrease = skinCostIncrease,
            unlockedSkins = unlockedSkins,
            itemPurchased = itemPurchased,
        };
        manager.Init();
        var shop = DefaultLook.Shop(tabs);
        shop.currencyManagerSO = manager;
        shop.unlockedSkins = unlockedSkins;
        shop.selectedSkins = selectedSkins;
        shop.itemPurchased = itemPurchased;
        shop.itemSelected = itemSelected;
        shop.currency = currency;
        shop.itemList = catalogue;
        Start(shop);
        if (show)
        {
            shop.Show();
        }

        return shop;
    }

    /// <summary>
    /// The category number repeats the constructor's split: skins 0 to 2 are hats (0), 3 and 4 are
    /// shirts (1). The tests call this before StartShop, so the shop starts with the skins already
    /// owned.
    /// </summary>
    private void Own(params int[] skins)
    {
        foreach (var skin in skins)
        {
            unlockedSkins.list!.Add(new SkinData(skin, skin < 3 ? 0 : 1));
        }
    }

    /// <summary>
    /// Single throws when no tile or more than one carries the skin, so each lookup also checks
    /// that the skin has exactly one tile.
    /// </summary>
    private static Item Tile(SkinShopUI shop, int skin) => shop.Items.Single(t => t.ItemSO!.Index == skin);

    /// <summary>
    /// The frame stepped inside StartShop posts nothing; the gifts come in the next one. Skins 0
    /// and 3 are the first of their categories in catalogue order, and they are handed out although
    /// the window is not shown.
    /// </summary>
    [Fact]
    public void ANewPlayer_GetsTheFirstSkinOfEveryTabOneFrameAfterStart()
    {
        var shop = StartShop(show: false);
        Assert.Empty(posts);
        Assert.False(ContentOf(shop).ActiveSelf);

        Engine.StepFrames(1);

        Assert.Equal(["itemPurchased 0", "itemPurchased 3"], posts);
        Assert.All(new[] { Tile(shop, 0), Tile(shop, 3) }, t => Assert.True(!t.IsLocked && t.IsSelected));
        Assert.Equal([Tile(shop, 0), Tile(shop, 3)], shop.SelectedItems);
    }

    [Fact]
    public void Tiles_ShowTheOwnedAndWornListsAsTheyAre()
    {
        // Skin 1 is owned but not worn, skin 2 worn but not owned: the tiles must show both states
        // without correcting them. Nothing is given away either, even to shirts, where no skin is
        // owned.
        Own(1);
        selectedSkins.list!.Add(new SkinData(2, 0));

        var shop = StartShop();
        Engine.StepFrames(1);

        Assert.Empty(posts);
        Assert.True(!Tile(shop, 1).IsLocked && !Tile(shop, 1).IsSelected);
        Assert.True(Tile(shop, 2).IsLocked && Tile(shop, 2).IsSelected);
        Assert.False(Tile(shop, 0).IsHighlighted);
    }

    [Fact]
    public void Tabs_ShowTheirCategoryAFrameAfterThePress()
    {
        Own(0, 3);
        var shown = new List<CategorySO?>();
        var shop = StartShop();
        // Subscribed after the shop is shown, so the opening tab is not recorded and the press
        // accounts for the single entry.
        shop.CategoryChanged.Subscribe(shown.Add);
        Engine.StepFrames(1);
        Assert.Equal([true, true, true, false, false], shop.Items.Select(t => t.SceneObject.ActiveSelf));

        shop.categories[1].Button!.Click();
        Engine.StepFrames(1);

        Assert.Equal([false, false, false, true, true], shop.Items.Select(t => t.SceneObject.ActiveSelf));
        Assert.Equal(shirts, Assert.Single(shown));
    }

    /// <summary>
    /// 149 and 150 sit on either side of the limit: a balance equal to the price is enough.
    /// </summary>
    [Fact]
    public void TheBuyButton_FollowsWhetherTheBalanceCoversThePrice()
    {
        Own(0, 3);
        currency.Value = 149f;
        var shop = StartShop();
        Engine.StepFrames(1);
        Assert.Equal("150", shop.priceText!.Text);
        Assert.False(shop.buyButton!.Interactable);

        currency.Value = 150f;
        Engine.StepFrames(1);

        Assert.True(shop.buyButton.Interactable);
    }

    /// <summary>
    /// Skin 2 is the only locked hat, so the outcome is certain. Highlight and disabled button come
    /// with the click itself; the unlock comes at 0.3 s, checked by stopping one sixtieth of a
    /// second short and then stepping one frame. The selection is posted before the purchase.
    /// </summary>
    [Fact]
    public void WithOneLockedSkinLeft_TheRouletteWaitsThreeTenthsThenUnlocksAndPutsItOn()
    {
        Own(0, 1, 3);
        var shop = StartShop();
        Engine.StepFrames(1);

        shop.buyButton!.Click();
        Assert.True(Tile(shop, 2).IsHighlighted);
        Assert.False(shop.buyButton.Interactable);
        Engine.StepSeconds(0.3f - (1f / 60f));
        Assert.True(Tile(shop, 2).IsLocked);
        Engine.StepFrames(1);

        Assert.Equal(["itemSelected 2", "itemPurchased 2"], posts);
        Assert.True(!Tile(shop, 2).IsLocked && Tile(shop, 2).IsSelected && !Tile(shop, 2).IsHighlighted);
        Assert.Equal(850f, currency.Value);
    }

    /// <summary>
    /// Buying skin 2 leaves a balance of 850, which still covers 150, so the button comes on
    /// although no hat is locked any more.
    /// </summary>
    [Fact]
    public void AfterTheLastLockedSkin_TheBalanceChangeReenablesTheButtonAndAPressOnlyDisablesIt()
    {
        Own(0, 1, 3);
        var shop = StartShop();
        Engine.StepFrames(1);
        shop.buyButton!.Click();
        Engine.StepSeconds(0.3f);
        // Drops the two postings of the purchase, so the later check sees only what the second
        // press does.
        posts.Clear();
        Assert.True(shop.buyButton.Interactable);

        shop.buyButton.Click();
        // One second is well past the 0.3 s after which a single locked skin was unlocked, so a
        // late purchase would show up.
        Engine.StepSeconds(1f);

        Assert.Empty(posts);
        Assert.False(shop.buyButton.Interactable);
    }

    [Fact]
    public void BuyWithNothingLockedInTheTab_OnlyDisablesTheButton_Quietly()
    {
        Own(0, 1, 2, 3);
        var shop = StartShop();
        Engine.StepFrames(1);
        // A change of the balance re-tests only the price, so the button can be pressed over a tab with nothing to buy.
        currency.Value = 900f;
        Engine.StepFrames(1);
        Assert.True(shop.buyButton!.Interactable);
        // Capture starts just before the press, so messages from starting the shop do not count.
        using var log = Log.Capture();

        shop.buyButton.Click();
        Engine.StepSeconds(1f);

        Assert.Empty(posts);
        Assert.DoesNotContain(shop.Items, t => t.IsHighlighted);
        Assert.False(shop.buyButton.Interactable);
        Assert.Empty(log.Entries);
        Assert.Equal(900f, currency.Value);
    }

    /// <summary>
    /// Two further locked hats at two hops each make four hops, and 1.2 s over four is 0.3 s a hop.
    /// The owned shirt keeps hats from getting a free first skin, so all three are locked at the
    /// start. The winner is random, so only the number unlocked is checked.
    /// </summary>
    [Fact]
    public void TheRoulette_HopsTwiceForEachFurtherLockedSkin()
    {
        Own(3);
        var shop = StartShop();
        Engine.StepFrames(1);
        posts.Clear();
        shop.buyButton!.Click();

        Engine.StepSeconds(1.2f - (1f / 60f));
        Assert.Empty(posts);
        Engine.StepFrames(1);

        Assert.Equal(2, posts.Count);
        Assert.Equal(1, new[] { 0, 1, 2 }.Count(s => !Tile(shop, s).IsLocked));
        Assert.DoesNotContain(shop.Items, t => t.IsHighlighted);
    }

    /// <summary>
    /// The worn list keeps its order and takes the new skin at the end: from 0 and 3, pressing 1
    /// removes 0 and gives 3, 1; pressing 4 removes 3 and gives 0, 4.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 3, 1 })]
    [InlineData(4, new[] { 0, 4 })]
    public void PuttingOnASkin_TakesOffOnlyTheOneWornInItsCategory(int pressed, int[] worn)
    {
        Own(0, 1, 3, 4);
        selectedSkins.list!.Add(new SkinData(0, 0));
        selectedSkins.list.Add(new SkinData(3, 1));
        var shop = StartShop();
        shop.categories[pressed < 3 ? 0 : 1].Button!.Click();
        Engine.StepFrames(1);

        Tile(shop, pressed).Button!.Click();

        Assert.Equal(worn, shop.SelectedItems.Select(t => t.ItemSO!.Index));
        // Tiles come in catalogue order, not in the order the skins were put on, so the expected
        // list is sorted first.
        Assert.Equal(worn.Order(), shop.Items.Where(t => t.IsSelected).Select(t => t.ItemSO!.Index));
    }

    /// <summary>
    /// The balance of 1000 covers the price throughout, so the only difference between the tabs is
    /// skin 4, the one locked shirt.
    /// </summary>
    [Fact]
    public void ShowingATab_LetsTheBuyButtonBePressedOnlyWhenItHasALockedSkin()
    {
        Own(0, 1, 2, 3);
        var shop = StartShop();
        Engine.StepFrames(1);
        Assert.False(shop.buyButton!.Interactable);

        shop.categories[1].Button!.Click();
        Engine.StepFrames(1);
        Assert.True(shop.buyButton.Interactable);
        shop.categories[0].Button!.Click();
        Engine.StepFrames(1);

        Assert.False(shop.buyButton.Interactable);
    }

    [Fact]
    public void AfterARoulette_TheButtonCanBePressedAgainWhileLockedSkinsRemain()
    {
        // Free skins: neither the price nor the balance moves, so only the roulette's own end re-tests the button.
        skinCostStart.Value = 0f;
        Own(0, 3);
        var shop = StartShop();
        Engine.StepFrames(1);

        shop.buyButton!.Click();
        // Two locked hats mean one further skin, so two hops of 0.3 s. Either skin 1 or 2 may win.
        Engine.StepSeconds(0.6f);

        Assert.Single(new[] { 1, 2 }, s => !Tile(shop, s).IsLocked);
        Assert.True(shop.buyButton.Interactable);
    }

    /// <summary>
    /// No frame is stepped after the presses, so posting and changing the worn list must happen
    /// within the click. Pressing skin 0 while it is worn posts it again instead of taking it off.
    /// </summary>
    [Fact]
    public void PressingTheWornSkin_PutsItOnAgain()
    {
        Own(0, 1, 3);
        selectedSkins.list!.Add(new SkinData(0, 0));
        var shop = StartShop();
        Engine.StepFrames(1);

        Tile(shop, 0).Button!.Click();
        Tile(shop, 1).Button!.Click();

        Assert.Equal(["itemSelected 0", "itemSelected 1"], posts);
        Assert.False(Tile(shop, 0).IsSelected);
        Assert.Equal([Tile(shop, 1)], shop.SelectedItems);
    }

    /// <summary>
    /// Each tab is compared with the other, giving one error per tab, and the texts match because
    /// both are called Hats. The shared index 0 adds no further errors.
    /// </summary>
    [Fact]
    public void TabsSharingACategory_AreReportedFromBothSides()
    {
        using var log = Log.Capture();
        StartShop(true, hats, hats);

        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Equal("ShopUI| categories have same SO (Hats): Tab Hats & Tab Hats", e));
    }

    [Fact]
    public void TabsWithTheSameIndex_AreReportedFromBothSides()
    {
        using var log = Log.Capture();
        // A different category object with the same index as hats, so only the index check is met.
        // The names swap places in the second message.
        var caps = new CategorySO { Name = "Caps", index = 0 };

        StartShop(true, hats, caps);

        Assert.Equal(
            ["ShopUI| categories have same index (0) in SO: Tab Hats & Tab Caps", "ShopUI| categories have same index (0) in SO: Tab Caps & Tab Hats"],
            log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    /// <summary>
    /// Having no tabs is a warning and not an error, and the tiles are still built for all five
    /// catalogue skins.
    /// </summary>
    [Fact]
    public void AShopWithoutTabs_SaysSoAndStillStarts()
    {
        using var log = Log.Capture();

        var shop = StartShopWith([]);
        Engine.StepFrames(1);

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("ShopUI| ", StringComparison.Ordinal));
        Assert.Equal(5, shop.Items.Count);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}
