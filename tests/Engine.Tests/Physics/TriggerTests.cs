/*
 * Checks when trigger overlaps are reported as enter and exit, for static, kinematic and dynamic
 * movers. Objects are moved through their transform or velocity, time is stepped, and the Recorder
 * lists on both sides are compared in order. Motion is swept between the old and the new place, so
 * a trigger thinner than one move is still noticed. An overlap that ends by moving apart sends an
 * exit, whereas disabling, deactivating or destroying ends it silently. Tests often step once
 * before moving, so that the collider has a known starting place.
 */
using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("static")]
    [InlineData("kinematic")]
    [InlineData("dynamic")]
    public void MoverThroughTrigger_EntersThenExits_OnBothSides(string kind)
    {
        var trigger = scene.Box("Trigger", Vector3.Zero, new Vector3(2f), trigger: true);
        var mover = scene.Ball("Mover", new Vector3(-3f, 0f, 0f), 0.25f);
        Rigidbody? body = null;
        if (kind != "static")
        {
            body = mover.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.IsKinematic = kind == "kinematic";
            // 25 m/s over a 0.02 s step is 0.5, the same distance the loop moves the other two
            // kinds by hand.
            body.Velocity = new Vector3(25f, 0f, 0f);
        }

        var heardInside = new List<bool>();
        for (var i = 0; i < 16; i++)
        {
            // True for no body and for a kinematic one, which must be moved by transform. A
            // dynamic body is carried by its velocity.
            if (body is not { IsKinematic: false })
            {
                mover.Transform.Position += new Vector3(0.5f, 0f, 0f);
            }

            scene.Steps();
            // One entry means entered and not yet left. The overlap lasts while x is within 1.25
            // of the centre, so the stops from -1 to 1 give about five such steps, and at least
            // four are asked for.
            heardInside.Add(trigger.GetComponent<Recorder>()!.Heard.Count == 1);
        }

        Assert.Equal(["enter Mover", "exit Mover"], trigger.GetComponent<Recorder>()!.Heard);
        Assert.Equal(["enter Trigger", "exit Trigger"], mover.GetComponent<Recorder>()!.Heard);
        Assert.True(heardInside.Count(inside => inside) >= 4);
    }

    /// <summary>
    /// Overlaps are tracked by collider, not by object, so two spheres on one object give two
    /// enters and two exits under the same name.
    /// </summary>
    [Fact]
    public void TwoCollidersOfOneObject_EachReportTheirOwnEnterAndExit()
    {
        var trigger = scene.Box("Trigger", Vector3.Zero, new Vector3(4f), trigger: true);
        var pair = scene.Ball("Pair", new Vector3(0f, 0f, -6f), 0.25f);
        pair.AddComponent<SphereCollider>().Center = new Vector3(0f, 0f, 0.5f);
        scene.Steps();

        pair.Transform.Position = Vector3.Zero;
        scene.Steps();
        pair.Transform.Position = new Vector3(0f, 0f, 6f);
        scene.Steps();

        Assert.Equal(["enter Pair", "enter Pair", "exit Pair", "exit Pair"], trigger.GetComponent<Recorder>()!.Heard);
        Assert.Equal(["enter Trigger", "enter Trigger", "exit Trigger", "exit Trigger"], pair.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void DisabledCollider_EntersNothing()
    {
        var trigger = scene.Box("Trigger", Vector3.Zero, new Vector3(2f), trigger: true);
        var ghost = scene.Ball("Ghost", new Vector3(-5f, 0f, 0f), 0.5f);
        ghost.GetComponent<SphereCollider>()!.Enabled = false;
        scene.Steps();

        // The move would carry an enabled ball into the trigger, so the empty lists are due to the
        // disabled collider.
        ghost.Transform.Position = Vector3.Zero;
        scene.Steps(3);

        Assert.Empty(trigger.GetComponent<Recorder>()!.Heard);
        Assert.Empty(ghost.GetComponent<Recorder>()!.Heard);
    }

    /// <summary>
    /// Either way of switching off ends the overlap without an exit. The overlap is forgotten,
    /// though, so switching on again in the same place counts as a new enter.
    /// </summary>
    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    public void SwitchedOffInside_SendsNoExit_AndEntersAgainWhenSwitchedOn(string what)
    {
        var trigger = scene.Box("Trigger", Vector3.Zero, new Vector3(2f), trigger: true);
        var visitor = scene.Ball("Visitor", Vector3.Zero, 0.5f);
        var collider = visitor.GetComponent<SphereCollider>()!;
        scene.Steps();

        SwitchOn(false);
        scene.Steps(3);
        SwitchOn(true);
        scene.Steps();

        Assert.Equal(["enter Visitor", "enter Visitor"], trigger.GetComponent<Recorder>()!.Heard);

        // Turns off either the collider alone or its whole object, depending on the theory case.
        void SwitchOn(bool on)
        {
            if (what == "collider")
            {
                collider.Enabled = on;
            }
            else
            {
                visitor.SetActive(on);
            }
        }
    }

    [Fact]
    public void TriggerFlagChangedInside_KeepsTheOverlapWhileATriggerRemains_AndExitsWhenNoneIs()
    {
        var trigger = scene.Box("Trigger", Vector3.Zero, new Vector3(2f), trigger: true);
        var visitor = scene.Ball("Visitor", Vector3.Zero, 0.5f);
        scene.Steps();

        // Now both colliders are triggers. The pair already overlaps, so no second enter is sent.
        visitor.GetComponent<SphereCollider>()!.IsTrigger = true;
        scene.Steps();
        Assert.Equal(["enter Visitor"], trigger.GetComponent<Recorder>()!.Heard);

        // Both flags are cleared before the next step, leaving a pair with no trigger in it. That
        // ends the overlap with an exit, although nothing has moved.
        visitor.GetComponent<SphereCollider>()!.IsTrigger = false;
        trigger.GetComponent<BoxCollider>()!.IsTrigger = false;
        scene.Steps();

        Assert.Equal(["enter Visitor", "exit Visitor"], trigger.GetComponent<Recorder>()!.Heard);
        Assert.Equal(["enter Trigger", "exit Trigger"], visitor.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void DestroyedInside_SendsNoExit()
    {
        var trigger = scene.Box("Trigger", Vector3.Zero, new Vector3(2f), trigger: true);
        var visitor = scene.Ball("Visitor", Vector3.Zero, 0.5f);
        scene.Steps();

        // The visitor is still inside when it is destroyed, and the trigger must not hear an exit
        // for it.
        scene.Engine.Scene.Destroy(visitor);
        scene.Steps(3);

        Assert.Equal(["enter Visitor"], trigger.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void FastProjectileMovedByItsTransform_IsSeenByAThinTrigger()
    {
        var wall = scene.Box("Wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 0.1f), trigger: true);
        var projectile = scene.Ball("Projectile", Vector3.Zero, 0.1f, trigger: true);
        // Gives the projectile a first known place at z 0 to be swept from.
        scene.Engine.StepFrames(1);

        // Four units a frame: no frame ever leaves it inside the wall.
        for (var frame = 0; frame < 6; frame++)
        {
            projectile.Transform.Position += new Vector3(0f, 0f, 4f);
            scene.Engine.StepFrames(1);
        }

        // The move from z 8 to 12 jumps over the wall at 10, yet both enter and exit are reported,
        // once each and in order.
        Assert.Equal(["enter Projectile", "exit Projectile"], wall.GetComponent<Recorder>()!.Heard);
        Assert.Equal(["enter Wall", "exit Wall"], projectile.GetComponent<Recorder>()!.Heard);
    }

    /// <summary>
    /// The collider stays at z 2 throughout. A trigger at 3.5 lies between 2 and 4, where the
    /// offset would be counted twice, and one at 1 lies between 0 and 2, where it would be left
    /// out. A sweep that mixed the two frames would cross them.
    /// </summary>
    [Theory]
    [InlineData(true, 3.5f)]
    [InlineData(false, 1f)]
    public void ColliderMovingBetweenItsOwnAndABodysFrame_IsNotSweptFromTheOtherFramesPlace(bool addBody, float triggerZ)
    {
        // The collider sits 2 ahead of its object; it never comes near the trigger.
        var trigger = scene.Box("Trigger", new Vector3(0f, 0f, triggerZ), new Vector3(0.5f), trigger: true);
        var ball = scene.Ball("Ball", Vector3.Zero, 0.25f);
        ball.GetComponent<SphereCollider>()!.Center = new Vector3(0f, 0f, 2f);
        // Null marks the case in which the body is added after the first step. In the other case
        // the body exists from the start and is disabled later.
        var body = addBody ? null : ball.AddComponent<Rigidbody>();
        body?.UseGravity = false;
        scene.Steps();

        if (body is null)
        {
            ball.AddComponent<Rigidbody>().UseGravity = false;
        }
        else
        {
            body.Enabled = false;
        }

        scene.Steps(3);

        Assert.Empty(trigger.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void MovingFromOneTriggerIntoTheNext_ExitsBeforeEntering()
    {
        scene.Box("First", Vector3.Zero, new Vector3(2f), trigger: true);
        scene.Box("Second", new Vector3(3f, 0f, 0f), new Vector3(2f), trigger: true);
        var ball = scene.Ball("Ball", Vector3.Zero, 0.25f);
        scene.Steps();

        // One move takes the ball out of "First" (x up to 1) and into "Second" (x from 2), so both
        // reports fall in the same step and their order is what counts.
        ball.Transform.Position = new Vector3(3f, 0f, 0f);
        scene.Steps();

        Assert.Equal(["enter First", "exit First", "enter Second"], ball.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void TriggerSwitchedOffByAnEarlierReport_MissesItsOwnEnter()
    {
        var first = scene.Box("First", Vector3.Zero, new Vector3(2f), trigger: true);
        var second = scene.Box("Second", new Vector3(1.6f, 0f, 0f), new Vector3(1f, 2f, 2f), trigger: true);
        // "First" is the older trigger and is reported first. Its receiver disables the other
        // trigger's collider while that enter is still waiting to be sent.
        first.AddComponent<SwitchOffOnEnter>().Target = second.GetComponent<BoxCollider>();
        var ball = scene.Ball("Ball", new Vector3(-5f, 0f, 0f), 0.25f);
        scene.Steps();

        // At x 1 the ball reaches from 0.75 to 1.25 and so overlaps "First", which ends at 1, as
        // well as "Second", which starts at 1.1.
        ball.Transform.Position = new Vector3(1f, 0f, 0f);
        scene.Steps();

        // The waiting enter is dropped for both sides, so the ball doesn't hear of "Second"
        // either.
        Assert.Equal(["enter First"], ball.GetComponent<Recorder>()!.Heard);
        Assert.Empty(second.GetComponent<Recorder>()!.Heard);
    }

    private sealed class SwitchOffOnEnter : Component, ITriggerReceiver
    {
        public Collider? Target { get; set; }

        /// <summary>
        /// Target has to be set before the first enter, as a null here would throw.
        /// </summary>
        public void OnTriggerEnter(Collider other) => Target!.Enabled = false;

        public void OnTriggerExit(Collider other)
        {
        }
    }

    /// <summary>
    /// A frame of 1/60 s is shorter than the 0.02 s fixed step, so some frames take no step. The
    /// enter must still come in the very frame of the move, with or without a kinematic body.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChargeMovedFourUnitsAFrame_EntersInTheFrameItReachesTheObstacle(bool kinematicBody)
    {
        // At 60 frames a second, most frames take no physics step.
        var obstacle = scene.Box("Obstacle", new Vector3(0f, 0f, 100f), new Vector3(6f, 6f, 2f), trigger: true);
        var charge = scene.Ball("Charge", Vector3.Zero, 0.3f);
        if (kinematicBody)
        {
            charge.AddComponent<Rigidbody>().IsKinematic = true;
        }

        var heard = obstacle.GetComponent<Recorder>()!.Heard;
        // NaN means no report yet. It ends the loop early once replaced, and fails the assert if
        // 40 frames pass without an enter.
        var enteredAtZ = float.NaN;
        for (var frame = 0; frame < 40 && float.IsNaN(enteredAtZ); frame++)
        {
            charge.Transform.Position += new Vector3(0f, 0f, 4f);
            scene.Engine.Step(1f / 60f);
            if (heard.Count > 0)
            {
                // After frame 24 the charge is at z 96 and reaches 96.3, short of the face at 99.
                // Frame 25 puts it at 100, which is the value expected.
                enteredAtZ = charge.Transform.Position.Z;
            }
        }

        // The first frame with the charge in the obstacle's front face (z 99) or past it.
        Assert.Equal(100f, enteredAtZ);
        Assert.Equal(["enter Charge"], heard);
    }
}
