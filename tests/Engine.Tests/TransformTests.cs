/*
 * Checks how transforms combine along the parent chain, what reparenting keeps, and how it brings
 * a detached object into the scene. Expected positions are worked out by hand and compared within
 * a small tolerance, while rotations are compared by the angle between them, since equal rotations
 * can have different components.
 */
using System.Numerics;

namespace Vantorel.Engine.Tests;

public sealed class TransformTests : EngineFixture
{
    [Fact]
    public void WorldValues_FollowTheParentChain()
    {
        var parent = Engine.Scene.Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = Engine.Scene.Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The child's offset (0, 0, 1) is scaled to (0, 0, 2), turned by 90 degrees to (2, 0, 0),
        // then added to the parent's (10, 0, 0). Forward is turned as well but stays at length 1.
        VectorAssert.Near(new Vector3(12, 0, 0), child.Transform.Position, 1e-4f);
        VectorAssert.Near(new Vector3(1, 0, 0), child.Transform.Forward, 1e-4f);

        parent.Transform.Position = new Vector3(0, 5, 0);
        // Only the parent moved, so the child's world position has to be derived anew: (0, 5, 0) +
        // (2, 0, 0).
        VectorAssert.Near(new Vector3(2, 5, 0), child.Transform.Position, 1e-4f);
    }

    [Fact]
    public void SetParent_KeepsWorldPlacement_OrLocalValues()
    {
        var a = Engine.Scene.Create("a");
        a.Transform.Position = new Vector3(3, 0, 0);
        var b = Engine.Scene.Create("b");
        b.Transform.Position = new Vector3(5, 1, 0);

        b.Transform.SetParent(a.Transform, keepWorld: true);
        VectorAssert.Near(new Vector3(5, 1, 0), b.Transform.Position, 1e-4f);
        // World position kept means the local one is recomputed: (5, 1, 0) - (3, 0, 0).
        VectorAssert.Near(new Vector3(2, 1, 0), b.Transform.LocalPosition, 1e-4f);

        var c = Engine.Scene.Create("c");
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        c.Transform.SetParent(a.Transform, keepWorld: false);
        // Here the local (1, 0, 0) is kept, so the object jumps to 3 + 1 = 4 in the world.
        VectorAssert.Near(new Vector3(4, 0, 0), c.Transform.Position, 1e-4f);
        // Children are added at the end: b has index 0 and c index 1. Both have left the scene's
        // roots, where only a remains.
        Assert.Equal(1, c.Transform.SiblingIndex);
        Assert.Single(Engine.Scene.Roots);
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 2f)]
    [InlineData(30f, 45f, 10f, 0.5f)]
    [InlineData(-20f, 200f, 75f, 3f)]
    public void SetParentKeepingWorld_KeepsPositionRotationAndScale_UnderATurnedAndScaledParent(float x, float y, float z, float scale)
    {
        var parent = Engine.Scene.Create("parent");
        parent.Transform.Position = new Vector3(3, 1, -2);
        parent.Transform.EulerAngles = new Vector3(x, y, z);
        // The scale is the same on all axes on purpose. Under an uneven one a turned child would
        // be sheared, which a position, rotation and scale cannot express.
        parent.Transform.LocalScale = new Vector3(scale);
        var child = Engine.Scene.Create("child");
        child.Transform.Position = new Vector3(-4, 2, 7);
        child.Transform.EulerAngles = new Vector3(10, -30, 5);
        child.Transform.LocalScale = new Vector3(1.5f, 2f, 0.5f);
        var position = child.Transform.Position;
        var rotation = child.Transform.Rotation;
        var lossy = child.Transform.LossyScale;

        child.Transform.SetParent(parent.Transform, keepWorld: true);
        // Captured while the child is still under the parent, because the next call takes it out
        // again.
        var under = (child.Transform.Position, child.Transform.Rotation, child.Transform.LossyScale);
        child.Transform.SetParent(null, keepWorld: true);

        VectorAssert.Near(position, under.Position, 1e-4f);
        Assert.True(MathUtil.Angle(rotation, under.Rotation) < 0.01f);
        VectorAssert.Near(lossy, under.LossyScale, 1e-4f);
        VectorAssert.Near(position, child.Transform.Position, 1e-4f);
        Assert.True(MathUtil.Angle(rotation, child.Transform.Rotation) < 0.01f);
        // Without a parent the local scale is the world scale, so a round trip must bring back the
        // first value.
        VectorAssert.Near(lossy, child.Transform.LocalScale, 1e-4f);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 5)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var back = MathUtil.Euler(MathUtil.ToEuler(q));
        // Compares the rotations and not the angles, as 350 degrees may come back as -10.
        Assert.True(MathUtil.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void ADetachedObjectParentedUnderALiveOne_EntersTheScene()
    {
        var live = Engine.Scene.Create("live");
        var detached = new SceneObject("detached");
        var probe = detached.AddComponent<Probe>();
        // A component added outside a scene gets no callbacks yet; create and then enable run once
        // its object is parented under a live one.
        Assert.Empty(probe.Journal);

        detached.Transform.SetParent(live.Transform);

        Assert.Same(Engine.Scene, detached.Scene);
        Assert.Equal(["probe.create", "probe.enable"], probe.Journal);
    }
}
