/*
 * Checks the detector that pairs triggers with the colliders inside them. New colliders are queued
 * by themselves, Check works through the queue and files reports, and Drop removes a collider's
 * pairs silently. The tests call Check directly and take no physics steps, so reports stay
 * countable in the world's report list.
 */
using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

public sealed class OverlapDetectorTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private OverlapDetector Overlaps => scene.Physics.Overlaps;

    [Fact]
    public void Check_NewCollidersInsideATrigger_EnterOnce_ThenStandingStillIsNotLookedAtAgain()
    {
        scene.Box("Gate", Vector3.Zero, new Vector3(2f), trigger: true);
        scene.Ball("Coin", Vector3.Zero, 0.25f);
        Assert.True(Overlaps.HasQueued);

        Overlaps.Check();

        Assert.False(Overlaps.HasQueued);
        Assert.Equal(1, Overlaps.PairCount);
        Assert.Equal(1, scene.Physics.Reports.Count);

        // Cleared so that a repeated enter from the second check would show up.
        scene.Physics.Reports.Clear();
        Overlaps.Check();

        Assert.Equal(1, Overlaps.PairCount);
        Assert.Equal(0, scene.Physics.Reports.Count);
    }

    [Fact]
    public void Drop_EndsEveryOverlapOfTheCollider_WithoutReports()
    {
        scene.Box("Gate", Vector3.Zero, new Vector3(4f), trigger: true);
        var coin = scene.Ball("Coin", Vector3.Zero, 0.25f);
        scene.Ball("Gem", new Vector3(1f, 0f, 0f), 0.25f);
        var other = scene.Box("Zone", new Vector3(0.5f, 0f, 0f), Vector3.One, trigger: true);
        Overlaps.Check();
        scene.Physics.Reports.Clear();
        // Gate holds Coin, Gem and Zone, and Zone holds Coin and Gem. Dropping Coin ends two of
        // these five and leaves three.
        Assert.Equal(5, Overlaps.PairCount);

        Overlaps.Drop(coin.GetComponent<SphereCollider>()!);

        Assert.Equal(3, Overlaps.PairCount);
        Assert.Equal(0, scene.Physics.Reports.Count);
        Assert.Empty(other.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void Queue_TakesAColliderOnceUntilTheNextCheck()
    {
        var coin = scene.Ball("Coin", new Vector3(5f, 0f, 0f), 0.25f).GetComponent<SphereCollider>()!;
        // Empties the queue of the newly made coin, so that only the two calls below fill it.
        Overlaps.Check();

        Overlaps.Queue(coin);
        Overlaps.Queue(coin);
        Assert.True(Overlaps.HasQueued);
        Overlaps.Check();

        Assert.False(Overlaps.HasQueued);
        Assert.False(coin.IsQueued);
    }
}
