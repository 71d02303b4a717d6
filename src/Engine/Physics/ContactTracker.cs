using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Vantorel.Engine.Physics;

/// <summary>Follows contacts between solid colliders: started by the simulation, ended when it no longer holds them.</summary>
/// <remarks>
/// The simulation raises a start when it creates a contact for a pair of shapes; after each step every known pair is looked
/// up again, and a pair the simulation no longer holds has ended. Contacts the simulation drops and makes again within one
/// step therefore report nothing. Main thread only.
/// </remarks>
internal sealed class ContactTracker
{
    private const long Unreported = -1;

    private readonly World world;
    private readonly Dictionary<ulong, Collider> collidersByShape;
    private readonly PhysicsReports reports;
    private readonly Dictionary<(ulong, ulong), ColliderPair> contactPairs = [];
    private readonly List<ColliderPair> startedContacts = [];
    private readonly ColliderPairPool pool = new();

    /// <summary>Follows the contacts <paramref name="world"/> makes between the colliders it finds by shape.</summary>
    public ContactTracker(World world, Dictionary<ulong, Collider> collidersByShape, PhysicsReports reports)
    {
        this.world = world;
        this.collidersByShape = collidersByShape;
        this.reports = reports;
        BeginCollide = OnBeginCollide;
    }

    /// <summary>The handler every simulated body's new contacts go to; kept so bodies can add and remove it without allocating.</summary>
    public Action<Arbiter> BeginCollide { get; }

    /// <summary>The number of contacts held as of the last poll.</summary>
    public int PairCount => contactPairs.Count;

    /// <summary>Runs inside the step, for every body's new contacts: only notes them.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = (data.Key.Key1, data.Key.Key2);
        if (contactPairs.ContainsKey(key)
            || !collidersByShape.TryGetValue(key.Key1, out var a)
            || !collidersByShape.TryGetValue(key.Key2, out var b))
        {
            return;
        }

        var pair = pool.Rent(a, b, 0);
        pair.ShapeA = key.Key1;
        pair.ShapeB = key.Key2;
        a.ContactPairCount++;
        b.ContactPairCount++;
        contactPairs.Add(key, pair);
        startedContacts.Add(pair);
    }

    /// <summary>After a step: reports the contacts that started and those the simulation no longer holds.</summary>
    public void Poll()
    {
        for (var i = 0; i < startedContacts.Count; i++)
        {
            var pair = startedContacts[i];
            if (world.GetArbiter(pair.ShapeA, pair.ShapeB, out var arbiter))
            {
                ReadContact(arbiter, out var point, out var normal, out var hasPoint);
                reports.Add(ReportKind.ContactStart, pair, point, normal, hasPoint);
            }
            else
            {
                // Made and lost within the step: neither end is reported.
                pair.Stamp = Unreported;
            }
        }

        startedContacts.Clear();
        foreach (var (key, pair) in contactPairs)
        {
            // A contact between sleeping (or static) bodies cannot end until something wakes them.
            if (!pair.A.Host!.IsActive && !pair.B.Host!.IsActive)
            {
                continue;
            }

            if (!world.GetArbiter(key.Item1, key.Item2, out _))
            {
                contactPairs.Remove(key);
                if (pair.Stamp != Unreported)
                {
                    reports.Add(ReportKind.ContactEnd, pair);
                }

                ReleaseContactPair(pair);
            }
        }
    }

    /// <summary>Ends a collider's contacts without reports.</summary>
    public void Drop(Collider collider)
    {
        if (collider.ContactPairCount == 0)
        {
            return;
        }

        foreach (var (key, pair) in contactPairs)
        {
            if (pair.A == collider || pair.B == collider)
            {
                contactPairs.Remove(key);
                startedContacts.Remove(pair);
                ReleaseContactPair(pair);
            }
        }
    }

    private void ReleaseContactPair(ColliderPair pair)
    {
        pair.A.ContactPairCount--;
        pair.B.ContactPairCount--;
        pool.Return(pair);
    }

    /// <summary>Forgets every contact without reports, when the world goes.</summary>
    public void Clear()
    {
        contactPairs.Clear();
        startedContacts.Clear();
    }

    private static void ReadContact(Arbiter arbiter, out Vector3 point, out Vector3 normal, out bool hasPoint)
    {
        ref var data = ref arbiter.Handle.Data;
        var mask = data.UsageMask;
        ref var contact = ref data.Contact0;
        if ((mask & ContactData.MaskContact0) == 0)
        {
            contact = ref (mask & ContactData.MaskContact1) != 0 ? ref data.Contact1
                : ref (mask & ContactData.MaskContact2) != 0 ? ref data.Contact2 : ref data.Contact3;
        }

        hasPoint = (mask & ContactData.MaskContactAll) != 0;
        point = hasPoint ? (Vector3)arbiter.Body1.Position + contact.RelativePosition1 : Vector3.Zero;
        normal = hasPoint ? contact.Normal : Vector3.Zero;
    }
}
