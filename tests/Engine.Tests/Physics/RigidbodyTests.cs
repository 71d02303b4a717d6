/*
 * Checks how a Rigidbody answers to forces, set velocities, interpolation and fast movement, both
 * inside the simulation and after its engine is gone. Most tests start from FreeBody, a ball
 * without gravity or angular drag, so that a change in velocity comes from the test's own push.
 * They run fixed steps through PhysicsScene and compare the result with a hand-worked number. A
 * fixed step lasts 0.02 s, and many of the expected values rest on that.
 */
using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// For a push of 10 on a mass of 2: Force gives 10 / 2 x 0.02 = 0.1, Acceleration ignores the
    /// mass and gives 10 x 0.02 = 0.2, Impulse gives 10 / 2 = 5, and VelocityChange gives the full
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModes_ChangeTheVelocityOfAKnownMass_AfterOneStep(ForceMode mode, float expected)
    {
        var body = FreeBody(Vector3.Zero);
        body.Mass = 2f;
        scene.Steps();

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        scene.Steps();

        Assert.Equal(expected, body.Velocity.X, 1e-4f);
        Assert.Equal(0f, body.Velocity.Y, 1e-4f);
    }

    [Fact]
    public void RelativeForce_PushesAlongTheBodysOwnAxes()
    {
        var body = FreeBody(Vector3.Zero);
        // A quarter turn about y points the body's own z axis along the world's x, so a push along
        // its z must appear as velocity in x.
        body.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        scene.Steps();

        body.AddRelativeForce(new Vector3(0f, 0f, 4f), ForceMode.VelocityChange);
        scene.Steps();

        Assert.Equal(4f, body.Velocity.X, 1e-4f);
        Assert.Equal(0f, body.Velocity.Z, 1e-4f);
    }

    /// <summary>
    /// At the centre there is no direction away, so the full 10 goes straight up. At 5.5 the
    /// strength is 10 x (1 - 5 / 10) = 5. A lift of 1 tilts the direction to (5.5, 1) but leaves
    /// the strength at 5, hence 4.919 and 0.894. At 11 the nearest point is 10.5 away, beyond the
    /// radius.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 10f, 0f)]
    [InlineData(5.5f, 0f, 1f, 4.9190f, 0.8944f, 0f)]
    [InlineData(5.5f, 0f, 0f, 5f, 0f, 0f)]
    [InlineData(11f, 0f, 0f, 0f, 0f, 0f)]
    public void ExplosionForce_FallsOffLinearlyToTheRadius(float x, float y, float lift, float expectedX, float expectedY, float expectedZ)
    {
        // A ball of radius 0.5: at 5.5 its nearest point is half the radius of 10 from the centre.
        var body = FreeBody(new Vector3(x, y, 0f));
        scene.Steps();

        // No step follows: the velocity change can be read back at once.
        body.AddExplosionForce(10f, Vector3.Zero, 10f, lift, ForceMode.VelocityChange);

        Assert.Equal(expectedX, body.Velocity.X, 1e-3f);
        Assert.Equal(expectedY, body.Velocity.Y, 1e-3f);
        Assert.Equal(expectedZ, body.Velocity.Z, 1e-3f);
    }

    [Fact]
    public void KinematicBody_IgnoresForcesAndFollowsItsTransform()
    {
        var body = FreeBody(Vector3.Zero);
        // Set before the push, so the push meets a body that is already kinematic. The moved
        // transform must carry the body along without giving it any velocity.
        body.IsKinematic = true;
        body.AddForce(new Vector3(100f, 0f, 0f), ForceMode.VelocityChange);
        body.Transform.Position = new Vector3(0f, 0f, 1f);
        scene.Steps();

        Assert.Equal(new Vector3(0f, 0f, 1f), body.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    /// <summary>
    /// Covers each mix of velocity or spin, free or kinematic, and running or disposed engine. A
    /// kinematic body ignores the value without throwing and stays at zero.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void SettingVelocityOrSpin_IsKeptInOrOutOfTheWorld_ButRefusedByAKinematicBody(bool angular, bool kinematic, bool engineGone)
    {
        var body = FreeBody(Vector3.Zero);
        body.IsKinematic = kinematic;
        scene.Steps();
        if (engineGone)
        {
            scene.Engine.Dispose();
        }

        var motion = new Vector3(0f, 0f, 2f);
        if (angular)
        {
            body.AngularVelocity = motion;
        }
        else
        {
            body.Velocity = motion;
        }

        Assert.Equal(kinematic ? Vector3.Zero : motion, angular ? body.AngularVelocity : body.Velocity);
    }

    [Theory]
    [InlineData(RigidbodyInterpolation.None)]
    [InlineData(RigidbodyInterpolation.Interpolate)]
    [InlineData(RigidbodyInterpolation.Extrapolate)]
    public void Interpolation_PlacesTheTransformBetweenSteps(RigidbodyInterpolation mode)
    {
        var body = FreeBody(Vector3.Zero);
        body.Interpolation = mode;
        body.Velocity = new Vector3(10f, 0f, 0f);
        scene.Steps();

        // A 60th of a second after a step, a 100th is left over for the blend.
        scene.Engine.Step(PhysicsWorld.FixedDeltaTime + 0.01f);

        // At 10 m/s the body covers 0.2 in a step, and the spare 0.01 s is half a step.
        // Interpolation shows the point halfway back to the last step, 0.1 behind; extrapolation
        // runs on for 10 x 0.01 = 0.1 ahead.
        var lead = body.Transform.Position.X - body.Position.X;
        var expected = mode switch
        {
            RigidbodyInterpolation.Interpolate => -0.1f,
            RigidbodyInterpolation.Extrapolate => 0.1f,
            _ => 0f,
        };
        Assert.Equal(expected, lead, 1e-3f);
    }

    [Fact]
    public void BodyOutlivingItsEngine_KeepsItsVelocity_AndTakesPushesWithoutTheSimulation()
    {
        var body = FreeBody(Vector3.Zero);
        body.Velocity = new Vector3(3f, 0f, 0f);
        scene.Steps();

        scene.Engine.Dispose();
        // Added straight to the stored velocity, (3, 0, 0) + (0, 2, 0), since no step can apply it
        // any more. Position then reads from the transform.
        body.AddForce(new Vector3(0f, 2f, 0f), ForceMode.VelocityChange);

        Assert.Equal(new Vector3(3f, 2f, 0f), body.Velocity);
        Assert.Equal(body.Transform.Position, body.Position);
        Assert.False(body.IsSleeping);
        Assert.Same(body, body.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }

    /// <summary>
    /// The radius of 0.5 is part of the explosion test's numbers, so changing it here shifts the
    /// expected values there.
    /// </summary>
    private Rigidbody FreeBody(Vector3 position)
    {
        var obj = scene.Ball("Body", position, 0.5f);
        var body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AngularDrag = 0f;
        return body;
    }

    /// <summary>
    /// The offsets are quarters of the 0.6 m step, so the steps end at different places relative to
    /// the wall. From 0 they would end at 4.8 and then 5.4, touching the wall at neither point.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.15f)]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    public void ContinuousDetection_StopsAFastSmallBallAtAThinWall(float startOffset)
    {
        // A 0.1 m ball at 30 m/s covers 0.6 m a step, three times the wall's 0.2 m.
        scene.Box("Wall", new Vector3(5f, 0f, 0f), new Vector3(0.2f, 4f, 4f));
        var ball = scene.Ball("Ball", new Vector3(startOffset, 0f, 0f), 0.05f);
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        body.Velocity = new Vector3(30f, 0f, 0f);

        // Unhindered, the ball would cover 15 m in this time. The wall's near face is at 4.9, so a
        // ball that was stopped has its centre below that.
        scene.Steps(25);

        Assert.True(ball.Transform.Position.X < 4.9f, $"the ball reached x {ball.Transform.Position.X}");
        Assert.Contains("start Wall", ball.GetComponent<Recorder>()!.Heard);
    }
}
