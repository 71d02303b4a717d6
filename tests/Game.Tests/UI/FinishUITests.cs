/*
 * Tests the finish screen's visibility, total and level number. StartFinish binds the shared
 * variables and starts the window; Score then fills the score object, and HandleTexts or a publish
 * carries it to the labels.
 */
using Vantorel.Data;
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Tests.UI;

public sealed class FinishUITests : UITest
{
    private readonly FloatVariable completedLevels = new() { Name = "completedLevels" };
    private readonly FloatVariable loopFromLevel = new() { Name = "loopFromLevel", value = 10f };
    private readonly PlayerScoreVariable playerScore = new() { Name = "playerScore", value = new PlayerScore() };

    private FinishUI StartFinish()
    {
        var ui = DefaultLook.Finish();
        ui.completedLevels = completedLevels;
        ui.loopFromLevel = loopFromLevel;
        ui.playerScoreMessage = playerScore;
        return Start(ui);
    }

    /// <summary>
    /// Changes the score object in place without publishing, so each test picks which path writes
    /// the total.
    /// </summary>
    private void Score(float finishCoins, float coins, float mults)
    {
        playerScore.value!.finishCoins = finishCoins;
        playerScore.value.coins = coins;
        playerScore.value.finishMults = mults;
    }

    [Fact]
    public void Start_HidesTheScreen() => Assert.False(ContentOf(StartFinish()).ActiveSelf);

    /// <summary>
    /// The expected totals fit (finish + coins) × mults: (20 + 5) × 1.5 = 37.5. Halves go to the
    /// even neighbour, 37.5 to 38 but 36.5 to 36, so rounding halves up would fail the second row.
    /// </summary>
    [Theory]
    [InlineData(20f, 5f, 1.5f, "37.5", "38")]
    [InlineData(20f, 4.333333f, 1.5f, "36.5", "36")]
    public void TheTotal_IsWrittenAsItStandsByHandleTextsAndRoundedByTheWriteOut(float finish, float coins, float mults, string exact, string rounded)
    {
        var ui = StartFinish();
        Score(finish, coins, mults);

        ui.HandleTexts();
        Assert.Equal(exact, ui.totalCoins!.Text);
        playerScore.Publish();
        Engine.StepSeconds(0.25f);

        Assert.Equal(rounded, ui.totalCoins.Text);
    }

    /// <summary>
    /// Past 10 the number counts from there, 12 - 10 = 2; at exactly 10 the label must keep its old
    /// text.
    /// </summary>
    [Theory]
    [InlineData(12f, "2")]
    [InlineData(10f, "before")]
    public void HandleTexts_WritesTheLevelOnlyPastTheLeadIn(float completed, string expected)
    {
        var ui = StartFinish();
        ui.levelValue!.Text = "before";
        completedLevels.Value = completed;

        ui.HandleTexts();

        Assert.Equal(expected, ui.levelValue.Text);
    }

    [Fact]
    public void OtherMessages_LeaveTheTotalAlone()
    {
        var ui = StartFinish();
        Score(20f, 5f, 1.5f);
        ui.HandleTexts();

        // The wait matches the one in the total test, so a write-out started by this message would
        // show as 38.
        new Variable { Name = "other" }.Publish();
        Engine.StepSeconds(0.25f);

        Assert.Equal("37.5", ui.totalCoins!.Text);
    }
}
