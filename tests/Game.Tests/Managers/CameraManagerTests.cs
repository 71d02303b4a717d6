/*
 * Checks how a camera manager picks its active camera, points cameras at new players and changes
 * the field of view when a variable is published. The constructor builds a root with two child
 * cameras but steps no frame, so a test can still fill the manager's lists. The first stepped
 * frame starts the manager; then a test publishes a variable and samples the view. Frames last
 * 1/60 s, so 18 are 0.3 s.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Cameras;
using Vantorel.Engine.Logging;
using Vantorel.Entities;
using Vantorel.Managers;
using Vantorel.Variables;

namespace Vantorel.Tests.Managers;

public sealed class CameraManagerTests : EngineTest
{
    private readonly Variable nearMiss = new() { Name = "nearMiss" };
    private readonly CameraManager manager;
    private readonly VirtualCamera front;
    private readonly VirtualCamera side;

    public CameraManagerTests()
    {
        var root = Engine.Scene.Create("Cameras");
        manager = root.AddComponent<CameraManager>();
        front = AddCamera(root, "front");
        side = AddCamera(root, "side");
        manager.startCamera = side;
    }

    /// <summary>
    /// The list is filled beforehand with a camera from outside the root, so the assert on it holds
    /// only if starting replaces the list with the children.
    /// </summary>
    [Fact]
    public void Start_ManagesTheChildCamerasInSiblingOrder_AndKeepsOnlyTheStartCameraActive()
    {
        var stray = Engine.Scene.Create("stray").AddComponent<VirtualCamera>();
        stray.SceneObject.SetActive(false);
        manager.cameras = [stray];

        Engine.StepFrames(1);

        Assert.Equal([front, side], manager.cameras);
        Assert.Same(side, manager.ActiveCamera);
        Assert.False(front.SceneObject.ActiveSelf);
        Assert.True(side.SceneObject.ActiveSelf);
        Assert.Same(side, Engine.CameraBrain.LiveCamera);
    }

    [Fact]
    public void StartCameraFromElsewhere_IsAnError_AndTheFirstCameraStarts()
    {
        using var log = Log.Capture();
        manager.startCamera = Engine.Scene.Create("stray").AddComponent<VirtualCamera>();

        Engine.StepFrames(1);

        Assert.Contains(log.Of(LogLevel.Error), e => e.Message.Contains("The start camera stray is not one of the cameras under Cameras", StringComparison.Ordinal));
        Assert.Same(front, manager.ActiveCamera);
        Assert.False(side.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SetActiveCamera_SwitchesTheActiveCamera_AndRefusesOneFromElsewhere()
    {
        Engine.StepFrames(1);
        manager.SetActiveCamera(front);
        Assert.Same(front, manager.ActiveCamera);
        Assert.False(side.SceneObject.ActiveSelf);

        using var log = Log.Capture();
        manager.SetActiveCamera(Engine.Scene.Create("stray").AddComponent<VirtualCamera>());

        Assert.True(log.Contains(LogLevel.Error, "stray is not one of the cameras under Cameras; the active camera stays front"));
        Assert.Same(front, manager.ActiveCamera);
        Assert.True(front.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each player gets a frame in which the manager can take it up. Side is the active camera, so
    /// the checks on front show that an inactive camera is retargeted and moved too.
    /// </summary>
    [Fact]
    public void EachNewPlayer_RetargetsEveryCamera_AndMovesThemToItsFollowPoint()
    {
        Engine.StepFrames(1);
        var first = CreatePlayer(new Vector3(0f, 1f, 0f));
        Engine.StepFrames(1);
        var second = CreatePlayer(new Vector3(5f, 2f, 40f));

        Engine.StepFrames(1);

        foreach (var camera in new[] { front, side })
        {
            Assert.Same(second.Follow, camera.Follow);
            Assert.Same(second.LookAt, camera.LookAt);
        }

        Assert.NotSame(first.Follow, side.Follow);
        Assert.Equal(new Vector3(5f, 2f, 40f), front.Transform.Position);
    }

    /// <summary>
    /// The narrowed value is 60 minus the amount: 60 - 5 = 55, or 60 - 12 = 48 when zoom is 0 and
    /// the variable holds 12. A negative revert time means no way back. The first 9 frames are half
    /// of 0.3 s, so the view must lie between both ends; 9 more finish the narrowing and 12 cover
    /// the 0.2 s of widening.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0.3f, 0.2f, 55f, 60f)] // narrows in 0.3 s, widens back in the next 0.2 s
    [InlineData(5f, 0f, 0.3f, -1f, 55f, 55f)] // stays narrowed
    [InlineData(0f, 12f, 0.3f, 0.2f, 48f, 60f)] // the amount comes from the variable
    public void Zoom_NarrowsInItsTime_ThenWidensBackInTheRevertTime(float zoom, float fromVariable, float time, float revertTime, float narrowed, float end)
    {
        StartWithZoom(new MessageZoom { zoom = zoom, zoomVariable = new FloatVariable { value = fromVariable }, time = time, revertTime = revertTime });

        nearMiss.Publish();
        Engine.StepFrames(9);
        Assert.InRange(side.FieldOfView, narrowed + 0.1f, 59.9f);
        Engine.StepFrames(9);
        Assert.Equal(narrowed, side.FieldOfView, 3);
        Engine.StepFrames(12);
        Assert.Equal(end, side.FieldOfView, 3);
        Engine.StepSeconds(1f);
        Assert.Equal(end, side.FieldOfView, 3);
    }

    /// <summary>
    /// A zoom of 10 ends at 57, so only 3 of the 10 are applied. After one frame the view must
    /// still be at least 59, which a jump straight to 57 would fail.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0f)] // a jump becomes an ease too
    public void WithReducedMotion_AZoomNarrowsLessAndEasesSlowly(float time)
    {
        manager.reducedMotion = new BoolVariable { value = true };
        StartWithZoom(new MessageZoom { zoom = 10f, time = time, revertTime = -1f });

        nearMiss.Publish();
        Engine.StepFrames(1);
        Assert.InRange(side.FieldOfView, 59f, 60f);
        Engine.StepSeconds(1f);

        Assert.Equal(57f, side.FieldOfView, 3);
    }

    /// <summary>
    /// The default time is 0.3 s, so at frame 17 the view is almost at 55, and frame 18 both ends
    /// the narrowing and restores exactly 60.
    /// </summary>
    [Fact]
    public void ZoomWithARevertTimeOfZero_WidensBackTheMomentItHasNarrowed()
    {
        StartWithZoom(new MessageZoom { revertTime = 0f });

        nearMiss.Publish();
        Engine.StepFrames(17);
        Assert.InRange(side.FieldOfView, 55f, 55.5f);
        Engine.StepFrames(1);

        Assert.Equal(60f, side.FieldOfView);
    }

    /// <summary>
    /// A set record gives the target itself, not an amount to take off, so the view ends at 30. Of
    /// the 24 frames in 0.4 s, 6 are a quarter, where the ease has covered about 0.146 of the way:
    /// 60 - 30 x 0.146 = 55.6.
    /// </summary>
    [Fact]
    public void SetWithTime_EasesToTheValueOfItsVariable_AndStaysThere()
    {
        var fov = new FloatVariable { Name = "wideView", value = 30f };
        manager.listSetFOV = [new MessageSetFOV { zoom = 0f, zoomVariable = fov, time = 0.4f, message = [nearMiss] }];
        Engine.StepFrames(1);

        nearMiss.Publish();
        Engine.StepFrames(6);
        Assert.Equal(60f - (30f * (1f - MathF.Cos(MathF.PI / 4f)) / 2f), side.FieldOfView, 1); // in-out sine, a quarter of the way
        Engine.StepFrames(18);
        Assert.Equal(30f, side.FieldOfView, 3);
        Engine.StepSeconds(1f);

        Assert.Equal(30f, side.FieldOfView, 3);
    }

    /// <summary>
    /// The set arrives 5 frames into an 18-frame narrowing. If the zoom's way back were still
    /// pending, it would return the view to 60.
    /// </summary>
    [Fact]
    public void SetDuringAZoom_EndsAtTheSetValue_NotPulledBackByTheZoom()
    {
        var wideShot = new Variable { Name = "wideShot" };
        manager.list = [new MessageZoom { message = [nearMiss] }];
        manager.listSetFOV = [new MessageSetFOV { zoom = 40f, message = [wideShot] }];
        Engine.StepFrames(1);

        nearMiss.Publish();
        Engine.StepFrames(5);
        wideShot.Publish();
        Engine.StepSeconds(1f);

        Assert.Equal(40f, side.FieldOfView, 3);
    }

    /// <summary>
    /// The 55 is read before a frame is stepped, so the jump happens inside Publish. The default
    /// revert time of 0.2 s is 12 frames, which leaves none for a late start.
    /// </summary>
    [Fact]
    public void ZoomWithoutTime_JumpsAtOnce_AndStartsWideningBackInTheSameFrame()
    {
        StartWithZoom(new MessageZoom { time = 0f });

        nearMiss.Publish();
        Assert.Equal(55f, side.FieldOfView);
        Engine.StepFrames(6);
        Assert.InRange(side.FieldOfView, 55.1f, 59.9f);
        Engine.StepFrames(6);

        Assert.Equal(60f, side.FieldOfView, 3);
    }

    [Fact]
    public void SetWithoutTime_SetsAtOnce_AndResetZoomBringsItBackInOneSecond()
    {
        manager.listSetFOV = [new MessageSetFOV { zoom = 40f, time = 0f, message = [nearMiss] }];
        Engine.StepFrames(1);

        nearMiss.Publish();
        Assert.Equal(40f, side.FieldOfView);
        Engine.StepSeconds(2f);
        Assert.Equal(40f, side.FieldOfView);

        manager.ResetZoom();
        Engine.StepFrames(30);
        Assert.InRange(side.FieldOfView, 40.1f, 59.9f);
        Engine.StepFrames(30);
        Assert.Equal(60f, side.FieldOfView, 3);
    }

    /// <summary>
    /// Front gets 70 before the first frame, so 70 is its start value, while side is changed after
    /// it. Each camera is compared with its own start value, not with a shared one.
    /// </summary>
    [Fact]
    public void ResetZoom_LeavesCamerasAtTheirStartValueAlone()
    {
        front.FieldOfView = 70f;
        Engine.StepFrames(1);
        side.FieldOfView = 30f;

        manager.ResetZoom();

        Assert.False(Engine.Tweens.IsTweening(front));
        Assert.True(Engine.Tweens.IsTweening(side));
    }

    /// <summary>
    /// Each record takes off its default 5, so the two add up: 60 - 5 - 5 = 50.
    /// </summary>
    [Fact]
    public void AVariableInTwoZoomRecords_NarrowsTwice()
    {
        manager.list = [new MessageZoom { revertTime = -1f, message = [nearMiss] }, new MessageZoom { revertTime = -1f, message = [nearMiss] }];
        Engine.StepFrames(1);

        nearMiss.Publish();
        Engine.StepSeconds(1f);

        Assert.Equal(50f, side.FieldOfView, 3);
    }

    /// <summary>
    /// The result proves the order: zoom then set gives 55, then 40, while set then zoom would give
    /// 40 - 5 = 35.
    /// </summary>
    [Fact]
    public void AVariableInAZoomAndASetRecord_ZoomsFirst_ThenSets_SkippingEmptyRecords()
    {
        manager.list = [null!, new MessageZoom { time = 0f, revertTime = -1f, message = [nearMiss] }];
        manager.listSetFOV = [null!, new MessageSetFOV { zoom = 40f, time = 0f, message = [nearMiss] }];
        Engine.StepFrames(1);

        nearMiss.Publish();

        Assert.Equal(40f, side.FieldOfView);
    }

    /// <summary>
    /// Frame 5 falls within the 18 frames of narrowing, and frame 24 is 6 frames into the 12 of
    /// widening. The second publish restores 60 at once and narrows from there; starting from a
    /// half-narrowed 57 would reach 52 and lose the resting value.
    /// </summary>
    [Theory]
    [InlineData(5)] // while narrowing
    [InlineData(24)] // while widening back
    public void ZoomWhileAnotherRuns_FinishesTheFirstAndReturnsToTheRestingView(int framesBetween)
    {
        StartWithZoom(new MessageZoom());

        nearMiss.Publish();
        Engine.StepFrames(framesBetween);
        nearMiss.Publish();
        Assert.Equal(60f, side.FieldOfView, 3);
        var lowest = 60f;
        for (var i = 0; i < 60; i++)
        {
            Engine.StepFrames(1);
            lowest = MathF.Min(lowest, side.FieldOfView);
        }

        Assert.Equal(55f, lowest, 3);
        Assert.Equal(60f, side.FieldOfView, 3);
    }

    [Fact]
    public void Zoom_KeepsToTheCameraActiveWhenItBegan()
    {
        StartWithZoom(new MessageZoom());

        nearMiss.Publish();
        Engine.StepFrames(5);
        manager.SetActiveCamera(front);
        Engine.StepSeconds(1f);

        Assert.Equal(60f, side.FieldOfView, 3);
        Assert.Equal(60f, front.FieldOfView);
        Assert.False(Engine.Tweens.IsTweening(side));
    }

    /// <summary>
    /// The manager takes up the children of root, so the parent matters here. The expected values
    /// in the tests are worked out from this 60.
    /// </summary>
    private static VirtualCamera AddCamera(SceneObject root, string name)
    {
        var camera = root.Scene!.Create(name, root.Transform).AddComponent<VirtualCamera>();
        camera.FieldOfView = 60f;
        return camera;
    }

    private Player CreatePlayer(Vector3 followAt)
    {
        var obj = Engine.Scene.Create("player");
        var follow = Engine.Scene.Create("follow", obj.Transform);
        follow.Transform.Position = followAt;
        var player = obj.AddComponent<Player>();
        player.follow = follow.Transform;
        player.lookAt = obj.Transform;
        return player;
    }

    // The reactions are read when the manager starts, in the first frame.
    private void StartWithZoom(MessageZoom zoom)
    {
        zoom.message = [nearMiss];
        manager.list = [zoom];
        Engine.StepFrames(1);
    }
}
