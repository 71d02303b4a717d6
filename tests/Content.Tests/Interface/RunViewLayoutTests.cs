using System.Numerics;
using Vantorel.Content.Tests.Game;
using Vantorel.Engine.Rendering;
using Vantorel.Engine.UI;
using Vantorel.UI;

namespace Vantorel.Content.Tests.Interface;

/// <summary>The HUD over the world of a run: what the camera shows of the world's labels keeps clear of the HUD's texts.</summary>
public sealed class RunViewLayoutTests : GameRun
{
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
        var game = Boot(new GameOptions { Bot = true, BotLaunches = false });
        game.Assets.uiScale.Value = uiSize;
        var windows = game.Windows;
        var counter = windows.Hud.moneyText!.SceneObject.GetComponent<RectLayout>()!;
        var frames = 0;

        Assert.True(RunUntil(Engine, () =>
        {
            if (windows.Hud.IsShown && Engine.CameraBrain.HasView)
            {
                var text = Fraction(counter.GetReferenceRect(), windows.Canvas.Size);
                foreach (var label in Engine.Scene.FindAll<Text3D>())
                {
                    if (label.SceneObject.Name == "percent" && label.Text.Length > 0 && PlateOf(label) is { } plate && OnScreen(plate, width, height) is { } box)
                    {
                        frames++;
                        Assert.False(Overlap(text, box), $"the wall's percentage at {box} reaches the pick-up counter at {text}");
                    }
                }
            }

            return windows.GameOver.IsShown;
        }, 60f));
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
            roadEnd = MathF.Min(roadEnd, surface.Transform.TransformPoint(vertex).Z);
        }

        // The bottom corners of the screen look furthest back; where their rays meet the ground there is road.
        var toWorld = Matrix4x4.Invert(brain.ViewMatrix * brain.GetProjectionMatrix(width / height), out var inverse) ? inverse : throw new InvalidOperationException("the view cannot be inverted");
        foreach (var x in (float[])[-1f, 1f])
        {
            var near = Vector4.Transform(new Vector4(x, -1f, 0f, 1f), toWorld);
            var far = Vector4.Transform(new Vector4(x, -1f, 1f, 1f), toWorld);
            var (from, to) = (new Vector3(near.X, near.Y, near.Z) / near.W, new Vector3(far.X, far.Y, far.Z) / far.W);
            var ground = from + ((to - from) * (from.Y / (from.Y - to.Y)));
            Assert.True(ground.Z >= roadEnd, $"the camera at {brain.ViewPosition} sees the ground at {ground}, behind the road's end at z {roadEnd}");
        }
    }

    private static SpriteRenderer? PlateOf(Text3D label) => label.SceneObject.GetComponentInChildren<SpriteRenderer>();

    // Where a billboard of this world size is drawn, as fractions of the screen from its top left.
    private (float X, float Y, float Width, float Height)? OnScreen(SpriteRenderer plate, float width, float height)
    {
        var brain = Engine.CameraBrain;
        var clip = Vector4.Transform(new Vector4(plate.Transform.Position, 1f), brain.ViewMatrix * brain.GetProjectionMatrix(width / height));
        if (clip.W <= brain.NearClip)
        {
            return null;
        }

        var perUnit = 1f / (clip.W * 2f * MathF.Tan(brain.FieldOfView * MathF.PI / 360f));
        var (w, h) = (plate.Size.X * perUnit * height / width, plate.Size.Y * perUnit);
        var (x, y) = (0.5f + (clip.X / clip.W / 2f), 0.5f - (clip.Y / clip.W / 2f));
        return (x - (w / 2f), y - (h / 2f), w, h);
    }

    private static (float X, float Y, float Width, float Height) Fraction(UIRect rect, Vector2 canvas)
        => (rect.X / canvas.X, rect.Y / canvas.Y, rect.Width / canvas.X, rect.Height / canvas.Y);

    private static bool Overlap((float X, float Y, float Width, float Height) a, (float X, float Y, float Width, float Height) b)
        => MathF.Min(a.X + a.Width, b.X + b.Width) > MathF.Max(a.X, b.X) && MathF.Min(a.Y + a.Height, b.Y + b.Height) > MathF.Max(a.Y, b.Y);
}
