using Vantorel.Engine;
using Vantorel.Managers;

namespace Vantorel.Entities;

/// <summary>The root component of a level: lets content ask the level loader to load this very level.</summary>
public class Level : Component
{
    /// <summary>Publishes a <see cref="LoadMesssage"/> naming this level's object.</summary>
    public void Load() => MessageBroker.Publish(new LoadMesssage { level = SceneObject });
}
