/*
 * Checks how a component type's static Instance is chosen, defended against a rival and found
 * again after destruction. The nested Hub and Keeper types keep the static state of these tests
 * apart from the game's own singletons. Tests that destroy an object step one frame before looking
 * at the result.
 */
using Vantorel.Engine.Logging;
using Vantorel.Utility;

namespace Vantorel.Tests.Utility;

public sealed class SingletonTests : EngineTest
{
    [Fact]
    public void FirstCreated_BecomesTheInstance()
    {
        var first = Engine.Scene.Create("first").AddComponent<Hub>();
        Engine.Scene.Create("second").AddComponent<Hub>();

        Assert.Same(first, Hub.Instance);
    }

    [Fact]
    public void AssigningARival_DestroysItsObjectAndKeepsTheStoredOne()
    {
        var first = Engine.Scene.Create("first").AddComponent<Hub>();
        var rival = Engine.Scene.Create("rival").AddComponent<Hub>();
        using var log = Log.Capture();

        // The setter does not replace a stored instance: it warns and destroys the rival's whole
        // object, not just its component.
        Hub.Instance = rival;
        Engine.StepFrames(1);

        Assert.Same(first, Hub.Instance);
        Assert.True(rival.SceneObject.IsDestroyed);
        Assert.Equal("Deleting other Hub singleton instance", Assert.Single(log.Of(LogLevel.Warning)).Message);
    }

    [Fact]
    public void DestroyedInstance_IsLookedUpAgain()
    {
        var first = Engine.Scene.Create("first").AddComponent<Hub>();
        var second = Engine.Scene.Create("second").AddComponent<Hub>();

        // The second hub was not stored but stayed alive beside the first, so the next read of
        // Instance can find it once the first is gone.
        Engine.Scene.Destroy(first.SceneObject);
        Engine.StepFrames(1);

        Assert.Same(second, Hub.Instance);
    }

    [Fact]
    public void SurvivingSingleton_MarksItsObject()
    {
        var keeper = Engine.Scene.Create("keeper").AddComponent<Keeper>();

        // The mark is set as soon as the component is added, with no frame stepped.
        Assert.True(keeper.SceneObject.SurvivesSceneChange);
        Assert.Same(keeper, Keeper.Instance);
    }

    public sealed class Hub : Singleton<Hub>
    {
    }

    public sealed class Keeper : SingletonDDOL<Keeper>
    {
    }
}
