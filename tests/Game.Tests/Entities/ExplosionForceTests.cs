using System.Numerics;
using Vantorel.Engine.Logging;
using Vantorel.Engine.Physics;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class ExplosionForceTests : PhysicsProps
{
    [Theory]
    [InlineData(3f, 0f, 2.5f, 0f)] // nearest point 2.5 from the centre: half strength
    [InlineData(6f, 0f, 0f, 0f)] // beyond the reach
    [InlineData(3f, 3f, 1.768f, 1.768f)] // lifted: pushed from 3 below the centre, so at 45 degrees
    public void ListedBodies_AreBlownAwayWithStrengthFallingToTheRadius(float x, float lift, float expectedX, float expectedY)
    {
        var body = Ball("crate", new Vector3(x, 0f, 0f));
        var explosion = Prop<ExplosionForce>();
        explosion.mode = ForceMode.VelocityChange;
        explosion.upwardModifier = lift;
        // The null entry comes first, so the push must skip it and still reach the body behind it.
        explosion.targets = [null, body];
        Steps();

        explosion.Push();

        Assert.Equal(expectedX, body.Velocity.X, 1e-3f);
        Assert.Equal(expectedY, body.Velocity.Y, 1e-3f);
    }

    [Theory]
    [InlineData(ForceMode.VelocityChange, 5f)]
    [InlineData(ForceMode.Impulse, 2.5f)] // divided by the mass of 2
    [InlineData(ForceMode.Acceleration, 0.1f)] // over one step of 1/50 s
    [InlineData(ForceMode.Force, 0.05f)]
    public void TheStrengthAndForceMode_ReachTheBody(ForceMode mode, float expectedX)
    {
        var body = Ball("crate", new Vector3(3f, 0f, 0f), mass: 2f);
        var explosion = Prop<ExplosionForce>();
        explosion.force = 10f;
        explosion.upwardModifier = 0f;
        explosion.mode = mode;
        explosion.targets = [body];
        Steps();

        explosion.Push();
        // Acceleration and Force act over time, so their velocity is read after a further step.
        Steps();

        // The nearest point is 2.5 from the centre, half the reach of 5: half of 10.
        Assert.Equal(expectedX, body.Velocity.X, 1e-3f);
        Assert.Equal(0f, body.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void AnEmptyList_DoesNothing()
    {
        var body = Ball("crate", new Vector3(3f, 0f, 0f));
        var explosion = Prop<ExplosionForce>();
        explosion.mode = ForceMode.VelocityChange;
        Steps();
        using var log = Log.Capture();

        explosion.targets = [];
        explosion.Push();
        explosion.targets = null;
        explosion.Push();

        // The crate stands within reach, but only listed bodies are pushed.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Gizmo_IsASeeThroughYellowBall()
    {
        var gizmos = new GizmoRecorder();

        Prop<ExplosionForce>().DrawGizmos(gizmos);

        var (kind, color, _) = Assert.Single(gizmos.Shapes);
        Assert.Equal(("sphere", 0.3f), (kind, color.W));
    }
}
