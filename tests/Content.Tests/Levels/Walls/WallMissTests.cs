/*
 * Checks the reason given when a wall stops the player, first from WallMiss.Of alone, then in a
 * played run. The run uses the level from OneWall and presses or releases at set distances, and
 * the character's shout and the game over panel must agree on the cause.
 */
using Vantorel.Content.Levels.Walls;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine.Rendering;

namespace Vantorel.Content.Tests.Levels.Walls;

public sealed class WallMissTests : GameRun
{
    /// <summary>
    /// What has already hit the wall counts towards the percentage: with 5 left of 20, 15 was
    /// launched, so an empty charge reads 15% of 20%. Holding 12 against those 5 would have been
    /// enough, so there the fault is not letting go.
    /// </summary>
    [Theory]
    [InlineData(true, 35f, 20f, 20f, "You didn't let go!")]
    [InlineData(true, 12f, 20f, 5f, "You didn't let go!")]
    [InlineData(false, 0f, 20f, 5f, "Not enough charge: 15% of 20%")]
    [InlineData(true, 10f, 20f, 20f, "Not enough charge: 10% of 20%")]
    [InlineData(false, 10f, 20f, 20f, "Not enough charge: 10% of 20%")]
    [InlineData(false, 35f, 20f, 20f, "Let go near the wall!")]
    public void WallMiss_SaysWhatThePlayerDid(bool holding, float charge, float startPercent, float remaining, string shout)
        => Assert.Equal(shout, WallMiss.Of(holding, charge, startPercent, remaining).Shout);

    /// <summary>
    /// A negative pressAt or releaseAt means that step never happens. The first row presses at once
    /// and holds on to the wall.
    /// </summary>
    [Theory]
    [InlineData(40, 0f, -1f, "You didn't let go!", "You didn't let go!", "You held 40% for a 20% wall.")]
    [InlineData(15, 90f, 100f, "Not enough charge: 15% of 20%", "Not enough charge", "You launched 15% at a 20% wall.")]
    [InlineData(10, -1f, -1f, "Not enough charge: 10% of 20%", "Not enough charge", "You had 10% for a 20% wall.")]
    public void AWallThatStops_TheCharacterShoutsWhy_AndTheGameOverPanelSaysTheSame(int startCharge, float pressAt, float releaseAt, string shout, string title, string advice)
    {
        var game = Boot(content: OneWall.Write(NewDataFolder(), startCharge));
        Assert.True(RunUntil(Engine, () => game.Windows.Menu.IsShown, 5f));
        Engine.StepSeconds(0.5f);
        Assert.True(game.Windows.PlayButton.Click());
        // Run progress is a fraction of the way to the finish at 220, so this turns it into track
        // units.
        var walked = () => game.Assets.runProgress.Value * 220f;

        if (pressAt >= 0f)
        {
            Assert.True(RunUntil(Engine, () => walked() >= pressAt, 20f));
            Engine.Input.Press();
        }

        if (releaseAt >= 0f)
        {
            Assert.True(RunUntil(Engine, () => walked() >= releaseAt, 20f));
            Engine.Input.Release();
        }

        Assert.True(RunUntil(Engine, () => game.Windows.GameOver.IsShown, 30f));
        Assert.Equal(shout, game.Assets.characterShout.Value!.Text);
        Assert.Equal(title, game.Windows.GameOver.Title.Text);
        Assert.StartsWith(advice, game.Windows.GameOver.Advice.Text, StringComparison.Ordinal);
    }
}
