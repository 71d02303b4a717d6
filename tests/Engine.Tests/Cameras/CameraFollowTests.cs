/*
 * Checks that damped cameras follow alike at any frame rate and stay smooth when cameras change.
 * Run moves the runner first and then steps the engine, so each frame's view is worked out from
 * the runner's new place. The tests compare the view with the camera's desired position, or
 * measure how far the view moves from frame to frame.
 */
using System.Numerics;
using Vantorel.Engine.Cameras;

namespace Vantorel.Engine.Tests.Cameras;

/// <summary>Damped cameras following a runner that moves at a steady speed along z.</summary>
public sealed class CameraFollowTests : EngineFixture
{
    private const float RunnerSpeed = 10f;

    private readonly Transform runner;

    public CameraFollowTests() => runner = Engine.Scene.Create("runner").Transform;

    public enum Switch
    {
        ByPriority,
        ByActivation,
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void MovingTarget_IsTrailedByTheSameDistanceAtAnyFrameRate(int fps)
    {
        var camera = Camera("main");

        Run(fps, 3f);

        var trailing = camera.DesiredPosition().Z - Engine.CameraBrain.ViewPosition.Z;
        // A steady lag equals speed times damping time: 10 * 0.15 = 1.5 units. Easing only towards
        // the runner's place at the end of each frame would trail by about 1.34 at 30 frames a
        // second and 1.47 at 144, so the damping has to allow for movement within the frame.
        Assert.Equal(RunnerSpeed * camera.PositionDamping, trailing, 2);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TargetThatJumpsAndStops_IsClosedOnAlikeAtAnyFrameRate(int fps)
    {
        var camera = Camera("main");
        Run(fps, 1f, speed: 0f);

        runner.Position += new Vector3(10f, 0f, 0f);
        Run(fps, 0.5f, speed: 0f);

        var gap = camera.DesiredPosition().X - Engine.CameraBrain.ViewPosition.X;
        // The gap decays exponentially: after 0.5 seconds, 10 * e^(-0.5 / 0.15) is about 0.36,
        // whatever the number of steps.
        Assert.Equal(10f * MathF.Exp(-0.5f / camera.PositionDamping), gap, 2);
    }

    [Theory]
    [InlineData(Switch.ByPriority)]
    [InlineData(Switch.ByActivation)]
    public void BlendBetweenCamerasFollowingTheRunner_KeepsTheViewsSpeedSmooth(Switch how)
    {
        var high = Camera("high");
        var low = Camera("low");
        low.FollowOffset = new Vector3(0f, 1.5f, -6f);
        if (how == Switch.ByActivation)
        {
            low.SceneObject.SetActive(false);
        }
        else
        {
            low.Priority = 5;
        }

        Run(60, 2f);
        if (how == Switch.ByActivation)
        {
            // The old camera goes off before the new one comes on, so for a moment neither is
            // active; the blend must still start from the moving view.
            high.SceneObject.SetActive(false);
            low.SceneObject.SetActive(true);
        }
        else
        {
            low.Priority = 20;
        }

        // Speed along z is taken per frame over 40 frames, two thirds of a second. Blending from a
        // frozen copy of the old view would drag the slowest frame far below 8.5, and catching up
        // would push the fastest above 12.5.
        var last = Engine.CameraBrain.ViewPosition.Z;
        var slowest = float.MaxValue;
        var fastest = float.MinValue;
        for (var frame = 0; frame < 40; frame++)
        {
            Run(60, 1f / 60f);
            var speed = (Engine.CameraBrain.ViewPosition.Z - last) * 60f;
            last = Engine.CameraBrain.ViewPosition.Z;
            slowest = MathF.Min(slowest, speed);
            fastest = MathF.Max(fastest, speed);
        }

        Assert.InRange(slowest, 8.5f, RunnerSpeed + 0.01f);
        Assert.InRange(fastest, RunnerSpeed - 0.01f, 12.5f);
    }

    [Fact]
    public void CameraSwitchedOffAndOnInOneFrame_KeepsItsPlace()
    {
        var camera = Camera("main");
        Run(60, 2f);
        var before = Engine.CameraBrain.ViewPosition;
        var changes = 0;
        using var watch = R3.ObservableSubscribeExtensions.Subscribe(Engine.CameraBrain.LiveCameraChanged, _ => changes++);

        camera.SceneObject.SetActive(false);
        camera.SceneObject.SetActive(true);
        Run(60, 1f / 60f);

        var moved = Engine.CameraBrain.ViewPosition - before;
        // The view moves on by one frame of running, about 0.17. Restarting the damping would
        // instead snap it over the 1.5 units it trails by, and a change of live camera must not be
        // reported either.
        Assert.Equal(RunnerSpeed / 60f, moved.Z, 2);
        Assert.Equal(0, changes);
    }

    private void Run(int fps, float seconds, float speed = RunnerSpeed)
    {
        var frames = (int)MathF.Round(seconds * fps);
        var delta = 1f / fps;
        for (var i = 0; i < frames; i++)
        {
            runner.Position += new Vector3(0f, 0f, speed * delta);
            Engine.Step(delta);
        }
    }

    private VirtualCamera Camera(string name)
    {
        var camera = Engine.Scene.Create(name).AddComponent<VirtualCamera>();
        camera.Follow = runner;
        camera.LookAt = runner;
        camera.PositionDamping = 0.15f;
        return camera;
    }
}
