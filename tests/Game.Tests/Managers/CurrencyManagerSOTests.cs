/*
 * Checks how the currency manager counts a run's coins, pays them into the balance and charges for
 * skins. The tests and the managers meet in the variables of one GameAssets: a test calls Init
 * through Started, publishes a variable, then reads the balance, the score or the skin price. No
 * frame is stepped, so the reactions must be complete when the publish returns.
 */
using Vantorel.Data;
using Vantorel.Engine.Logging;
using Vantorel.Managers;

namespace Vantorel.Tests.Managers;

public sealed class CurrencyManagerSOTests : EngineTest
{
    private readonly GameAssets assets = new();

    /// <summary>
    /// The payout is (finish coins + collected coins) x multiplier, added to the balance: 10 + (50
    /// + 30) x 3 = 250.
    /// </summary>
    [Fact]
    public void FinishMultiplier_PaysTheRunsTotalIntoTheBalance()
    {
        var manager = Started();
        assets.gameCurrency.Value = 10;
        manager.SetFinishCoins(50);
        assets.playerScore.Value!.coins = 30;

        assets.finishCoinsReceived.SetValueAndPublish(3);

        Assert.Equal(250, assets.gameCurrency.Value);
        Assert.Equal(3, assets.playerScore.Value!.finishMults);
    }

    /// <summary>
    /// Three pickups of 5 make 15, and the finish pays (20 + 15) x 1 = 35. Paying does not clear
    /// the score, so its coins still read 15.
    /// </summary>
    [Fact]
    public void CollectedCoins_CountInTheScore_AndReachTheBalanceOnlyAtTheFinish()
    {
        var manager = Started();
        manager.SetFinishCoins(20);
        for (var i = 0; i < 3; i++)
        {
            assets.collectedCurrency.SetValueAndPublish(5);
        }

        Assert.Equal(0, assets.gameCurrency.Value);

        assets.finishCoinsReceived.SetValueAndPublish(1);
        Assert.Equal(35, assets.gameCurrency.Value);
        Assert.Equal(15, assets.playerScore.Value!.coins);
    }

    /// <summary>
    /// A purchase and a coin value are set but not published. The balance of 500 would cover the
    /// price of 100, so an unchanged balance means that no charge was tried.
    /// </summary>
    [Fact]
    public void OtherMessages_NeitherCountCoinsNorCharge()
    {
        var manager = Started();
        assets.gameCurrency.Value = 500;
        assets.itemPurchased.value = GameAssets.Item(5, 0);
        assets.collectedCurrency.value = 5;

        assets.itemSelected.SetValueAndPublish(GameAssets.Item(5, 0));
        assets.levelIndex.Publish();

        Assert.Equal(500, assets.gameCurrency.Value);
        Assert.Equal(0, assets.playerScore.Value!.coins);
        Assert.Equal(100, manager.PlayerSkinCost);
    }

    [Fact]
    public void PublishingTheScoreTwice_PaysTwice()
    {
        Started();
        assets.playerScore.Value!.coins = 7;

        assets.playerScore.Publish();
        assets.playerScore.Publish();

        Assert.Equal(14, assets.gameCurrency.Value);
    }

    /// <summary>
    /// The multiplier goes back to 1, not 0, because a factor of 0 would wipe out the next payout.
    /// </summary>
    [Fact]
    public void ResetScore_StartsAFreshRun()
    {
        var manager = Started();
        manager.SetFinishCoins(20);
        assets.collectedCurrency.SetValueAndPublish(5);
        assets.finishCoinsReceived.SetValueAndPublish(2);

        manager.ResetScore();

        var score = assets.playerScore.Value!;
        Assert.Equal((0f, 1f, 0f), (score.finishCoins, score.finishMults, score.coins));
    }

    /// <summary>
    /// The price is 100 plus 50 for each owned skin: 200 with two, 250 with three. The purchase is
    /// charged at the price from before it, so 500 - 200 = 300.
    /// </summary>
    [Fact]
    public void SkinPrice_GrowsWithEveryOwnedSkin_AndAPurchasePaysTheOldPrice()
    {
        assets.unlockedSkins.list!.AddRange([new SkinData(0, 0), new SkinData(0, 1)]);
        assets.gameCurrency.Value = 500;
        assets.PlayerManager.Init();
        var manager = Started();
        Assert.Equal(200, manager.PlayerSkinCost);

        assets.itemPurchased.SetValueAndPublish(GameAssets.Item(5, 0));

        Assert.Equal(300, assets.gameCurrency.Value);
        Assert.Equal(250, manager.PlayerSkinCost);
    }

    [Fact]
    public void ItemNumberedZero_IsNeverCharged()
    {
        assets.gameCurrency.Value = 500;
        assets.PlayerManager.Init();
        var manager = Started();

        assets.itemPurchased.SetValueAndPublish(GameAssets.Item(0, 3));

        Assert.Equal(500, assets.gameCurrency.Value);
        Assert.Equal(100, manager.PlayerSkinCost);
    }

    /// <summary>
    /// The balance starts at 0 and must not go negative. Both skins still count as owned, so the
    /// price becomes 100 + 2 x 50 = 200.
    /// </summary>
    [Fact]
    public void AGrantOfFirstSkins_NeverLeavesANewPlayerInDebt()
    {
        assets.PlayerManager.Init();
        var manager = Started();

        assets.itemPurchased.SetValueAndPublish(GameAssets.Item(5, 0));
        assets.itemPurchased.SetValueAndPublish(GameAssets.Item(6, 1));

        Assert.Equal(0, assets.gameCurrency.Value);
        Assert.Equal(200, manager.PlayerSkinCost);
    }

    /// <summary>
    /// Two owned skins make the price 200, so 199 is just one short. Nothing is taken, not even the
    /// part that the balance could cover.
    /// </summary>
    [Theory]
    [InlineData(120f)]
    [InlineData(199f)]
    public void APaidPurchaseTheBalanceCannotCover_IsNotCharged_AndSaysSo(float balance)
    {
        assets.unlockedSkins.list!.AddRange([new SkinData(1, 0), new SkinData(2, 1)]);
        assets.gameCurrency.Value = balance;
        var manager = Started();
        using var log = Log.Capture();

        assets.itemPurchased.SetValueAndPublish(GameAssets.Item(5, 0));

        Assert.Equal(balance, assets.gameCurrency.Value);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("CurrencyManager| ", StringComparison.Ordinal));
        Assert.Equal(200, manager.PlayerSkinCost);
    }

    [Theory]
    [InlineData(199f, true)]
    [InlineData(200f, true)]
    [InlineData(201f, false)]
    public void CheckCanBuy_AllowsCostsUpToTheBalance(float cost, bool canBuy)
    {
        var manager = Started();
        assets.gameCurrency.Value = 200;

        Assert.Equal(canBuy, manager.CheckCanBuy(cost));
    }

    /// <summary>
    /// The score is emptied before Init, and the payout is still (0 + 4) x 2 = 8.
    /// </summary>
    [Fact]
    public void WithoutAScoreRecord_ARecordIsMadeSoNoCoinIsLost()
    {
        assets.playerScore.value = null;
        Started();

        assets.collectedCurrency.SetValueAndPublish(4);
        assets.finishCoinsReceived.SetValueAndPublish(2);

        Assert.Equal(8, assets.gameCurrency.Value);
    }

    /// <summary>
    /// Init must run before a test publishes, or the manager would not react.
    /// </summary>
    private CurrencyManagerSO Started()
    {
        var manager = assets.CurrencyManager;
        manager.Init();
        return manager;
    }
}
