/*
 * Checks that Level.Load publishes exactly one LoadMesssage carrying the level's own scene object;
 * the test subscribes before the call so that the message is caught.
 */
using R3;
using Vantorel.Engine;
using Vantorel.Entities;
using Vantorel.Managers;

namespace Vantorel.Tests.Entities;

public sealed class LevelTests : EngineTest
{
    [Fact]
    public void Load_PublishesAMessageNamingTheLevelsObject()
    {
        var level = Engine.Scene.Create("level 3").AddComponent<Level>();
        var requests = new List<SceneObject?>();
        MessageBroker.Receive<LoadMesssage>().Subscribe(m => requests.Add(m.level));

        level.Load();

        Assert.Same(level.SceneObject, Assert.Single(requests));
    }
}
