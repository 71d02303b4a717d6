/*
 * Checks contact reports between a dynamic box and a static floor, and that a sleeping body wakes.
 * The box falls under gravity for a number of fixed steps, then the Recorder on each object shows
 * which starts and ends it heard. The floor's top lies at y 0 in these tests, which gives the
 * expected heights.
 */
using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void FallingBoxOnAStaticFloor_StartsAndEndsAContactOnBothSides()
    {
        var floor = scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var box = scene.Box("Falling", new Vector3(0f, 2f, 0f), Vector3.One);
        var body = box.AddComponent<Rigidbody>();
        scene.Steps(50);

        var landed = box.GetComponent<Recorder>()!;
        // The box goes on touching for many steps, yet there is just one start, since a lasting
        // contact is not reported again.
        Assert.Equal(["start Floor"], landed.Heard);
        Assert.Equal(["start Falling"], floor.GetComponent<Recorder>()!.Heard);
        var contact = landed.Contacts[0];
        Assert.True(contact.HasPoint);
        Assert.Null(contact.OtherRigidbody);
        Assert.Equal(0f, contact.Point.Y, 0.1f);
        // The normal points from the other object towards the one that hears the report: up for
        // the box, down for the floor.
        Assert.True(Vector3.Dot(contact.Normal, Vector3.UnitY) > 0.99f, $"normal {contact.Normal}");
        var seenByFloor = floor.GetComponent<Recorder>()!.Contacts[0];
        Assert.Same(body, seenByFloor.OtherRigidbody);
        Assert.True(Vector3.Dot(seenByFloor.Normal, -Vector3.UnitY) > 0.99f, $"normal {seenByFloor.Normal}");

        // With gravity off, 5 m/s over 10 steps of 0.02 s lifts the box about 1 m, clear of the
        // floor.
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 5f, 0f);
        scene.Steps(10);

        Assert.Equal(["start Floor", "end Floor"], landed.Heard);
        Assert.Equal(["start Falling", "end Falling"], floor.GetComponent<Recorder>()!.Heard);
    }

    /// <summary>
    /// The box starts 0.1 above the floor and is touching it when destroyed. Its removal ends the
    /// contact silently, so the floor keeps only its start.
    /// </summary>
    [Fact]
    public void BodyDestroyedWhileTouching_SendsNoEnd()
    {
        var floor = scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var box = scene.Box("Falling", new Vector3(0f, 0.6f, 0f), Vector3.One);
        box.AddComponent<Rigidbody>();
        scene.Steps(20);

        scene.Engine.Scene.Destroy(box);
        scene.Steps(5);

        Assert.Equal(["start Falling"], floor.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void RestingBodyThatFellAsleep_WakesWhenPushed()
    {
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var body = scene.Box("Resting", new Vector3(0f, 0.5f, 0f), Vector3.One).AddComponent<Rigidbody>();
        scene.Steps(200);
        // Confirms the body really sleeps, as otherwise the wake-up below would prove nothing.
        Assert.True(body.IsSleeping);

        body.AddForce(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
        scene.Steps(5);

        Assert.False(body.IsSleeping);
        // 3 m/s over 0.1 s is 0.3 m, less a little for gravity, from a rest height of 0.5. A body
        // still asleep would stay at 0.5.
        Assert.True(body.Transform.Position.Y > 0.7f, $"y {body.Transform.Position.Y}");
    }
}
