/*
 * Tests the flight of a launched charge: it moves along its forward axis by speed units per frame
 * until its lifetime ends or its trigger reports a hit. Either ending stops the movement and
 * raises onLifetimeEnded once. Launch builds the projectile with collider, trigger and particles,
 * and the tests follow its position frame by frame.
 */
using System.Numerics;
using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class ChargeTests : TriggerScene
{
    [Fact]
    public void WithNothingToHit_ItFliesSpeedUnitsPerFrameForItsLifetime_AndIsRemovedOnePointFiveSecondsLater()
    {
        var charge = Launch(Vector3.Zero);
        var ended = 0;
        charge.onLifetimeEnded!.AddListener(() => ended++);

        Engine.StepFrames(1);
        Assert.Equal(4f, charge.Transform.Position.Z, 3);
        Engine.StepSeconds(1f);

        Assert.Equal(1, ended);
        // 4 units per frame for 60 frames make 240. The flight lasts one second, so the extra
        // frame stepped at the start adds no distance.
        Assert.Equal(240f, charge.Transform.Position.Z, 1);
        Engine.StepSeconds(1f);
        Assert.Equal(240f, charge.Transform.Position.Z, 1);
        Assert.False(charge.IsDestroyed);
        // Removal is due 1.5 seconds after the flight ends, about 2.5 seconds after launch: the
        // check above comes just after 2 seconds, the one below after about 2.57.
        Engine.StepSeconds(0.55f);
        Assert.True(charge.SceneObject.IsDestroyed);
    }

    [Fact]
    public void EnteringAVolume_StopsItInThatFrame_EndingTheFlightOnce()
    {
        Walker("wall", tag: "Obstacle").Transform.Position = new Vector3(0f, 0f, 30f);
        var charge = Launch(Vector3.Zero);
        var particles = charge.particles![0];
        particles.Play();
        var ended = 0;
        charge.onLifetimeEnded!.AddListener(() => ended++);

        Engine.StepSeconds(1f);
        var stoppedAt = charge.Transform.Position.Z;
        Assert.False(particles.IsPlaying);
        Assert.False(charge.SceneObject.IsDestroyed);
        // This second passes the moment when the lifetime would have run out by itself, which must
        // not raise the event again.
        Engine.StepSeconds(1f);

        Assert.Equal(1, ended);
        // The wall stands at 30 and the charge moves in steps of 4, so it may stop up to one step
        // before or behind it.
        Assert.InRange(stoppedAt, 26f, 34f);
        Assert.Equal(stoppedAt, charge.Transform.Position.Z);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void ItFliesAlongItsForward_AtAnySpeed()
    {
        // A quarter turn around Y points forward along +X, so 10 frames at speed 2 end at x = 20
        // with z still 0.
        var charge = Launch(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        charge.speed = 2f;

        Engine.StepFrames(10);

        Assert.Equal(20f, charge.Transform.Position.X, 3);
        Assert.Equal(0f, charge.Transform.Position.Z, 3);
    }

    private Charge Launch(Vector3 position, Quaternion? rotation = null)
    {
        var obj = Engine.Scene.Create("charge");
        obj.Tag = "Charge";
        obj.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var trigger = obj.AddComponent<TriggerObject>();
        // Only objects with this tag end the flight, which is why the wall in the hit test carries
        // it.
        trigger.filterTag = ["Obstacle"];
        var charge = obj.AddComponent<Charge>();
        charge.trigger = trigger;
        var effects = Engine.Scene.Create("effects", obj.Transform).AddComponent<ParticleSystem>();
        charge.particles = [effects];
        return charge;
    }
}
