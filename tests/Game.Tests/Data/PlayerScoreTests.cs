/*
 * Checks the arithmetic of a run's score: the multiplier covers both coin counts, (50 + 30) * 3 =
 * 240, and a reset puts it back to 1, not 0.
 */
using Vantorel.Data;

namespace Vantorel.Tests.Data;

public sealed class PlayerScoreTests
{
    [Fact]
    public void Total_MultipliesFinishAndCollectedCoins_AndResetStartsAFreshRun()
    {
        var score = new PlayerScore { finishCoins = 50f, coins = 30f, finishMults = 3f };

        Assert.Equal(240f, score.Total);
        score.Reset();

        Assert.Equal((0f, 1f, 0f, 0f), (score.finishCoins, score.finishMults, score.coins, score.Total));
    }
}
