/*
 * Checks the text that explains a finish payment, first from hand-made scores and then on the
 * finish screen after a bot has played a level, where it must match the score and end with the
 * total shown.
 */
using Vantorel.Content.Interface;
using Vantorel.Content.Tests.Game;
using Vantorel.Data;

namespace Vantorel.Content.Tests.Interface;

public sealed class ScoreSumTests : GameRun
{
    /// <summary>
    /// Whole results print without decimals while 37.5 keeps its fraction, and zero coins or a
    /// multiplier of 1 still appear in the sum.
    /// </summary>
    [Theory]
    [InlineData(50f, 23f, 3f, "(50 + 23) × 3 = 219")]
    [InlineData(20f, 5f, 1.5f, "(20 + 5) × 1.5 = 37.5")]
    [InlineData(50f, 0f, 1f, "(50 + 0) × 1 = 50")]
    public void ScoreSum_ShowsWhatTheFinishPays(float finishCoins, float coins, float multiplier, string sum)
        => Assert.Equal(sum, ScoreSum.Of(new PlayerScore { finishCoins = finishCoins, coins = coins, finishMults = multiplier }));

    [Fact]
    public void TheFinishScreen_ShowsTheSumItPaid()
    {
        var game = Boot(new GameOptions { Bot = true });
        Assert.True(RunUntil(Engine, () => game.Windows.Finish.IsShown, 60f));
        Engine.StepSeconds(1f);

        var score = game.Assets.playerScore.Value!;
        Assert.Equal(ScoreSum.Of(score), game.Windows.Finish.Sum.Text);
        Assert.EndsWith("= " + game.Windows.Finish.Total, game.Windows.Finish.Sum.Text, StringComparison.Ordinal);
        // With no coins and a multiplier of 1 the total would equal the finish coins alone, and
        // the checks above would say little.
        Assert.True(score.finishMults > 1f && score.coins > 0f, "level 1 played well pays coins and a multiplier");
    }
}
