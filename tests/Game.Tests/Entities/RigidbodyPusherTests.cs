/*
 * Checks how a pusher finds a body and what velocity it gives it, by force, by torque, at random,
 * on entry and while the body stays. Tests either call Pusher, which ties the component to a
 * trigger volume, and teleport a ball in from outside, or create a lone pusher, hand it a body
 * with SetTarget and call Push. Most bodies are turned 90 degrees or given a mass of 2, so that a
 * wrong axis or a wrong use of mass shows in the result. Each step is one physics step of 1/50 s.
 */
using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Physics;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class RigidbodyPusherTests : PhysicsProps
{
    [Fact]
    public void WithTheDefaults_AnEnteringBodyIsMadeDynamicAndGetsOneImpulseAlongItsOwnForward()
    {
        var pusher = Pusher(new Vector3(0f, 0f, 5f));
        // The ball first settles outside the volume, so the later teleport counts as an entry.
        var body = Ball("ball", away, mass: 2f);
        body.IsKinematic = true;
        body.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        Steps();

        Teleport(body, Vector3.Zero);
        Steps(3);

        Assert.False(body.IsKinematic);
        Assert.Same(body, pusher.rb);
        // An impulse of 5 on a mass of 2 gives 2.5, and the 90 degree turn points the body's
        // forward along world X. A push repeated in the three further steps would give more.
        Assert.Equal(new Vector3(2.5f, 0f, 0f), Round(body.Velocity));
    }

    /// <summary>
    /// With a direction of 3 and a mass of 2, VelocityChange gives 3, Impulse 3 / 2 = 1.5 and
    /// Acceleration 3 x 0.02 = 0.06. Local rows move the result from Z to X.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyPusher.PushType.Force, false, ForceMode.VelocityChange, 0f, 0f, 3f)]
    [InlineData(RigidbodyPusher.PushType.Force, true, ForceMode.VelocityChange, 3f, 0f, 0f)]
    [InlineData(RigidbodyPusher.PushType.Force, false, ForceMode.Force, 0f, 0f, 0.03f)] // 3 x 1/50 s / mass 2
    [InlineData(RigidbodyPusher.PushType.Force, false, ForceMode.Acceleration, 0f, 0f, 0.06f)]
    [InlineData(RigidbodyPusher.PushType.Force, false, ForceMode.Impulse, 0f, 0f, 1.5f)]
    [InlineData(RigidbodyPusher.PushType.Force, true, ForceMode.Impulse, 1.5f, 0f, 0f)]
    public void Push_UsesTheWorldOrTheBodysAxes_InItsForceMode(RigidbodyPusher.PushType type, bool local, ForceMode mode, float x, float y, float z)
    {
        var body = Ball("ball", Vector3.Zero, mass: 2f);
        body.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        var pusher = Prop<RigidbodyPusher>();
        (pusher.pushType, pusher.local, pusher.mode, pusher.direction) = (type, local, mode, new Vector3(0f, 0f, 3f));
        pusher.SetTarget(body);
        Steps();

        pusher.Push();
        // Force and Acceleration act over a time step, so their velocity can be read only after
        // one has run.
        Steps();

        Assert.Equal(new Vector3(x, y, z), Round(body.Velocity));
    }

    [Fact]
    public void Torque_SpinsTheBody()
    {
        var body = Ball("ball", Vector3.Zero);
        var pusher = Prop<RigidbodyPusher>();
        (pusher.pushType, pusher.local, pusher.mode, pusher.direction) = (RigidbodyPusher.PushType.Torque, false, ForceMode.VelocityChange, new Vector3(0f, 2f, 0f));
        pusher.SetTarget(body);
        Steps();

        pusher.Push();

        // Read with no step after the push, since a velocity change takes effect at once and
        // damping has not yet touched it.
        Assert.Equal(2f, body.AngularVelocity.Y, 1e-3f);
        Assert.Equal(Vector3.Zero, Round(body.Velocity));
    }

    /// <summary>
    /// Both modes ignore mass, so the mass of 2 must leave the results at 3 and 3 x 0.02 = 0.06.
    /// </summary>
    [Theory]
    [InlineData(false, ForceMode.VelocityChange, 0f, 0f, 3f)]
    [InlineData(true, ForceMode.VelocityChange, 3f, 0f, 0f)] // the body's forward is the world's right
    [InlineData(false, ForceMode.Acceleration, 0f, 0f, 0.06f)]
    [InlineData(true, ForceMode.Acceleration, 0.06f, 0f, 0f)]
    public void Torque_SpinsAboutTheWorldOrTheBodysAxes_InItsForceMode(bool local, ForceMode mode, float x, float y, float z)
    {
        var body = Ball("ball", Vector3.Zero, mass: 2f);
        body.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        var pusher = Prop<RigidbodyPusher>();
        (pusher.pushType, pusher.local, pusher.mode, pusher.direction) = (RigidbodyPusher.PushType.Torque, local, mode, new Vector3(0f, 0f, 3f));
        pusher.SetTarget(body);
        Steps();

        pusher.Push();
        Steps();

        // The world damps a spin by about a thousandth per step.
        Assert.InRange(Vector3.Distance(new Vector3(x, y, z), body.AngularVelocity), 0f, 0.01f);
        Assert.Equal(Vector3.Zero, Round(body.Velocity));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheBodyOfAChildCollider_IsFoundOneLevelUpOnly(int levels, bool pushed)
    {
        using var log = Log.Capture();
        var pusher = Pusher(new Vector3(0f, 0f, 4f));
        pusher.mode = ForceMode.VelocityChange;
        pusher.local = false;
        var root = Engine.Scene.Create("root");
        root.Transform.Position = away;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // With one level the collider's parent is the root that holds the body. With two, an empty
        // object stands between them and the search must give up with a warning.
        var holder = levels == 1 ? root : Engine.Scene.Create("middle", root.Transform);
        var part = Engine.Scene.Create("part", holder.Transform);
        part.Tag = "Ball";
        part.AddComponent<SphereCollider>();
        Steps();

        Teleport(body, Vector3.Zero);

        // World axes and VelocityChange make a single push read as exactly 4 on Z, whatever the
        // mass.
        Assert.Equal(pushed ? 4f : 0f, body.Velocity.Z, 1e-3f);
        Assert.Equal(!pushed, log.Contains(LogLevel.Warning, "no body to push"));
    }

    [Fact]
    public void PushOnStay_PushesEveryFrameUntilTheBodyLeaves()
    {
        var pusher = Pusher(new Vector3(0f, 0f, 1f));
        pusher.pushOnStay = true;
        pusher.mode = ForceMode.VelocityChange;
        var body = Ball("ball", away);
        Steps();

        Teleport(body, Vector3.Zero);
        Steps(3);
        var whileInside = body.Velocity.Z;
        body.Transform.Position = away;
        // Cleared after the body is moved away, so any push after it has left shows up as speed on
        // Z.
        body.Velocity = Vector3.Zero;
        Steps(3);

        // Four frames have run inside the volume, yet the speed is 5, so there are five pushes of
        // 1: one more than the number of frames.
        Assert.Equal(5f, whileInside, 1e-3f);
        Assert.Null(pusher.rb);
        Assert.Equal(0f, body.Velocity.Z, 1e-3f);
    }

    [Fact]
    public void ARandomPush_IgnoresTheDirection_AndReachesUpToRandomForce()
    {
        var body = Ball("ball", Vector3.Zero);
        var pusher = Prop<RigidbodyPusher>();
        (pusher.random, pusher.local, pusher.mode, pusher.randomForce, pusher.direction) = (true, false, ForceMode.VelocityChange, 100f, new Vector3(0f, 0f, 500f));
        pusher.SetTarget(body);
        Steps();

        var pushes = new List<Vector3>();
        for (var i = 0; i < 10; i++)
        {
            // Velocities add up over the ten pushes, so each push is measured as a difference.
            var before = body.Velocity;
            pusher.Push();
            pushes.Add(body.Velocity - before);
        }

        Assert.All(pushes, p => Assert.InRange(p.Length(), 0f, 100.01f));
        Assert.Contains(pushes, p => p.Length() > 10f);
        Assert.Equal(10, pushes.Distinct().Count());
    }

    [Fact]
    public void AnEarlierBodyLeaving_KeepsTheNewcomerAsTheTarget()
    {
        var pusher = Pusher(new Vector3(0f, 0f, 1f));
        var first = Ball("first", away);
        // Waits 10 units above the first ball so that the two do not touch outside the volume.
        // Inside they stand 2.4 apart, more than their two radii of 0.5.
        var second = Ball("second", away + new Vector3(0f, 10f, 0f));
        Steps();

        Teleport(first, new Vector3(-1.2f, 0f, 0f));
        Teleport(second, new Vector3(1.2f, 0f, 0f));
        Assert.Same(second, pusher.rb);
        Teleport(first, away);
        // The newest body to enter is the target, so the exit of an earlier one must not clear it.
        Assert.Same(second, pusher.rb);
        Teleport(second, away + new Vector3(0f, 10f, 0f));

        Assert.Null(pusher.rb);
    }

    [Fact]
    public void Gizmos_ShowALinearPushByItsDirection_AndNothingForSpinOrRandom()
    {
        var pusher = Prop<RigidbodyPusher>();
        pusher.direction = new Vector3(0f, 0f, 2f);
        var gizmos = new GizmoRecorder();

        pusher.DrawGizmos(gizmos);
        Assert.Equal(3, gizmos.Shapes.Count);
        pusher.random = true;
        pusher.DrawGizmos(gizmos);
        (pusher.random, pusher.pushType) = (false, RigidbodyPusher.PushType.Torque);
        pusher.DrawGizmos(gizmos);

        // Still the three shapes of the first call, so the random and torque calls drew nothing.
        Assert.Equal(["sphere", "line", "sphere"], gizmos.Shapes.Select(s => s.Kind));
        Assert.All(gizmos.Shapes, s => Assert.Equal(new Vector4(0f, 1f, 1f, 1f), s.Color));
    }

    private RigidbodyPusher Pusher(Vector3 direction)
    {
        // The tag passed here must match that of the entering colliders: Ball sets it by default,
        // and the child collider test sets it by hand.
        var volume = Volume("volume", Vector3.Zero, new Vector3(4f), "Ball");
        var pusher = volume.SceneObject.AddComponent<RigidbodyPusher>();
        pusher.trigger = volume;
        pusher.direction = direction;
        return pusher;
    }

    /// <summary>
    /// Three decimals hide the rounding left by rotations but keep the smallest expected value,
    /// 0.03, apart from zero.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
