using System.Numerics;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class VelocityLimiterTests : PhysicsProps
{
    [Theory]
    [InlineData(1f, 1f)] // below: pushed along its motion by the shortfall, (0, 0, 1)
    [InlineData(0.5f, 0.75f)] // further below: 0.5 x (2 - 0.5)
    [InlineData(12f, -24f)] // above: braked by the velocity times the excess, (0, 0, -24)
    [InlineData(5f, 0f)] // inside the band: nothing
    [InlineData(0f, 0f)] // at rest: nothing to push along
    public void AForceModeForce_OfTheVelocityTimesTheShortfallOrExcess(float speed, float force)
    {
        var body = Ball("ball", Vector3.Zero, mass: 2f);
        body.Velocity = new Vector3(0f, 0f, speed);
        var limiter = Prop<VelocityLimiter>();
        limiter.target = body;
        limiter.min = 2f;
        limiter.max = 10f;

        Steps();

        // Force mode force over one step of 1/50 s on a mass of 2.
        Assert.Equal(speed + (force * 0.02f / 2f), body.Velocity.Z, 1e-4f);
        Assert.Equal(0f, body.Velocity.X, 1e-4f);
    }

    [Fact]
    public void WhileDisabled_ItPushesNothing()
    {
        var body = Ball("ball", Vector3.Zero);
        body.Velocity = new Vector3(0f, 0f, 1f);
        var limiter = Prop<VelocityLimiter>();
        limiter.target = body;
        limiter.min = 2f;
        limiter.max = 10f;
        limiter.Enabled = false;

        Steps(5);

        Assert.Equal(1f, body.Velocity.Z, 1e-4f);
    }

    [Theory]
    [InlineData(-3f, 3f, 0f, 0f, 0f, 9f, -9f)] // every limit 0: braked by the square of each component
    [InlineData(-5f, 0f, 2f, 10f, 0f, 15f, 0f)] // x below its min of 2: pushed by -5 x (2 - 5)
    [InlineData(12f, 0f, 2f, 10f, 0f, -24f, 0f)] // x above its max of 10
    [InlineData(0f, 4f, 0f, 0f, 5f, 0f, 0f)] // y within a band of 0 to 5
    public void XYZ_LimitsEachWorldAxisOnItsOwn(float vx, float vy, float minX, float maxX, float maxY, float forceX, float forceY)
    {
        var body = Ball("ball", Vector3.Zero, mass: 2f);
        body.Velocity = new Vector3(vx, vy, 0f);
        var limiter = Prop<VelocityLimiterXYZ>();
        limiter.target = body;
        limiter.min = new Vector3(minX, 0f, 0f);
        limiter.max = new Vector3(maxX, maxY, 0f);

        Steps();

        // Force mode force over one step of 1/50 s on a mass of 2.
        Assert.Equal(vx + (forceX * 0.02f / 2f), body.Velocity.X, 1e-4f);
        Assert.Equal(vy + (forceY * 0.02f / 2f), body.Velocity.Y, 1e-4f);
    }

    [Fact]
    public void XYZ_WithAVolume_LimitsWhatEnters_AndStopsWhenItLeaves()
    {
        var volume = Volume("volume", Vector3.Zero, new Vector3(4f), "Ball");
        var limiter = Prop<VelocityLimiterXYZ>();
        limiter.trigger = volume;
        var body = Ball("ball", away);
        Steps();

        body.Velocity = new Vector3(0f, 0f, 2f);
        Teleport(body, Vector3.Zero);
        Assert.Same(body, limiter.target);
        Steps(3);
        var braked = body.Velocity.Z;
        Assert.InRange(braked, 0.1f, 1.99f);

        Teleport(body, away);
        Assert.Null(limiter.target);
        body.Velocity = new Vector3(0f, 0f, 5f);
        Steps(5);

        Assert.Equal(5f, body.Velocity.Z, 1e-4f);
    }
}
