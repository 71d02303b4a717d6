/*
 * Checks which windows and HUD parts show at each stage of the game, and when the worn skin
 * changes on the character. Most tests boot with the bot playing and use RunUntil to step the
 * engine until a condition holds or the time limit ends the wait. Each wait goes on from where the
 * last one stopped, so the order of the waits is the order of events being tested. Tests without
 * the bot act on the game directly and step only a few frames.
 */
using R3;
using Vantorel.Content.Skins;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using Vantorel.UI;
using Vantorel.Variables;

namespace Vantorel.Content.Tests.Interface;

using Engine = Vantorel.Engine.Engine;

public sealed class GameWindowsTests : GameRun
{
    [Fact]
    public void TheWindows_FollowTheRoadOfALevel_MenuThenHudThenFinishThenMenu_PausableExceptAtTheFinish()
    {
        var game = Boot(new GameOptions { Bot = true });
        Engine.StepFrames(2);
        Assert.True(game.Windows.Menu.IsShown);
        Assert.False(game.Windows.Hud.IsShown || game.Windows.Finish.IsShown || game.Windows.GameOver.IsShown || game.Windows.Shop.IsShown || game.Windows.Popup.IsShown);

        Assert.True(game.IsPausable);
        Assert.True(RunUntil(Engine, () => game.Windows.Hud.IsShown, 5f));
        Assert.False(game.Windows.Menu.IsShown);
        Assert.True(game.IsPausable);
        Assert.Equal("1", game.Windows.Hud.currentLevelValue!.Text);
        Assert.Equal("2", game.Windows.Hud.nextLevelValue!.Text);

        // The bar is read only after the run has passed its half, so a bar that never left zero
        // fails here.
        Assert.True(RunUntil(Engine, () => game.Assets.runProgress.Value > 0.5f, 60f));
        Assert.True(game.Windows.Hud.progressBar!.Value > 0f);

        Assert.True(RunUntil(Engine, () => game.Windows.Finish.IsShown, 60f));
        Assert.False(game.Windows.Hud.IsShown);
        Assert.False(game.IsPausable);
        Assert.Equal("1", game.Windows.Finish.Window.levelValue!.Text);

        Assert.True(RunUntil(Engine, () => game.Windows.Menu.IsShown, 5f));
        Assert.False(game.Windows.Finish.IsShown);
        Assert.True(game.IsPausable);
        // The finish screen still named level 1; the menu that follows names the next one to play.
        Assert.Equal("2", game.Windows.Menu.Window.levelValueText!.Text);
    }

    [Fact]
    public void AFailedRun_ReplacesTheHudWithTheGameOverScreen_WhichIsNotPausable()
    {
        // With BotLaunches off the bot still plays but the run ends in the game over screen, which
        // makes failure repeatable.
        var game = Boot(new GameOptions { Bot = true, BotLaunches = false });

        Assert.True(RunUntil(Engine, () => game.Windows.GameOver.IsShown, 60f));

        Assert.False(game.Windows.Hud.IsShown);
        Assert.False(game.Windows.Menu.IsShown);
        Assert.False(game.IsPausable);
    }

    /// <summary>
    /// One body covers both endings: true leads to the finish panel, false to the game over panel.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWorldsLabels_HideUnderTheFinishAndGameOverPanels_AndShowAgainAtTheMenu(bool launches)
    {
        var game = Boot(new GameOptions { Bot = true, BotLaunches = launches });
        var panel = launches ? game.Windows.Finish.Window : (UIWindow)game.Windows.GameOver.Window;

        Assert.True(RunUntil(Engine, () => game.Windows.Hud.IsShown, 5f));
        // The wait ends at whichever comes first, the labels going or the panel showing. If the
        // labels go even one frame early, it stops with the panel still closed and the next
        // assertion fails.
        Assert.True(RunUntil(Engine, () => !game.ShowsWorldLabels || panel.IsShown, 60f));
        Assert.True(panel.IsShown, "the world's labels should hide only once the panel shows");
        Assert.True(RunUntil(Engine, () => game.Windows.Menu.IsShown, 5f));
        Assert.True(game.ShowsWorldLabels);
    }

