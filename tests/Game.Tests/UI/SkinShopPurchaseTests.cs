/*
 * Runs the shop against real player and currency managers to check prices and payment. OpenShop
 * fills the catalogue, owned skins and balance, wires the shop to the same variables the managers
 * use, and shows it. A click on the buy button starts a roulette, and the tests step past its end
 * before looking at the tile, the balance and the owned list. The player manager is initialised in
 * the constructor because it records the skins that the shop posts as purchased.
 */
using Vantorel.Data;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Tests.Managers;
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Tests.UI;

/// <summary>The shop with the player and currency managers wired as the boot content wires them: what a skin costs, and when it is sold.</summary>
public sealed class SkinShopPurchaseTests : UITest
{
    private readonly GameAssets assets = new();

    public SkinShopPurchaseTests()
    {
        // A price of 150, rising by 50 with every owned skin.
        assets.skinCostStart.Value = 150f;
        assets.skinCostIncrease.Value = 50f;
        assets.PlayerManager.Init();
    }

    /// <summary>
    /// Opens a shop with skins 0 and 1 as hats and 2 and 3 as shirts. The owned skins and the
    /// balance are set before the currency manager and the shop start, so both begin from them.
    /// </summary>
    private SkinShopUI OpenShop(float balance, params int[] owned)
    {
        var hats = new CategorySO { Name = "Hats", index = 0 };
        var shirts = new CategorySO { Name = "Shirts", index = 1 };
        var catalogue = new ItemList { Name = "items", list = [] };
        for (var i = 0; i < 4; i++)
        {
            catalogue.list.Add(new ItemSO { Name = $"skin {i}", index = i, category = i < 2 ? hats : shirts });
        }

        foreach (var skin in owned)
        {
            // The category must match the split used for the catalogue above.
            assets.unlockedSkins.list!.Add(new SkinData(skin, skin < 2 ? 0 : 1));
        }

        assets.gameCurrency.Value = balance;
        var currency = assets.CurrencyManager;
        currency.Init();
        var shop = DefaultLook.Shop([hats, shirts]);
        shop.currencyManagerSO = currency;
        shop.unlockedSkins = assets.unlockedSkins;
        shop.selectedSkins = assets.selectedSkins;
        shop.itemPurchased = assets.itemPurchased;
        shop.itemSelected = assets.itemSelected;
        shop.currency = assets.gameCurrency;
        shop.itemList = catalogue;
        Start(shop).Show();
        Engine.StepFrames(1);
        return shop;
    }

    /// <summary>
    /// Single also fails the test if a skin has no tile or more than one.
    /// </summary>
    private static Item Tile(SkinShopUI shop, int skin) => shop.Items.Single(t => t.ItemSO!.Index == skin);

    [Theory]
    [InlineData(0f)]
    [InlineData(120f)]
    [InlineData(500f)]
    public void FirstSkinsGivenToANewPlayer_CostNothing_ButCountInThePrice(float balance)
    {
        var shop = OpenShop(balance);

        // With nothing owned, the shop gives the first skin of each category: 0 for hats and 2 for
        // shirts.
        Assert.Equal([0, 2], assets.unlockedSkins.list!.Select(s => s.skinIndex));
        Assert.Equal(balance, assets.gameCurrency.Value);
        // The two free skins count as owned, so the next one costs 150 + 50 x 2 = 250.
        Assert.Equal(250f, shop.currencyManagerSO!.PlayerSkinCost);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(149f)]
    public void APurchaseTheBalanceNoLongerCovers_IsRefused_NotDiscounted(float balanceAtTheEnd)
    {
        // Price 150 + 50 x 2 owned = 250, covered when the roulette starts.
        var shop = OpenShop(250f, 0, 2);
        var purchases = CountPosts(assets.itemPurchased);
        shop.buyButton!.Click();
        // The balance falls after the click but before the roulette ends, so the price has to be
        // checked again at the moment of sale.
        assets.gameCurrency.Value = balanceAtTheEnd;
        using var log = Log.Capture();

        Engine.StepSeconds(0.3f);

        // With 0 and 2 owned, skin 1 is the only hat left to win.
        Assert.True(Tile(shop, 1).IsLocked);
        Assert.False(Tile(shop, 1).IsSelected || Tile(shop, 1).IsHighlighted);
        Assert.Equal(0, purchases());
        Assert.Equal(2, assets.unlockedSkins.list!.Count);
        // A refusal must leave the balance as it is; taking whatever is left would turn 149 into
        // 0.
        Assert.Equal(balanceAtTheEnd, assets.gameCurrency.Value);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("ShopUI| ", StringComparison.Ordinal));
    }

    [Fact]
    public void APurchaseTheBalanceCovers_PaysTheFullPrice()
    {
        var shop = OpenShop(260f, 0, 2);

        shop.buyButton!.Click();
        Engine.StepSeconds(0.3f);

        Assert.False(Tile(shop, 1).IsLocked);
        // The price is taken before the new skin counts: 260 - 250 = 10. Only then does it rise to
        // 150 + 50 x 3 = 300.
        Assert.Equal(10f, assets.gameCurrency.Value);
        Assert.Equal(300f, shop.currencyManagerSO!.PlayerSkinCost);
    }
}
