using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Physics;

namespace Vantorel.Tests.Entities;

/// <summary>A fresh engine with weightless balls and volumes, stepped one physics step per frame.</summary>
public abstract class PhysicsProps : TriggerScene
{
    /// <summary>A weightless ball of radius 0.5 with a body of <paramref name="mass"/>, tagged <paramref name="tag"/>.</summary>
    protected Rigidbody Ball(string name, Vector3 position, float mass = 1f, string tag = "Ball")
    {
        var obj = Engine.Scene.Create(name);
        obj.Tag = tag;
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        return body;
    }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    protected void Steps(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(PhysicsWorld.FixedDeltaTime);
        }
    }

    /// <summary>Puts a body's object at <paramref name="position"/> and runs one step.</summary>
    protected void Teleport(Component body, Vector3 position)
    {
        body.Transform.Position = position;
        Steps();
    }

    /// <summary>A live object holding one component of type <typeparamref name="T"/>.</summary>
    protected T Prop<T>(string name = "prop") where T : Component, new() => Engine.Scene.Create(name).AddComponent<T>();
}