    [Fact]
    public void PastTheFinishLine_TheHudShowsNeitherItsPickUpCounterNorTheFingerMarker_TillTheNextRun()
    {
        var game = Boot(new GameOptions { Bot = true });
        var hud = game.Windows.Hud;
        var counter = hud.moneyText!.SceneObject;
        var finished = Count(game.Assets.finishReached);
        var heldPastTheLine = 0;

        // Counter and marker must both be seen during the run first, or their absence past the
        // line would prove nothing.
        Assert.True(RunUntil(Engine, () => counter.ActiveInHierarchy && hud.moneyText.Text.Length > 0 && Drawn(hud.finger!), 60f));
        Assert.True(RunUntil(Engine, () => finished() > 0, 60f));
        // The assertions sit inside the condition, so they are checked each time RunUntil tests
        // it, from the finish line until the finish screen shows, and not just at the end.
        Assert.True(RunUntil(Engine, () =>
        {
            heldPastTheLine += Engine.Input.PointerHeld ? 1 : 0;
            Assert.False(counter.ActiveInHierarchy, "the pick-up counter should be gone past the line");
            Assert.False(Drawn(hud.finger!), "the finger marker should be gone past the line");
            return game.Windows.Finish.IsShown;
        }, 15f));
        // The marker is also hidden when no finger is down, so the check above only means
        // something if the pointer was held for at least one of those frames.
        Assert.True(heldPastTheLine > 0, "the bot should hold its finger down past the line");

        // The bot goes on into the next run by itself, where both parts have to come back.
        Assert.True(RunUntil(Engine, () => hud.IsShown, 10f));
        Assert.True(counter.ActiveInHierarchy);
        Assert.True(RunUntil(Engine, () => Drawn(hud.finger!), 5f));
    }

    [Fact]
    public void TheFingerMarker_ShowsOnlyWhileAFingerIsDown()
    {
        var game = Boot(new GameOptions { Bot = true });
        var finger = game.Windows.Hud.finger!;
        Assert.True(RunUntil(Engine, () => Drawn(finger), 10f));
        // The bot would press again, so it is switched off before the pointer is released by hand.
        game.Bot!.Enabled = false;

        Engine.Input.Release();
        Engine.StepFrames(2);
        Assert.False(Drawn(finger));

        // A marker left up with no finger down, as after a release the HUD did not hear, goes at the next frame.
        finger.SetActive(true);
        Engine.StepFrames(1);
        Assert.False(Drawn(finger));
    }

    [Fact]
    public void ATapBeforeTheMenuHasFadedIn_StartsNothing()
    {
        var game = Boot();
        Engine.StepFrames(2);

        // Only two frames have passed since the boot, and no bot is there to start a run. What
        // counts is which windows show two frames later, not what the click returns.
        game.Windows.PlayButton.Click();
        Engine.StepFrames(2);

        Assert.True(game.Windows.Menu.IsShown);
        Assert.False(game.Windows.Hud.IsShown);
    }

    [Fact]
    public void TheLevelThreePopup_ShowsOnceAfterTheThirdLevelIsDone_WithItsText()
    {
        var game = Boot(new GameOptions { Bot = true });
        Engine.StepFrames(2);
        // Two levels done: the counter names the third level as the one to play.
        game.Assets.completedLevels.Value = 3f;
        // Counting begins after the level number was set, so the first completion counted is that
        // of level three.
        var completed = Count(game.Assets.levelCompleted);
        var shows = 0;
        var shown = false;

        Assert.True(RunUntil(Engine, () =>
        {
            // Counts openings, not frames: shown remembers the last check, so a popup seen as
            // closed, open, open, closed adds one.
            if (game.Windows.Popup.IsShown && !shown)
            {
                shows++;
                Assert.Equal(game.Data.Settings.Unlocks[0].Text, game.Windows.Popup.caption!.Text);
                Assert.Equal(1, completed());
            }

            shown = game.Windows.Popup.IsShown;
            // The run goes on through a second completion and back to the menu, so a popup that
            // opened again after level four would raise shows to 2.
            return completed() == 2 && game.Windows.Menu.IsShown;
        }, 200f));

        Assert.Equal(1, shows);
        Assert.True(game.Windows.Menu.Skins.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheWornSkins_DressTheCharacter_AndChangeAtOnceWhenASkinIsPutOn()
    {
        var game = Boot();
        Engine.StepFrames(5);
        var wearer = game.Assets.levelInstance.Value!.GetComponentInChildren<SkinWearer>()!;
        var catalogue = game.Assets.Skins!;
        // A fresh game wears skin 0, which gives the colour to compare with before the change.
        Assert.Equal(catalogue.Skin(0)!.Primary, wearer.body!.SharedMaterial!.Color);

        var blockhead = catalogue.Item(4)!;
        // No frame is stepped between this and the assertions, so the wearer has to change within
        // the publishing call itself.
        game.Assets.itemSelected.SetValueAndPublish(blockhead);

        Assert.Equal(catalogue.Skin(4)!.Primary, wearer.body.SharedMaterial.Color);
        Assert.Equal(PrimitiveShape.Cube, wearer.head!.Primitive);
    }

    /// <summary>
    /// A marker can be hidden by switching off its object, a parent or just its image, so both
    /// states are tested. An object without a UIImage counts as not drawn.
    /// </summary>
    private static bool Drawn(SceneObject marker) => marker.ActiveInHierarchy && marker.GetComponent<UIImage>() is { Enabled: true };
}
