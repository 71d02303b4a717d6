using Vantorel.Engine;
using Vantorel.Variables;

namespace Vantorel.Tests.Managers;

/// <summary>What level content does when a copy of a level is made: it names itself the level instance.</summary>
public sealed class LevelRoot : Component
{
    public SceneObjectVariable? instance;

    protected override void OnCreate() => instance?.Value = SceneObject;
}
