/*
 * Tests two components that apply one setting to a list of rigid bodies, the kinematic flag or the
 * interpolation mode, and that empty entries in the list are skipped.
 */
using System.Numerics;
using Vantorel.Engine.Physics;
using Vantorel.Entities;

namespace Vantorel.Tests.Entities;

public sealed class BodySetterTests : PhysicsProps
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KinematicSetter_SetsEveryListedBody_SkippingMissingOnes(bool set)
    {
        var first = Ball("first", Vector3.Zero);
        var second = Ball("second", new Vector3(3f, 0f, 0f));
        // Both bodies start with the opposite value, so the setter has to change them in either
        // case.
        first.IsKinematic = !set;
        second.IsKinematic = !set;
        var setter = Prop<KinematicSetter>();
        // The gap sits between two bodies, so stopping at it would leave the second one unchanged.
        setter.rigidbodies = [first, null, second];

        setter.SetKinematic(set);

        Assert.Equal((set, set), (first.IsKinematic, second.IsKinematic));
    }

    [Theory]
    [InlineData(RigidbodyInterpolation.Interpolate)]
    [InlineData(RigidbodyInterpolation.Extrapolate)]
    public void InterpolateSetter_GivesEveryListedBodyItsMode(RigidbodyInterpolation mode)
    {
        var body = Ball("ball", Vector3.Zero);
        var setter = Prop<InterpolateSetter>();
        setter.rigidbodies = [null, body];
        setter.interpolation = mode;

        setter.Set();

        Assert.Equal(mode, body.Interpolation);
    }
}
