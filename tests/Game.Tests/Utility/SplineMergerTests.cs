/*
 * Pins a component as an empty one that lives through two frames on a scene object and declares no
 * fields or methods.
 */
using System.Reflection;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

public sealed class SplineMergerTests : EngineTest
{
    [Fact]
    public void SplineMerger_IsAComponentWithoutStateOrBehaviour()
    {
        var merger = Engine.Scene.Create("track").AddComponent<SplineMerger>();

        Engine.StepFrames(2);

        Assert.False(merger.IsDestroyed);
        // DeclaredOnly leaves out inherited members such as ToString.
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        Assert.Empty(typeof(SplineMerger).GetFields(declared));
        Assert.Empty(typeof(SplineMerger).GetMethods(declared));
    }
}
