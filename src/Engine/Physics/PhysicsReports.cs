using System.Numerics;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Physics;

/// <summary>The reports of one check, held until the check is over and then delivered to the receivers on both objects.</summary>
/// <remarks>
/// Reports go out after the whole check, in a fixed order: trigger exits, trigger enters, contact ends, contact starts;
/// within a kind, by the two colliders' ages (the pair whose older collider was enabled first goes first); for each pair
/// the receivers on the older collider's object hear first, then those on the other's, each in component order. A receiver
/// may switch colliders off or objects inactive: reports of pairs that ended that way before their turn are dropped, but
/// a report that has begun reaches both sides.
/// </remarks>
internal sealed class PhysicsReports
{
    private static readonly Comparison<PendingReport> reportOrder = CompareReports;
    private static readonly Action<ITriggerReceiver, Collider> enterTrigger = static (receiver, other) => receiver.OnTriggerEnter(other);
    private static readonly Action<ITriggerReceiver, Collider> exitTrigger = static (receiver, other) => receiver.OnTriggerExit(other);
    private static readonly Action<IContactReceiver, ContactRecord> startContact = static (receiver, contact) => receiver.OnContactStart(contact);
    private static readonly Action<IContactReceiver, ContactRecord> endContact = static (receiver, contact) => receiver.OnContactEnd(contact);

    private readonly List<PendingReport> reports = [];

    /// <summary>The number of reports waiting.</summary>
    public int Count => reports.Count;

    /// <summary>Notes a report about <paramref name="pair"/>; a contact's point and normal go with it.</summary>
    public void Add(ReportKind kind, ColliderPair pair, Vector3 point = default, Vector3 normal = default, bool hasPoint = false)
    {
        var (a, b) = pair.A.Id < pair.B.Id ? (pair.A, pair.B) : (pair.B, pair.A);
        if (a != pair.A)
        {
            // The contact normal points from the pair's first shape to its second; keep it pointing from A to B.
            normal = -normal;
        }

        reports.Add(new PendingReport(kind, a, b, pair, pair.Version, point, normal, hasPoint));
    }

    /// <summary>Hands every waiting report to its receivers, in the order above, and forgets them.</summary>
    public void Deliver()
    {
        if (reports.Count > 1)
        {
            reports.Sort(reportOrder);
        }

        for (var i = 0; i < reports.Count; i++)
        {
            var report = reports[i];
            if (!IsCurrent(report))
            {
                continue;
            }

            switch (report.Kind)
            {
                case ReportKind.TriggerEnter or ReportKind.TriggerExit:
                    var trigger = report.Kind == ReportKind.TriggerEnter ? enterTrigger : exitTrigger;
                    Notify(report.A.SceneObject, report.B, trigger);
                    Notify(report.B.SceneObject, report.A, trigger);
                    break;
                default:
                    var contact = report.Kind == ReportKind.ContactStart ? startContact : endContact;
                    // The normal points from A to B, so it points from the other side towards B and away from it for A.
                    Notify(report.A.SceneObject, new ContactRecord(report.A, report.B, report.B.Body, report.Point, -report.Normal, report.HasPoint), contact);
                    Notify(report.B.SceneObject, new ContactRecord(report.B, report.A, report.A.Body, report.Point, report.Normal, report.HasPoint), contact);
                    break;
            }
        }

        reports.Clear();
    }

    /// <summary>Forgets the waiting reports undelivered.</summary>
    public void Clear() => reports.Clear();

    /// <summary>Enters and starts count while their pair lives; exits and ends while both colliders are still in the world.</summary>
    private static bool IsCurrent(in PendingReport report)
        => report.Kind is ReportKind.TriggerEnter or ReportKind.ContactStart
            ? report.Pair.Version == report.Version
            : report.A.IsRegistered && report.B.IsRegistered;

    private static void Notify<TReceiver, TArgument>(SceneObject target, TArgument argument, Action<TReceiver, TArgument> call)
        where TReceiver : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not TReceiver receiver || components[i].IsDestroyed)
            {
                continue;
            }

            try
            {
                call(receiver, argument);
            }
            catch (Exception e)
            {
                Log.Error($"A physics report to {components[i].GetType().Name} on {target.Name} failed: {e}", components[i]);
            }
        }
    }

    private static int CompareReports(PendingReport x, PendingReport y)
    {
        var byKind = ((int)x.Kind).CompareTo((int)y.Kind);
        if (byKind != 0)
        {
            return byKind;
        }

        var byFirst = x.A.Id.CompareTo(y.A.Id);
        return byFirst != 0 ? byFirst : x.B.Id.CompareTo(y.B.Id);
    }
}
