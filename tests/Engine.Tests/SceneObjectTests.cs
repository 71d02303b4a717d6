/*
 * Checks both outcomes of TryGetComponent on one object: the same instance that AddComponent
 * returned, or false with a null result for a type it lacks.
 */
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
}
