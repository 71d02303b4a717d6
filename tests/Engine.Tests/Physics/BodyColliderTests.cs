/*
 * Checks that the physics shape of a body's collider is refreshed when its object, or the child
 * carrying it, is scaled or moved after the first steps. Both tests let the simulation take in the
 * starting shape, change a transform, step again and read the outcome from trigger reports or a
 * resting height.
 */
using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

/// <summary>Colliders carried by a rigid body keep up with their object's scale and with moves of the child they sit on.</summary>
public sealed class BodyColliderTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("scale", false)]
    [InlineData("scale", true)]
    [InlineData("child move", false)]
    [InlineData("child move", true)]
    [InlineData("child scale", true)]
    public void ABodysCollider_FollowsItsObject_IntoATrigger(string change, bool kinematic)
    {
        // The gate spans x 2.5 to 3.5, out of reach of the radius 0.5 sphere at the origin.
        var gate = scene.Box("Gate", new Vector3(3f, 0f, 0f), new Vector3(1f), trigger: true);
        var prop = scene.Engine.Scene.Create("Prop");
        var body = prop.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        var holder = change == "scale" ? prop : scene.Engine.Scene.Create("Part", prop.Transform);
        holder.AddComponent<SphereCollider>().Radius = 0.5f;
        holder.AddComponent<Recorder>();
        // These steps make the simulation know the old size and place, so a stale shape would
        // leave the gate silent below.
        scene.Steps(2);
        Assert.Empty(gate.GetComponent<Recorder>()!.Heard);

        switch (change)
        {
            case "scale":
                // Scale 6 makes the radius 3, which reaches x 3.
                prop.Transform.LocalScale = new Vector3(6f);
                break;
            case "child move":
                holder.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
                break;
            default:
                // Both changes are needed: at x 1.2 the old radius reaches 1.7, but radius 1.5
                // reaches 2.7, past the gate's face at 2.5.
                holder.Transform.LocalPosition = new Vector3(1.2f, 0f, 0f);
                holder.Transform.LocalScale = new Vector3(3f);
                break;
        }

        scene.Steps();

        Assert.Equal([$"enter {holder.Name}"], gate.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void AScaledBody_RestsOnTheFloorAtItsNewSize()
    {
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var crate = scene.Box("Crate", new Vector3(0f, 0.5f, 0f), new Vector3(1f));
        crate.AddComponent<Rigidbody>();
        scene.Steps(25);

        crate.Transform.LocalScale = new Vector3(2f);
        scene.Steps(100);

        // The floor's top is y 0, so a crate of side 2 rests with its centre at 1. With the old
        // size it would stay at 0.5.
        Assert.Equal(1f, crate.Transform.Position.Y, 1);
    }
}
