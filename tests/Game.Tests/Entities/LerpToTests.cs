/*
 * Checks LerpTo, which moves an object towards a followed one by a share of the remaining gap per
 * frame. The constructor links the two objects and asks for a start at the first frame, but steps
 * none, so a test can still change settings before the movement begins.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Entities;
using Vantorel.Variables;

namespace Vantorel.Tests.Entities;

public sealed class LerpToTests : EngineTest
{
    private readonly SceneObject followed;
    private readonly LerpTo follower;

    public LerpToTests()
    {
        followed = Engine.Scene.Create("followed");
        follower = Engine.Scene.Create("follower").AddComponent<LerpTo>();
        follower.targetTransform = followed.Transform;
        follower.doAtStart = true;
    }

    [Fact]
    public void WithTheDefaults_ItFollowsExactlyEveryFrame()
    {
        // Lets the follower start while both objects stand at the origin, so the next frame shows
        // plain following.
        Engine.StepFrames(1);

        followed.Transform.Position = new Vector3(3f, 0f, 7f);
        Engine.StepFrames(1);

        Assert.Equal(new Vector3(3f, 0f, 7f), follower.Transform.Position);
    }

    [Fact]
    public void WhileDisabled_ItMovesNothing_AndFollowsAgainOnceEnabled()
    {
        Engine.StepFrames(1);
        follower.Enabled = false;

        followed.Transform.Position = new Vector3(3f, 0f, 0f);
        Engine.StepFrames(2);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
        follower.Enabled = true;
        Engine.StepFrames(1);

        Assert.Equal(new Vector3(3f, 0f, 0f), follower.Transform.Position);
    }

    [Fact]
    public void WithASmallShare_ItClosesThatShareOfTheGapPerFrame()
    {
        follower.speed = 0.1f;
        followed.Transform.Position = new Vector3(10f, 0f, 0f);

        Engine.StepFrames(2);

        // A share of 0.1 on a gap of 10 moves it to 1.0 in the first frame, then 0.1 × 9 more to
        // 1.9 in the second.
        Assert.Equal(1.9f, follower.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void WithAStartTarget_ItKeepsToThePointBetween()
    {
        var start = Engine.Scene.Create("start");
        start.Transform.Position = new Vector3(0f, 4f, 0f);
        follower.startTarget = start.Transform;
        follower.lerp = 0.5f;
        followed.Transform.Position = new Vector3(10f, 0f, 0f);

        Engine.StepFrames(2);

        // With lerp at 0.5 the goal is the midpoint of (0, 4, 0) and (10, 0, 0), not the followed
        // object itself.
        Assert.Equal(new Vector3(5f, 2f, 0f), follower.Transform.Position);
    }

    [Fact]
    public void TheShareRampsUpOverSpeedSetTime_AndStopKeepsIt()
    {
        follower.speedSetTime = 1f;
        follower.speed = 0.5f;

        Engine.StepSeconds(0.5f);
        // realSpeed climbs to speed over one second, so at half time it lies strictly between 0
        // and 0.5.
        Assert.InRange(follower.realSpeed, 0.01f, 0.49f);
        Engine.StepSeconds(0.55f);
        Assert.Equal(0.5f, follower.realSpeed);

        follower.StopLerp();
        followed.Transform.Position = new Vector3(4f, 0f, 0f);
        Engine.StepFrames(2);
        // StopLerp ends the movement but leaves the reached share in realSpeed.
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
        Assert.Equal(0.5f, follower.realSpeed);
    }

    [Fact]
    public void AnInjectedTargetBecomesTheObjectThatMoves_AndNoneKeepsIt()
    {
        var injected = Engine.Scene.Create("injected");
        // With no transform set, the goal comes from the object held by the variable.
        follower.targetTransform = null;
        follower.targetVariable = new SceneObjectVariable { Name = "player", value = followed };
        followed.Transform.Position = new Vector3(0f, 0f, 2f);

        follower.SetTarget(injected);
        // A null target leaves the injected object in place instead of returning to the follower's
        // own transform.
        follower.SetTarget(null);
        Engine.StepFrames(2);

        Assert.Same(injected.Transform, follower.lerpObject);
        Assert.Equal(new Vector3(0f, 0f, 2f), injected.Transform.Position);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
    }
}
