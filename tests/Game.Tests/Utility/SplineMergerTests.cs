using System.Reflection;
using Vantorel.Engine;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

using Engine = Vantorel.Engine.Engine;

public sealed class SplineMergerTests
{
    [Fact]
    public void IsAComponentWithoutStateOrBehaviour()
    {
        using var engine = new Engine(new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString()) });
        var merger = engine.Scene.Create("track").AddComponent<SplineMerger>();

        engine.StepFrames(2);

        Assert.False(merger.IsDestroyed);
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        Assert.Empty(typeof(SplineMerger).GetFields(declared));
        Assert.Empty(typeof(SplineMerger).GetMethods(declared));
    }
}
