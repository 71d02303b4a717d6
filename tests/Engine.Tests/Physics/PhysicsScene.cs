using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

/// <summary>A fresh engine with helpers to place colliders and take physics steps.</summary>
public sealed class PhysicsScene : EngineFixture
{
    public PhysicsWorld Physics => Engine.Physics;

    /// <summary>A live object with a box collider and a recorder of its reports.</summary>
    public SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
        => Place<BoxCollider>(name, position, trigger, box => box.Size = size);

    /// <summary>A live object with a sphere collider and a recorder of its reports.</summary>
    public SceneObject Ball(string name, Vector3 position, float radius, bool trigger = false)
        => Place<SphereCollider>(name, position, trigger, ball => ball.Radius = radius);

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void Steps(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(PhysicsWorld.FixedDeltaTime);
        }
    }

    private SceneObject Place<T>(string name, Vector3 position, bool trigger, Action<T> shape) where T : Collider, new()
    {
        var obj = Engine.Scene.Create(name);
        obj.Transform.Position = position;
        var collider = obj.AddComponent<T>();
        shape(collider);
        collider.IsTrigger = trigger;
        obj.AddComponent<Recorder>();
        return obj;
    }
}
