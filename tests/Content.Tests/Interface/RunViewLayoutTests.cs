/*
 * Watches bot runs through the camera and compares the screen boxes of 3D texts with the pick-up
 * counter and with each other, and checks that the camera at the start sees road at the bottom of
 * the screen. In the two label tests the comparison runs inside the RunUntil condition, so it is
 * repeated as the run moves on. Both count their comparisons and demand more than 100, because a
 * run in which no label was found would otherwise pass.
 */
using System.Numerics;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using Vantorel.Entities;
using Vantorel.UI;

namespace Vantorel.Content.Tests.Interface;

/// <summary>The HUD over the world of a run: what the camera shows of the world's labels keeps clear of the HUD's texts and of each other.</summary>
public sealed class RunViewLayoutTests : GameRun
{
    /// <summary>
    /// Three screen shapes by two scales give six cases, shared by the wall test and the camera
    /// test.
    /// </summary>
    public static TheoryData<float, float, float> WindowsAndSizes()
    {
        var data = new TheoryData<float, float, float>();
        foreach (var (width, height) in ((float, float)[])[(540f, 960f), (960f, 540f), (1280f, 720f)])
        {
            foreach (var size in (float[])[1f, 1.5f])
            {
                data.Add(width, height, size);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(WindowsAndSizes))]
    public void AStandingWall_ComingClose_NeverReachesThePickUpCounter(float width, float height, float uiSize)
    {
        Engine.Input.ScreenWidth = width;
        Engine.Input.ScreenHeight = height;
        // A bot that does not launch ends in game over, so the wall it failed at stays standing
        // while the camera comes close.
        var game = Boot(new GameOptions { Bot = true, BotLaunches = false });
        game.Assets.uiScale.Value = uiSize;
        var windows = game.Windows;
        var counter = windows.Hud.moneyText!.SceneObject.GetComponent<RectLayout>()!;
        var frames = 0;

        Assert.True(RunUntil(Engine, () =>
        {
            if (windows.Hud.IsShown && Engine.CameraBrain.HasView)
            {
                // Counter and label are brought to fractions of the screen, as one is laid out in
                // canvas units and the other is projected by the camera.
                var text = Fraction(counter.GetReferenceRect(), windows.Canvas.Size);
                foreach (var label in Engine.Scene.FindAll<Text3D>())
                {
                    // Walls whose label is empty, and labels for which ScreenBox.Of gives no box,
                    // are passed over and not counted.
                    if (label.SceneObject.Name == "percent" && label.Text.Length > 0 && ScreenBox.Of(Engine.CameraBrain, label, width, height) is { } box)
                    {
                        frames++;
                        Assert.False(text.Overlaps(box), $"the wall's percentage at {box} reaches the pick-up counter at {text}");
                    }
                }
            }

            return windows.GameOver.IsShown;
        }, 60f));
        // frames counts label boxes, so two labels seen in one frame add two.
        Assert.True(frames > 100);
    }

    [Theory]
    [InlineData(9, 540f, 960f)]
    [InlineData(9, 960f, 540f)]
    [InlineData(1, 540f, 960f)]
    [InlineData(4, 360f, 640f)]
    public void TheChargeLabel_NeverMeetsTheSignOfAGateAhead(int level, float width, float height)
    {
        Engine.Input.ScreenWidth = width;
        Engine.Input.ScreenHeight = height;
        var game = Boot(new GameOptions { Bot = true, StartLevel = level });
        var windows = game.Windows;
        var brain = Engine.CameraBrain;
        var frames = 0;

        Assert.True(RunUntil(Engine, () =>
        {
            // Frames in which the camera blends between views are left out, as are those with no
            // level instance yet.
            if (windows.Hud.IsShown && brain.HasView && !brain.IsBlending && game.Assets.levelInstance.Value is { } copy)
            {
                // Looked up afresh from the current level instance each time, so no reference is
                // kept to an instance that has been replaced.
                var charge = copy.GetComponentInChildren<ChargeHandler>()!.chargeText!;
                var body = charge.Transform.Parent!;
                if (ScreenBox.Of(brain, charge, width, height) is { } own)
                {
                    foreach (var sign in copy.GetComponentsInChildren<Text3D>())
                    {
                        // The dot product with the body's forward direction is the distance ahead.
                        // For a body at z 10 facing along +z, a sign at z 14 gives 4 and is
                        // compared, while one at z 7 gives -3, is already passed, and is skipped.
                        if (sign.SceneObject.Name == "amount" && Vector3.Dot(sign.WorldPosition - body.Position, body.Forward) > 0f && ScreenBox.Of(brain, sign, width, height) is { } box)
                        {
                            frames++;
                            Assert.False(own.Overlaps(box), $"the sign {sign.Text} at {box} reaches the charge label at {own}, {Vector3.Dot(sign.WorldPosition - body.Position, body.Forward):0.0} ahead");
                        }
                    }
                }
            }

            // Either ending stops the wait, since the test is about the labels and not about how
            // well the bot plays.
            return windows.Finish.IsShown || windows.GameOver.IsShown;
        }, 90f));
        Assert.True(frames > 100);
    }

    [Theory]
    [MemberData(nameof(WindowsAndSizes))]
    public void TheCameraAtARunsStart_SeesRoadAllTheWayDown(float width, float height, float uiSize)
    {
        Engine.Input.ScreenWidth = width;
        Engine.Input.ScreenHeight = height;
        var game = Boot();
        game.Assets.uiScale.Value = uiSize;
        Engine.StepFrames(3);
        var brain = Engine.CameraBrain;
        var surface = Engine.Scene.FindAll<MeshRenderer>().First(r => r.SceneObject.Name == "surface" && r.SceneObject.ActiveInHierarchy);
        var roadEnd = float.MaxValue;
        foreach (var vertex in surface.Mesh!.Vertices)
        {
            // Mesh vertices are in the object's own space, so each is moved to world space first.
            // The smallest z is the end of the road behind the runner: vertices at world z -10 and
            // 90 give -10.
            roadEnd = MathF.Min(roadEnd, surface.Transform.TransformPoint(vertex).Z);
        }

        // The bottom corners of the screen look furthest back; where their rays meet the ground there is road.
        var toWorld = Matrix4x4.Invert(brain.ViewMatrix * brain.GetProjectionMatrix(width / height), out var inverse) ? inverse : throw new InvalidOperationException("the view cannot be inverted");
        foreach (var x in (float[])[-1f, 1f])
        {
            // In clip space y = -1 is the bottom edge and x = -1 or 1 its two ends; depth 0 lies
            // on the near plane and depth 1 on the far plane. The two points span the ray through
            // that corner.
            var near = Vector4.Transform(new Vector4(x, -1f, 0f, 1f), toWorld);
            var far = Vector4.Transform(new Vector4(x, -1f, 1f, 1f), toWorld);
            // The inverse projection leaves a W other than 1, and dividing by it gives real world
            // positions.
            var (from, to) = (new Vector3(near.X, near.Y, near.Z) / near.W, new Vector3(far.X, far.Y, far.Z) / far.W);
            // Finds where the ray crosses height 0. From a height of 5 to one of -45 the share is
            // 5 / (5 + 45) = 0.1, so the ground lies a tenth of the way along. The ray has to
            // slope downwards: equal heights would divide by zero.
            var ground = from + ((to - from) * (from.Y / (from.Y - to.Y)));
            Assert.True(ground.Z >= roadEnd, $"the camera at {brain.ViewPosition} sees the ground at {ground}, behind the road's end at z {roadEnd}");
        }
    }

    /// <summary>
    /// A rectangle starting at x 108 on a canvas 540 wide starts at 0.2, so the UI scale drops out
    /// of the comparison.
    /// </summary>
    private static ScreenBox Fraction(UIRect rect, Vector2 canvas) => new(rect.X / canvas.X, rect.Y / canvas.Y, rect.Width / canvas.X, rect.Height / canvas.Y);
}
