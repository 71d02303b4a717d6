/*
 * Plays the bot to the finish and watches the show there frame by frame, checking that the camera
 * keeps what matters on screen. One test follows the character and the marks of the fill line
 * until the fill ends, then looks at the multiplier that pops up. The other follows the multiplier
 * labels at several window sizes until the finish panel is shown. Both skip the frames in which
 * the camera is still blending from one view to another.
 */
using System.Numerics;
using Vantorel.Content.Levels.Finish;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;

namespace Vantorel.Content.Tests.Levels.Finish;

public sealed class FinishShowTests : GameRun
{
    [Fact]
    public void TheFinishView_KeepsTheCharacterAndTheWholeLadderInView_AndTheReachedMultiplierPopsUp()
    {
        var game = Boot(new GameOptions { Bot = true });
        var finished = Count(game.Assets.finishReached);
        Assert.True(RunUntil(Engine, () => finished() > 0, 60f));
        var level = game.Assets.levelInstance.Value!;
        var fill = level.GetComponentInChildren<FinishFillLine>(includeInactive: true)!;
        var character = level.GetComponentInChildren<Player>(includeInactive: true)!.Transform;
        // The marks are collected once and their positions read anew each frame, since the camera
        // moves while the fill runs.
        var marks = fill.points.Select(p => p.point!).ToList();
        var ended = false;
        // The listener goes on before any further frame is stepped, so the end of the fill cannot
        // slip by and leave the loop running to its limit.
        fill.onEnded!.AddListener(() => ended = true);
        var startAt = character.Position;
        var framesSeen = 0;

        while (!ended)
        {
            Engine.StepFrames(1);
            // At 60 frames a second this allows 15 seconds, so a fill that never ends fails the
            // test and does not hang it.
            Assert.True(++framesSeen < 60 * 15, "the fill should end");
            if (Engine.CameraBrain.IsBlending)
            {
                continue;
            }

            Assert.True(game.Assets.FinishCamera!.IsLive);
            // The point tested is one unit above the character's position, so more than the spot
            // it stands on has to be in view.
            Assert.True(InView(character.Position + new Vector3(0f, 1f, 0f)), $"the character should stay in view, frame {framesSeen}");
            Assert.All(marks, mark => Assert.True(InView(mark.Position), $"{mark.Parent!.SceneObject.Name} should stay in view, frame {framesSeen}"));
        }

        Assert.True(Vector3.Distance(character.Position, fill.endPoint!.Position) < 3f, "the character should have walked down the line behind its end");
        // Without this, a character that never moved could pass the check above if the line's end
        // happened to be near.
        Assert.True(Vector3.Distance(character.Position, startAt) > 10f);
        var reached = level.GetComponentsInChildren<Text3D>(includeInactive: true).Single(l => l.SceneObject.Name == "reached multiplier");
        Assert.True(reached.SceneObject.ActiveInHierarchy);
        Assert.Equal("x" + game.Assets.finishCoinsReceived.Value + "!", reached.Text);
    }

    /// <summary>
    /// Two upright windows of the same shape but different size, and one lying on its side, since
    /// both shape and pixel size can push a label over the edge.
    /// </summary>
    [Theory]
    [InlineData(360f, 640f)]
    [InlineData(540f, 960f)]
    [InlineData(960f, 540f)]
    public void EveryMultiplierLabel_StaysInsideTheWindow_FromTheLineToTheFinishPanel(float width, float height)
    {
        // The size is set before the boot, so the whole run, level and camera included, is played
        // at it.
        Engine.Input.ScreenWidth = width;
        Engine.Input.ScreenHeight = height;
        // The bot reaches the ladder's top here, so the view walks the whole way down the line.
        var game = Boot(new GameOptions { Bot = true, StartLevel = 1 });
        var finished = Count(game.Assets.finishReached);
        Assert.True(RunUntil(Engine, () => finished() > 0, 90f));
        var labels = game.Assets.levelInstance.Value!.GetComponentsInChildren<Text3D>(includeInactive: true).Where(l => l.SceneObject.Name == "multiplier").ToList();
        Assert.Equal(5, labels.Count);
        var framesSeen = 0;

        // The checks sit inside the condition, so they run each time RunUntil asks it; only the
        // finish panel ends the wait.
        Assert.True(RunUntil(Engine, () =>
        {
            if (!Engine.CameraBrain.IsBlending)
            {
                framesSeen++;
                foreach (var label in labels)
                {
                    var box = ScreenBox.Of(Engine.CameraBrain, label, width, height);
                    Assert.True(box is { IsInsideTheWindow: true }, $"{label.Text} is drawn at {box}, frame {framesSeen}");
                }
            }

            return game.Windows.Finish.IsShown;
        }, 15f));
        Assert.Equal(5f, game.Assets.finishCoinsReceived.Value);
        // Guards against an empty pass: if the camera had blended nearly all the way, hardly a
        // label would have been checked.
        Assert.True(framesSeen > 200);
    }

    /// <summary>
    /// Takes the point to clip space and divides by W. A W of zero or less means the point is not
    /// in front of the camera, where the division would give misleading numbers. The limit of 0.95
    /// leaves a margin: in a window 360 wide, 9 pixels on each side.
    /// </summary>
    private bool InView(Vector3 point)
    {
        var brain = Engine.CameraBrain;
        var clip = Vector4.Transform(new Vector4(point, 1f), brain.ViewMatrix * brain.GetProjectionMatrix(Engine.Input.ScreenWidth / Engine.Input.ScreenHeight));
        return clip.W > 0f && MathF.Abs(clip.X / clip.W) <= 0.95f && MathF.Abs(clip.Y / clip.W) <= 0.95f;
    }
}
