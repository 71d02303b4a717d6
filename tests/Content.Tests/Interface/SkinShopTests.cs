/*
 * Covers the skin shop from buying to display: paying for a skin, keeping it over a restart, being
 * refused for lack of coins, the icons on the tiles and the marking of the open tab. The tests set
 * the balance or level number directly, open the shop through the window flow and step two frames
 * before clicking. A purchase plays out over time, so its results are read only after three more
 * seconds.
 */
using Vantorel.Content.Skins;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine;

namespace Vantorel.Content.Tests.Interface;

using Engine = Vantorel.Engine.Engine;

public sealed class SkinShopTests : GameRun
{
    [Fact]
    public void APurchaseWithEnoughCoins_UnlocksAndPutsOnASkin_StillWornAfterARestart()
    {
        var game = Boot();
        Engine.StepFrames(5);
        // Both counters have to be listening before the purchase, or they would miss its events.
        var hops = Count(game.Assets.rouletteHop);
        var unlocks = Count(game.Assets.skinUnlocked);
        game.Assets.gameCurrency.Value = 1000f;
        game.Windows.Flow.OpenShop();
        Engine.StepFrames(2);
        // Taken before buying, so that the expected balance is 1000 less the cost at that moment.
        var price = game.Assets.CurrencyManager.PlayerSkinCost;

        Assert.True(game.Windows.Shop.Window.buyButton!.Click());
        Engine.StepSeconds(3f);

        var outfits = game.Assets.Skins!.Categories[0].Index;
        // Selections are kept per category, so the entry is found by the category's index and not
        // by its place in the list.
        var worn = game.Assets.selectedSkins.list!.Find(s => s.categoryIndex == outfits)!;
        // Skin 0 is worn from the start, so any other index shows that the bought skin was put on.
        Assert.NotEqual(0, worn.skinIndex);
        Assert.Contains(game.Assets.unlockedSkins.list!, s => s.skinIndex == worn.skinIndex);
        Assert.Equal(1000f - price, game.Assets.gameCurrency.Value);
        Assert.True(hops() > 0);
        // The roulette may hop many times, but only one skin may be unlocked.
        Assert.Equal(1, unlocks());

        // After the restart the skin is looked for in three places that could disagree: the stored
        // selection, the character's colour and the shop's tile.
        var again = RestartEngine();
        var restored = Boot(engine: again);
        again.StepFrames(5);
        Assert.Contains(restored.Assets.selectedSkins.list!, s => s.skinIndex == worn.skinIndex);
        var wearer = restored.Assets.levelInstance.Value!.GetComponentInChildren<SkinWearer>()!;
        Assert.Equal(restored.Assets.Skins!.Skin(worn.skinIndex)!.Primary, wearer.body!.SharedMaterial!.Color);
        var tile = restored.Windows.Shop.Window.Items.Single(item => item.ItemSO!.Index == worn.skinIndex);
        Assert.True(tile.IsSelected);
        Assert.False(tile.IsLocked);
    }

    [Fact]
    public void TooFewCoins_BuyNothing()
    {
        var game = Boot();
        Engine.StepFrames(5);
        game.Assets.gameCurrency.Value = 10f;
        game.Windows.Flow.OpenShop();
        Engine.StepFrames(2);
        var owned = game.Assets.unlockedSkins.list!.Count;

        Assert.False(game.Windows.Shop.Window.buyButton!.Click());
        // Waits as long as a real purchase is given above, so an unlock or payment that came late
        // would still be caught.
        Engine.StepSeconds(3f);

        Assert.Equal(owned, game.Assets.unlockedSkins.list!.Count);
        Assert.Equal(10f, game.Assets.gameCurrency.Value);
    }

    [Fact]
    public void EveryTile_ShowsAnIconDrawnFromItsSkin()
    {
        var game = Boot();
        Engine.StepFrames(5);

        Assert.Equal(game.Assets.Skins!.Items.Count, game.Windows.Shop.Window.Items.Count);
        foreach (var tile in game.Windows.Shop.Window.Items)
        {
            var icon = tile.icon!.Sprite!;
            // Four bytes for each pixel of a square icon.
            Assert.Equal(SkinIcon.Size * SkinIcon.Size * 4, icon.Pixels!.Length);
            var skin = game.Assets.Skins.Skin(tile.ItemSO!.Index)!;
            // Looks for one fully opaque pixel whose red, byte 0, and blue, byte 2, are near the
            // skin's main colour. Green is not compared.
            Assert.Contains(icon.Pixels.Chunk(4), pixel => pixel[3] == 255 && Near(pixel[2], skin.Primary.B) && Near(pixel[0], skin.Primary.R));
        }
    }

    [Fact]
    public void TheOpenTab_StandsOutFromTheOthers_AndTheMarkFollowsATap()
    {
        var game = Boot();
        Engine.StepFrames(5);
        game.Assets.completedLevels.Value = 100f;
        game.Windows.Flow.OpenShop();
        Engine.StepFrames(2);
        var tabs = game.Windows.Shop.Tabs;
        Assert.True(tabs.Count > 1);

        // The first tab is open when the shop opens; after the tap the same check runs with the
        // two tabs swapped.
        AssertMarked(tabs[0].Tab, tabs[1].Tab);
        Assert.True(tabs[1].Tab.Button!.Click());
        Engine.StepFrames(2);
        AssertMarked(tabs[1].Tab, tabs[0].Tab);
    }

    // The open tab differs from a closed one in colour, size and underline, so it reads in any palette.
    private static void AssertMarked(Vantorel.UI.Category open, Vantorel.UI.Category closed)
    {
        Assert.NotEqual(Back(open).Color, Back(closed).Color);
        Assert.True(open.Transform.LocalScale.X > closed.Transform.LocalScale.X);
        Assert.True(Underline(open).ActiveInHierarchy);
        // ActiveSelf asks whether the underline itself is off, so a hidden parent is not enough.
        // For the open tab ActiveInHierarchy asks that its parents be on too.
        Assert.False(Underline(closed).ActiveSelf);

        static Vantorel.Engine.UI.UIImage Back(Vantorel.UI.Category tab) => tab.SceneObject.GetComponent<Vantorel.Engine.UI.UIImage>()!;
        static SceneObject Underline(Vantorel.UI.Category tab) => tab.Transform.Children.Single(c => c.SceneObject.Name == "underline").SceneObject;
    }

    /// <summary>
    /// Brings the byte to the range 0 to 1 before comparing. A byte of 128 is about 0.50, so it is
    /// near 0.8 but not near 0.9; the wide margin tells light from dark, not one shade from the
    /// next.
    /// </summary>
    private static bool Near(byte channel, float value) => Math.Abs((channel / 255f) - value) < 0.35f;
}
