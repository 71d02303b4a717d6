/*
 * Checks spatial queries on the physics world: a ray that passes triggers by default and an
 * overlap that collects them unless told not to. Colliders are placed at known distances, so the
 * hits, distances and order can be worked out by hand.
 */
using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Raycast_StopsAtTheFirstSolidCollider_PassingTriggers()
    {
        var floor = scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        scene.Box("Mist", new Vector3(0f, 2f, 0f), new Vector3(4f, 1f, 4f), trigger: true);
        scene.Steps();

        Assert.True(scene.Physics.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(floor.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(5f, hit.Distance, 1e-3f);
        Assert.Equal(0f, hit.Point.Y, 1e-3f);
        Assert.Equal(1f, hit.Normal.Y, 1e-3f);
        // Four units down from y 5 ends at y 1, past the trigger "Mist" but short of the floor, so
        // there is no hit.
        Assert.False(scene.Physics.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, out _, maxDistance: 4f));
    }

    [Fact]
    public void OverlapSphere_FindsWhatItTouches_OldestFirst()
    {
        var near = scene.Box("Near", new Vector3(1f, 0f, 0f), Vector3.One);
        var trigger = scene.Ball("Trigger", new Vector3(0f, 0f, 1f), 0.5f, trigger: true);
        scene.Box("Far", new Vector3(5f, 0f, 0f), Vector3.One);
        var results = new List<Collider>();

        // No step is taken first, so colliders must be found as soon as they are placed. "Near"
        // begins at x 0.5 and "Trigger" at z 0.5, both within radius 1, while "Far" begins at 4.5.
        // Results come in order of creation.
        var count = scene.Physics.OverlapSphere(Vector3.Zero, 1f, results);

        Assert.Equal(2, count);
        Assert.Equal([near.GetComponent<Collider>()!, trigger.GetComponent<Collider>()!], results);
        Assert.Equal(1, scene.Physics.OverlapBox(Vector3.Zero, new Vector3(1f), Quaternion.Identity, results, includeTriggers: false));
    }
}
