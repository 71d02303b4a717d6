using System.Numerics;
using Jitter2.Dynamics;

namespace Vantorel.Engine.Physics;

/// <summary>Contacts between solid colliders: started by the simulation, ended when it no longer holds them.</summary>
/// <remarks>
/// The simulation raises a start when it creates a contact for a pair of shapes; after each step every known pair is looked
/// up again, and a pair the simulation no longer holds has ended. Contacts the simulation drops and makes again within one
/// step therefore report nothing.
/// </remarks>
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<(ulong, ulong), ColliderPair> contactPairs = [];
    private const long Unreported = -1;

    private readonly List<ColliderPair> startedContacts = [];
    private readonly Action<Arbiter> beginCollide;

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

        var pair = Rent(a, b);
        pair.ShapeA = key.Key1;
        pair.ShapeB = key.Key2;
        a.ContactPairCount++;
        b.ContactPairCount++;
        contactPairs.Add(key, pair);
        startedContacts.Add(pair);
    }

    /// <summary>After a step: reports the contacts that started and those the simulation no longer holds.</summary>
    private void PollContacts()
    {
        for (var i = 0; i < startedContacts.Count; i++)
        {
            var pair = startedContacts[i];
            if (world.GetArbiter(pair.ShapeA, pair.ShapeB, out var arbiter))
            {
                ReadContact(arbiter, out var point, out var normal, out var hasPoint);
                Report(ReportKind.ContactStart, pair, point, normal, hasPoint);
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
                    Report(ReportKind.ContactEnd, pair);
                }

                ReleaseContactPair(pair);
            }
        }
    }

    /// <summary>Ends a collider's contacts without reports.</summary>
    private void DropContactPairs(Collider collider)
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
        Release(pair);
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
