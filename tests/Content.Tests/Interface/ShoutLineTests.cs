/*
 * Checks the short texts the HUD calls out during a run: the character's shouts, the praise and
 * the failure texts. They share one place, so only one may stand at a time, and each has to fit
 * its box and the window. TextOnWindow gives the tests their view of the screen: it takes the
 * engine's draw items and returns the bounds of a label's text, or null if it is not drawn. The
 * first test triggers the callouts by hand, and the others let a bot's run cause them.
 */
using System.Numerics;
using Vantorel.Content.Interface;
using Vantorel.Content.Levels.Character;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine.UI;

namespace Vantorel.Content.Tests.Interface;

using Color = Vantorel.Engine.Color;

public sealed class ShoutLineTests : GameRun
{
    /// <summary>
    /// Four windows, two scales and three shouts make 24 cases, from a long line to a single word.
    /// </summary>
    public static TheoryData<float, float, float, string> WindowsSizesAndShouts()
    {
        var data = new TheoryData<float, float, float, string>();
        foreach (var (width, height) in ((float, float)[])[(360f, 640f), (540f, 960f), (1080f, 1920f), (960f, 540f)])
        {
            foreach (var size in (float[])[1f, 1.5f])
            {
                foreach (var shout in (string[])["Not enough charge: 100% of 100%", "Let go near the wall!", "Great!"])
                {
                    data.Add(width, height, size, shout);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(WindowsSizesAndShouts))]
    public void EveryCallout_StaysInsideTheWindow_OneAtATime(float width, float height, float uiSize, string shout)
    {
        Engine.Input.ScreenWidth = width;
        Engine.Input.ScreenHeight = height;
        var game = Boot();
        game.Assets.uiScale.Value = uiSize;
        var hud = game.Windows.Hud;
        Engine.StepFrames(2);
        // The HUD is opened directly, as no run is started here.
        hud.Show();
        // The shout's label and both sets of HUD texts go into one list, so that a single count
        // finds two standing at once, whichever kinds they are.
        TextLabel[] callouts = [hud.GetComponent<ShoutLine>()!.label!, .. hud.perfectTexts, .. hud.badTexts];

        // The shout, then a praise text in its place, then a failure text in the praise's.
        game.Assets.characterShout.Value = new CharacterShout(shout, new Color(1f, 0.45f, 0.4f));
        var drawn = 0;
        // The shout has frames 0 to 39 to itself, praise is called at 40 and a failure text at
        // 100, each while the loop goes on measuring every frame.
        for (var frame = 0; frame < 180; frame++)
        {
            if (frame == 40)
            {
                game.Windows.Flow.Praise();
            }
            else if (frame == 100)
            {
                hud.ShowBadText();
            }

            Engine.StepFrames(1);
            var shown = 0;
            foreach (var callout in callouts)
            {
                if (TextOnWindow(callout) is { } b)
                {
                    shown++;
                    Assert.True(b.X >= -0.5f && b.Right <= width + 0.5f && b.Y >= -0.5f && b.Bottom <= height + 0.5f, $"'{callout.Text}' at {b} leaves the window of {width} x {height}");
                    var box = callout.Fitted.Size;
                    // A text may stay inside the window and still spill out of its own box, so its
                    // fitted size is also held to the size of its layout.
                    var room = callout.SceneObject.GetComponent<RectLayout>()!.Size;
                    Assert.True(box.X <= room.X + 0.5f && box.Y <= room.Y + 0.5f, $"'{callout.Text}' is set {box} in a box of {room}");
                }
            }

            Assert.True(shown <= 1, $"{shown} callouts stand at once in frame {frame}");
            drawn += shown;
        }

        // As no frame may show more than one callout, drawn is the number of frames with a
        // callout. More than 120 of the 180 must have one, or the checks above ran on too little.
        Assert.True(drawn > 120, $"callouts stood in {drawn} frames only");
    }

    [Fact]
    public void TheLaterCallout_ReplacesTheEarlier()
    {
        var game = Boot(new GameOptions { Bot = true });
        var hud = game.Windows.Hud;
        var line = hud.GetComponent<ShoutLine>()!.label!;
        var passed = Count(game.Assets.obstaclePassed);

        // A wall passed: the character shouts, then the HUD praises, in place of the shout.
        Assert.True(RunUntil(Engine, () => passed() > 0, 60f));
        Engine.StepFrames(10);
        Assert.Null(TextOnWindow(line));
        // Assert.Single also fails when two praise texts are drawn, and it returns the one that
        // is, for the check further down.
        var praise = Assert.Single(hud.perfectTexts, t => TextOnWindow(t) is not null);

        // Now the order is turned round: a shout set while the praise stands must take its place.
        game.Assets.characterShout.Value = new CharacterShout("Great!", Color.White);
        Engine.StepFrames(10);
        Assert.NotNull(TextOnWindow(line));
        Assert.Null(TextOnWindow(praise));
    }

    [Fact]
    public void AWallThatStopsTheRun_IsExplained_InPlaceOfAFailureText()
    {
        // The bot does not launch, so the wall ends the run.
        var game = Boot(new GameOptions { Bot = true, BotLaunches = false });
        var hud = game.Windows.Hud;
        var line = hud.GetComponent<ShoutLine>()!.label!;
        var failed = Count(game.Assets.levelFailed);

        Assert.True(RunUntil(Engine, () => failed() > 0, 60f));
        Engine.StepFrames(20);

        Assert.NotNull(TextOnWindow(line));
        // The line has to carry the latest shout, not a text left over from an earlier one.
        Assert.Equal(game.Assets.characterShout.Value!.Text, line.Text);
        Assert.All(hud.badTexts, t => Assert.Null(TextOnWindow(t)));
    }

    private static bool Overlap(UIRect a, UIRect b)
        => MathF.Min(a.Right, b.Right) > MathF.Max(a.X, b.X) && MathF.Min(a.Bottom, b.Bottom) > MathF.Max(a.Y, b.Y);

    // Where the label's text is drawn on the window this frame, from its fitted block in its turned and scaled rectangle; none when it is not drawn.
    private UIRect? TextOnWindow(TextLabel label)
    {
        var items = new List<UIDrawItem>();
        // Draw items are gathered afresh on each call, so the answer holds for the current frame
        // only.
        Engine.UI.CollectDrawItems(items);
        var index = items.FindIndex(i => i.Drawable == label);
        // FindIndex gives -1 for a label that is not being drawn. One scaled below a hundredth is
        // treated the same, as it is too small to see.
        if (index < 0 || items[index].WindowScale < 0.01f)
        {
            return null;
        }

        var item = items[index];
        Span<Vector2> corners = stackalloc Vector2[4];
        item.GetWindowCorners(corners);
        // The share of the rectangle that the text fills, with the rest split evenly on both
        // sides. A text 120 wide in a rectangle 200 wide has a share of 0.6 and a left margin of
        // 0.2, so it runs from 20% to 80% of the width.
        var share = label.Fitted.Size / item.Size;
        var (left, top) = ((1f - share.X) / 2f, (1f - share.Y) / 2f);
        Span<Vector2> block = stackalloc Vector2[4];
        // Corner 1 is the origin, with corner 2 across from it and corner 0 down from it. Working
        // along these two edges keeps the block right when the label is turned or scaled.
        var (across, down) = (corners[2] - corners[1], corners[0] - corners[1]);
        block[0] = corners[1] + (across * left) + (down * top);
        block[1] = corners[1] + (across * (1f - left)) + (down * top);
        block[2] = corners[1] + (across * left) + (down * (1f - top));
        block[3] = corners[1] + (across * (1f - left)) + (down * (1f - top));
        // The upright box around the four points, which for a turned text is larger than the text
        // itself.
        return UIRect.Bounds(block);
    }
}
