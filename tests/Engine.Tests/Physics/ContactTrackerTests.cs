/*
 * Checks the tracker of touching collider pairs in a small scene where a crate rests on a floor,
 * its underside exactly at the floor's top, y = 0. Steps let the contact form, and PairCount then
 * tells whether it is still held.
 */
using System.Numerics;
using Vantorel.Engine.Physics;

namespace Vantorel.Engine.Tests.Physics;

public sealed class ContactTrackerTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private ContactTracker Contacts => scene.Physics.Contacts;

    [Fact]
    public void Poll_HoldsAContactWhileTheBodyRests_EvenAsleep()
    {
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var body = scene.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One).AddComponent<Rigidbody>();
        scene.Steps(5);
        Assert.Equal(1, Contacts.PairCount);

        // Long enough for the crate to fall asleep, which must not be taken for the end of the
        // contact.
        scene.Steps(200);

        Assert.True(body.IsSleeping);
        Assert.Equal(1, Contacts.PairCount);
    }

    [Fact]
    public void Drop_EndsTheCollidersContacts_WithoutReports()
    {
        var floor = scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var crate = scene.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        crate.AddComponent<Rigidbody>();
        scene.Steps(5);

        Contacts.Drop(crate.GetComponent<BoxCollider>()!);
        // Polled without a step in between: the dropped contact must neither come back nor be
        // reported as ended, so the floor has heard only the start.
        Contacts.Poll();

        Assert.Equal(0, Contacts.PairCount);
        Assert.Equal(0, scene.Physics.Reports.Count);
        Assert.Equal(["start Crate"], floor.GetComponent<Recorder>()!.Heard);
    }
}
