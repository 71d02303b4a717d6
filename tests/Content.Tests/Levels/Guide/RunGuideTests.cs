/*
 * Plays the first level by hand, as a fresh player would, and follows the guide's cues from hold
 * to let go to none. The lesson is learned only once a launch has cleared a wall, and it is kept
 * in the preferences. The second half restarts the engine and plays again to show that the guide
 * then stays silent.
 */
using R3;
using Vantorel.Content.Interface;
using Vantorel.Content.Levels.Guide;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine;
using Vantorel.Entities;

namespace Vantorel.Content.Tests.Levels.Guide;

using Engine = Vantorel.Engine.Engine;

public sealed class RunGuideTests : GameRun
{
    [Fact]
    public void RunGuide_GuidesAFreshPlayerThroughLevelOne_UntilAWallIsClearedByALaunch_AndNeverAgain()
    {
        var game = Boot();
        Play(Engine, game);
        var hand = game.Windows.Hud.SceneObject.GetComponentInChildren<GuideHand>(includeInactive: true)!;

        Assert.True(RunUntil(Engine, () => game.Assets.guideCue.Value == GuideCue.Hold, 3f));
        // The cue has only just changed; one more frame lets the hand take up its caption.
        Engine.StepFrames(1);
        Assert.Equal("hold", hand.Caption);

        Engine.Input.Press();
        Assert.True(RunUntil(Engine, () => game.Assets.guideCue.Value == GuideCue.LetGo, 30f));
        Engine.StepSeconds(0.3f);
        Assert.Equal("let go!", hand.Caption);
        Assert.True(Engine.TimeScale < 0.5f, $"the game should be slowed, not at {Engine.TimeScale}");
        // Reaching the cue is not enough: the lesson must still be open until the launch has
        // cleared the wall.
        Assert.False(LaunchLesson.IsLearned(Engine.Preferences));

        Engine.Input.Release();
        var wall = game.Assets.levelInstance.Value!.GetComponentInChildren<Obstacle>(includeInactive: true)!;
        Assert.True(RunUntil(Engine, () => wall.percent == 0f, 2f));
        // Gives the game time to drop the cue and return to full speed before both are checked.
        Engine.StepSeconds(0.5f);
        Assert.Equal(GuideCue.None, game.Assets.guideCue.Value);
        Assert.Equal(1f, Engine.TimeScale);
        Assert.True(LaunchLesson.IsLearned(Engine.Preferences));

        // The next start reads the preference from disk: the same level is played without a word from the guide.
        var next = RestartEngine();
        var again = Boot(engine: next);
        Play(next, again);
        next.Input.Press();
        var cues = new List<GuideCue>();
        // Changes are gathered from here on, so a cue that comes and goes between two checks is
        // caught too. The press is held to the end, and it does not matter whether the run is won
        // or lost.
        again.Assets.guideCue.Changed.Subscribe(_ => cues.Add(again.Assets.guideCue.Value));
        Assert.True(RunUntil(next, () => again.Windows.Finish.IsShown || again.Windows.GameOver.IsShown, 60f));
        Assert.Empty(cues);
    }

    /// <summary>
    /// Takes the engine as an argument because the test runs two, and each must be stepped with its
    /// own game. The click has to be accepted, so the menu is given half a second after it shows.
    /// </summary>
    private static void Play(Engine engine, VantorelGame game)
    {
        Assert.True(RunUntil(engine, () => game.Windows.Menu.IsShown, 5f));
        engine.StepSeconds(0.5f);
        Assert.True(game.Windows.PlayButton.Click());
    }
}
