/*
 * Pins how the engine's CameraBrain picks a live VirtualCamera and turns it into a view. Each test
 * places cameras through the Camera helper, all following and looking at the one hero, then steps
 * the engine and reads the brain's position, field of view or matrix. The hero starts at (0, 0,
 * 10), and the expected positions are that point plus the camera's follow offset.
 */
using System.Numerics;
using Vantorel.Engine.Cameras;
using Vantorel.Engine.Tests.Rendering;

namespace Vantorel.Engine.Tests.Cameras;

public sealed class CameraBrainTests : EngineFixture
{
    private readonly Transform hero;

    public CameraBrainTests()
    {
        hero = Engine.Scene.Create("hero").Transform;
        hero.Position = new Vector3(0f, 0f, 10f);
    }

    /// <summary>
    /// The first view, (0, 3, 4), is the hero's place plus an offset of (0, 3, -6). The same offset
    /// from (2, 0, 20) gives (2, 3, 14).
    /// </summary>
    [Fact]
    public void Brain_FollowsTheLiveCamerasTarget()
    {
        var camera = Camera("main", priority: 10);

        Engine.StepFrames(1);
        VectorAssert.Near(new Vector3(0f, 3f, 4f), Engine.CameraBrain.ViewPosition);
        Assert.Same(camera, Engine.CameraBrain.LiveCamera);
        Assert.True(camera.IsLive);

        hero.Position = new Vector3(2f, 0f, 20f);
        Engine.StepFrames(1);

        VectorAssert.Near(new Vector3(2f, 3f, 14f), Engine.CameraBrain.ViewPosition);
        var toHero = Vector3.Normalize(hero.Position - Engine.CameraBrain.ViewPosition);
        // A dot product above 0.999 allows under three degrees between the view direction and the
        // hero, enough for rounding.
        Assert.True(Vector3.Dot(toHero, Engine.CameraBrain.Forward) > 0.999f);
    }

    /// <summary>
    /// A quarter turn about Y swings the offset (0, 3, -6) to (-6, 3, 0), so the camera stays
    /// behind the hero; added to (0, 0, 10) it gives (-6, 3, 10).
    /// </summary>
    [Fact]
    public void Offset_TurnsWithTheTargetsHeading()
    {
        Camera("main", priority: 10);
        hero.Rotation = MathUtil.Euler(0f, 90f, 0f);

        Engine.StepFrames(1);

        VectorAssert.Near(new Vector3(-6f, 3f, 10f), Engine.CameraBrain.ViewPosition);
    }

    /// <summary>
    /// One frame after a jump of 10, the range 0.1 to 1 rules out both a camera that snapped, which
    /// would read 10, and one that stood still. It does not fix the exact curve.
    /// </summary>
    [Fact]
    public void Damping_ClosesTheGapOverTime()
    {
        var camera = Camera("main", priority: 10);
        camera.PositionDamping = 0.5f;
        Engine.StepFrames(1);

        hero.Position += new Vector3(10f, 0f, 0f);
        Engine.StepFrames(1);
        var x = Engine.CameraBrain.ViewPosition.X;

        Assert.InRange(x, 0.1f, 1f);
        Engine.StepSeconds(5f);
        Assert.Equal(10f, Engine.CameraBrain.ViewPosition.X, 2);
    }

    /// <summary>
    /// The main camera needs a frame of its own first, so that there is a view to blend from. One
    /// frame plus the whole BlendTime passes the end of the blend, where the field of view must
    /// equal 40 exactly and not just come near it.
    /// </summary>
    [Fact]
    public void HigherPriorityCamera_TakesTheViewWithABriefBlend()
    {
        Camera("main", priority: 10);
        Engine.StepFrames(1);
        var close = Camera("close", priority: 20);
        close.FollowOffset = new Vector3(0f, 1f, -2f);
        close.FieldOfView = 40f;

        Engine.StepFrames(1);
        Assert.Same(close, Engine.CameraBrain.LiveCamera);
        Assert.True(Engine.CameraBrain.IsBlending);
        Assert.InRange(Engine.CameraBrain.FieldOfView, 40.01f, 59.99f);

        Engine.StepSeconds(Engine.CameraBrain.BlendTime);
        Assert.False(Engine.CameraBrain.IsBlending);
        VectorAssert.Near(new Vector3(0f, 1f, 8f), Engine.CameraBrain.ViewPosition);
        Assert.Equal(40f, Engine.CameraBrain.FieldOfView);
    }

    /// <summary>
    /// LiveCamera is read with no frame stepped, so the choice must follow enabling and disabling
    /// at once. Switching second back on makes it the latest again.
    /// </summary>
    [Fact]
    public void EqualPriority_GoesToTheCameraEnabledLast()
    {
        var first = Camera("first", priority: 10);
        var second = Camera("second", priority: 10);
        Assert.Same(second, Engine.CameraBrain.LiveCamera);

        second.SceneObject.SetActive(false);
        Assert.Same(first, Engine.CameraBrain.LiveCamera);

        second.SceneObject.SetActive(true);
        Assert.Same(second, Engine.CameraBrain.LiveCamera);
    }

    /// <summary>
    /// The hero moves while no camera is live, so a brain that still followed him would change the
    /// view.
    /// </summary>
    [Fact]
    public void WithoutALiveCamera_TheLastViewStays()
    {
        var camera = Camera("main", priority: 10);
        Engine.StepFrames(1);
        var view = Engine.CameraBrain.View;

        camera.Enabled = false;
        hero.Position = new Vector3(50f, 0f, 0f);
        Engine.StepFrames(3);

        Assert.Null(Engine.CameraBrain.LiveCamera);
        Assert.Equal(view, Engine.CameraBrain.View);
    }

    /// <summary>
    /// The shake shows in ViewPosition but stays out of View, so it cannot build up in the camera's
    /// own position from frame to frame.
    /// </summary>
    [Fact]
    public void Shake_MovesTheViewButNotTheCamera()
    {
        Camera("main", priority: 10);
        Engine.StepFrames(1);

        Engine.CameraBrain.ShakeOffset = new Vector3(0.1f, 0f, 0f);
        Engine.StepFrames(1);

        VectorAssert.Near(new Vector3(0.1f, 3f, 4f), Engine.CameraBrain.ViewPosition);
        VectorAssert.Near(new Vector3(0f, 3f, 4f), Engine.CameraBrain.View.Position);
    }

    /// <summary>
    /// Ahead is positive Z in view space. A matrix from Matrix4x4.CreateLookAt, which looks along
    /// negative Z, would fail the last check.
    /// </summary>
    [Fact]
    public void ViewMatrix_PutsTheTargetStraightAhead()
    {
        Camera("main", priority: 10);
        Engine.StepFrames(1);

        var inView = Vector3.Transform(hero.Position, Engine.CameraBrain.ViewMatrix);

        Assert.Equal(0f, inView.X, 3);
        Assert.Equal(0f, inView.Y, 3);
        Assert.True(inView.Z > 0f);
    }

    /// <summary>
    /// Damping is zero so that a view lands on its target within one frame and positions can be
    /// compared directly. Priority is set once the component is already in the scene, so the brain
    /// has to heed later changes to it.
    /// </summary>
    private VirtualCamera Camera(string name, int priority)
    {
        var camera = Engine.Scene.Create(name).AddComponent<VirtualCamera>();
        camera.Follow = hero;
        camera.LookAt = hero;
        camera.Priority = priority;
        camera.PositionDamping = 0f;
        camera.RotationDamping = 0f;
        return camera;
    }
}
