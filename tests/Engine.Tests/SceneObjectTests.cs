/*
 * Checks how a scene object hands out its components, and how a parent given to the constructor
 * decides where the new child sits and whether it is live.
 */
using System.Numerics;

namespace Vantorel.Engine.Tests;

public sealed class SceneObjectTests : EngineFixture
{
    [Fact]
    public void TryGetComponent_GivesTheComponent_OrNullWhenThereIsNone()
    {
        var obj = Engine.Scene.Create("thing");
        var probe = obj.AddComponent<Probe>();

        Assert.True(obj.TryGetComponent<Probe>(out var found));
        Assert.Same(probe, found);
        Assert.Equal("probe", found.Label);

        Assert.False(obj.TryGetComponent<Physics.Recorder>(out var missing));
        Assert.Null(missing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NewWithParent_SitsAtTheParentsPlace_LiveOnlyUnderALiveParent(bool liveParent)
    {
        // Scene.Create puts the holder in the scene, while the bare constructor leaves it outside
        // one. The child takes this over: under the second holder its Scene is null and the
        // probe's journal stays empty.
        var parent = liveParent ? Engine.Scene.Create("holder") : new SceneObject("holder");
        parent.Transform.Position = new Vector3(3f, 1f, 0f);

        var child = new SceneObject("coin", parent.Transform);
        var probe = child.AddComponent<Probe>();

        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(liveParent, child.Scene is not null);
        Assert.Equal(liveParent ? ["probe.create", "probe.enable"] : [], probe.Journal);
    }
}
