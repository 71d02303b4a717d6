/*
 * Boots the game, sets off a message and reads the save file back, to prove that the messages in
 * the save list lead to a save. The theory publishes a message directly and the purchase test goes
 * through the shop window; the last test needs no running game and checks the table's own rows.
 */
using Vantorel.Content.Assets;
using Vantorel.Content.Tests.Game;
using Vantorel.Variables;

namespace Vantorel.Content.Tests.Assets;

public sealed class MessageTableTests : GameRun
{
    /// <summary>
    /// Built with nameof, so renaming a field of GameAssets breaks the build here instead of
    /// leaving a string that Message can't find.
    /// </summary>
    public static TheoryData<string> SaveMoments =>
        [nameof(GameAssets.levelCompleted), nameof(GameAssets.itemPurchased), nameof(GameAssets.itemSelected), nameof(GameAssets.shopClosed), nameof(GameAssets.settingsChanged)];

    [Theory]
    [MemberData(nameof(SaveMoments))]
    public void SaveMoment_IsADataControllerRow_ThatSavesWhatTheMessageLeft(string message)
    {
        var game = Boot();
        Engine.StepFrames(5);
        var published = Message(game.Assets, message);
        Assert.Contains(Entry(game.Assets, published).Reactions, r => r.Who == "data controller");

        game.Assets.gameCurrency.Value = 1234f;
        // No frame is stepped between this publish and the read below, so the save must be on disk
        // by the time Publish returns.
        published.Publish();

        var saved = ReadSave(DataFolder);
        Assert.Equal((int)game.Assets.gameCurrency.Value, saved.GetProperty("coins").GetInt32());
        Assert.Equal((int)game.Assets.levelIndex.Value, saved.GetProperty("levelIndex").GetInt32());
    }

    [Fact]
    public void APurchaseInTheOpenShop_IsSavedWithItsPriceCharged()
    {
        var game = Boot();
        Engine.StepFrames(5);
        game.Assets.gameCurrency.Value = 1000f;
        game.Windows.Flow.OpenShop();
        Engine.StepFrames(2);
        // Read before the click, so that the purchase can't alter the expected sum: a price of 300
        // must leave 700 coins.
        var price = game.Assets.CurrencyManager.PlayerSkinCost;

        Assert.True(game.Windows.Shop.Window.buyButton!.Click());
        Engine.StepSeconds(3f);

        Assert.Equal((int)(1000f - price), ReadSave(DataFolder).GetProperty("coins").GetInt32());
    }

    [Fact]
    public void MessageTable_NamesEveryMessageOnce_WithItsPublisherAndWhatEachAnswerDoes()
    {
        var assets = new GameAssets();

        var names = assets.Messages.Select(m => m.Message.Name).ToList();
        // Distinct keeps first occurrences in order, so the two sequences differ as soon as a name
        // repeats.
        Assert.Equal(names.Distinct(), names);
        Assert.All(assets.Messages, m => Assert.False(string.IsNullOrWhiteSpace(m.PublishedBy), m.Message.Name));
        Assert.All(assets.Messages.SelectMany(m => m.Reactions), r => Assert.False(string.IsNullOrWhiteSpace(r.Who) || string.IsNullOrWhiteSpace(r.What)));
        Assert.Equal(["camera manager", "bot", "analytics manager", "audio manager", "haptics manager", "windows"], Entry(assets, assets.levelFailed).Reactions.Select(r => r.Who));
    }

    private static Variable Message(GameAssets assets, string name)
        => (Variable)typeof(GameAssets).GetField(name)!.GetValue(assets)!;

    /// <summary>
    /// Single throws unless exactly one row holds this very asset, so a missing or doubled row
    /// fails here.
    /// </summary>
    private static MessageReactions Entry(GameAssets assets, Variable message)
        => assets.Messages.Single(m => ReferenceEquals(m.Message, message));
}
