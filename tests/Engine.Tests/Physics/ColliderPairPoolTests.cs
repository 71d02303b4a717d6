/*
 * Checks that a returned collider pair is handed out again as the same object, with new contents
 * and a new version, so a holder of the old pair can tell that it has changed.
 */
using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

public sealed class ColliderPairPoolTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Return_ReusesThePair_UnderANewVersion()
    {
        var a = scene.Ball("Coin", Vector3.Zero, 0.25f).GetComponent<SphereCollider>()!;
        var b = scene.Box("Gate", Vector3.Zero, Vector3.One, trigger: true).GetComponent<BoxCollider>()!;
        var pool = new ColliderPairPool();
        var first = pool.Rent(a, b, stamp: 3);
        // Copied before the return, because first and second turn out to be one object and its
        // Version would show the new value.
        var version = first.Version;

        pool.Return(first);
        var second = pool.Rent(b, a, stamp: 4);

        Assert.Same(first, second);
        Assert.NotEqual(version, second.Version);
        Assert.Equal((b, a, 4L), (second.A, second.B, second.Stamp));
    }
}
