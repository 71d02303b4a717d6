using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantorel.Engine.Physics;

/// <summary>Finds which pairs of colliders, at least one a trigger, overlap after a step, and reports their enters and exits.</summary>
/// <remarks>
/// The simulation only looks at pairs with a simulated body, so overlaps are found here: every collider that moved since
/// the last check (or entered the world) looks for partners in the world's tree, and pairs of colliders that both stood
/// still keep what they had (a body counts as still until it has drifted measurably). A collider that moved more than half its smallest size is swept from where it was checked
/// last, so a fast mover cannot pass a thin trigger unseen; it enters and, at the next check, leaves. Main thread only.
/// </remarks>
internal sealed class OverlapDetector(DynamicTree tree, List<Rigidbody> bodies, LayerMatrix layers, PhysicsReports reports)
{
    // Moves longer than this between checks are jumps: nothing is swept along the way.
    private const float TeleportDistance = PhysicsWorld.TeleportDistance;

    private readonly Dictionary<long, ColliderPair> triggerPairs = [];
    private readonly ColliderPairPool pool = new();
    private readonly List<Collider> queued = [];
    private readonly List<Collider> movers = [];
    private readonly List<ColliderShape> found = [];
    private long checkStamp;

    /// <summary>True when some collider waits for the next check.</summary>
    public bool HasQueued => queued.Count > 0;

    /// <summary>The number of pairs that overlap as of the last check.</summary>
    public int PairCount => triggerPairs.Count;

    /// <summary>Marks a collider for the next check: it entered the world, or something moved it.</summary>
    public void Queue(Collider collider)
    {
        if (!collider.IsQueued)
        {
            collider.IsQueued = true;
            queued.Add(collider);
        }
    }

    /// <summary>Looks again at the queued colliders and those of bodies that moved; notes the enters and exits found.</summary>
    public void Check()
    {
        checkStamp++;
        GatherMovers();
        for (var i = 0; i < movers.Count; i++)
        {
            FindOverlaps(movers[i]);
        }

        foreach (var (key, pair) in triggerPairs)
        {
            if (pair.Stamp == checkStamp)
            {
                continue;
            }

            if (pair.A.MoverStamp != checkStamp && pair.B.MoverStamp != checkStamp)
            {
                pair.Stamp = checkStamp;
                continue;
            }

            triggerPairs.Remove(key);
            reports.Add(ReportKind.TriggerExit, pair);
            ReleaseTriggerPair(pair);
        }

        for (var i = 0; i < movers.Count; i++)
        {
            var mover = movers[i];
            mover.CheckPose(out var position, out var orientation);
            mover.CheckedPosition = position;
            mover.CheckedOrientation = orientation;
            mover.HasChecked = true;
        }
    }

    /// <summary>The colliders to look at this time: queued ones and those of bodies that moved.</summary>
    private void GatherMovers()
    {
        movers.Clear();
        for (var i = 0; i < queued.Count; i++)
        {
            var collider = queued[i];
            collider.IsQueued = false;
            if (collider.IsRegistered)
            {
                AddMover(collider);
            }
        }

        queued.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.CheckPose(out var position, out var orientation);
            if (!HasDrifted(position, orientation, body.CheckedPosition, body.CheckedOrientation))
            {
                continue;
            }

            body.CheckedPosition = position;
            body.CheckedOrientation = orientation;
            for (var c = 0; c < body.Colliders.Count; c++)
            {
                AddMover(body.Colliders[c]);
            }
        }

        for (var i = 0; i < movers.Count; i++)
        {
            var mover = movers[i];
            mover.CheckPose(out var position, out _);
            var moved = position - mover.CheckedPosition;
            var distance = moved.LengthSquared();
            mover.MovedFast = mover.HasChecked && distance > mover.SweepThresholdSquared && distance <= TeleportDistance * TeleportDistance;
        }
    }

    /// <summary>True once a body has moved a tenth of a millimetre or turned a twentieth of a degree since it was checked.</summary>
    /// <remarks>Resting bodies shiver by less every step; checking them again each time would find nothing new.</remarks>
    private static bool HasDrifted(in JVector position, in JQuaternion orientation, in JVector checkedPosition, in JQuaternion checkedOrientation)
    {
        const float distanceSquared = 1e-8f;
        const float cosineOfHalfTurn = 0.9999999f;
        return (position - checkedPosition).LengthSquared() > distanceSquared
            || MathF.Abs(JQuaternion.Dot(orientation, checkedOrientation)) < cosineOfHalfTurn;
    }

    private void AddMover(Collider collider)
    {
        if (collider.MoverStamp != checkStamp)
        {
            collider.MoverStamp = checkStamp;
            movers.Add(collider);
        }
    }

    private void FindOverlaps(Collider mover)
    {
        mover.CheckPose(out var position, out var orientation);
        var shape = mover.Shape!;
        shape.CalculateBoundingBox(orientation, position, out var box);
        if (mover.MovedFast)
        {
            shape.CalculateBoundingBox(mover.CheckedOrientation, mover.CheckedPosition, out var start);
            box = JBoundingBox.CreateMerged(box, start);
        }

        found.Clear();
        var sink = new ShapeSink(found);
        tree.Query(ref sink, box);
        for (var i = 0; i < found.Count; i++)
        {
            var other = found[i].Owner;
            if (!CanOverlap(mover, other))
            {
                continue;
            }

            var (a, b) = mover.Id < other.Id ? (mover, other) : (other, mover);
            var key = ((long)a.Id << 32) | (uint)b.Id;
            if (triggerPairs.TryGetValue(key, out var pair))
            {
                // A pair that was inside only needs to know whether it still is.
                if (pair.Stamp != checkStamp && OverlapsNow(a, b))
                {
                    pair.Stamp = checkStamp;
                }

                continue;
            }

            if (OverlapsNow(a, b) || PassedThrough(a, b))
            {
                pair = pool.Rent(a, b, checkStamp);
                a.TriggerPairCount++;
                b.TriggerPairCount++;
                triggerPairs.Add(key, pair);
                reports.Add(ReportKind.TriggerEnter, pair);
            }
        }
    }

    private bool CanOverlap(Collider mover, Collider other)
    {
        if (other == mover || !other.IsRegistered || !(mover.IsTrigger || other.IsTrigger))
        {
            return false;
        }

        if (other.SceneObject == mover.SceneObject || (other.Body is not null && other.Body == mover.Body))
        {
            return false;
        }

        return layers.Collide(mover.SceneObject.Layer, other.SceneObject.Layer);
    }

    private static bool OverlapsNow(Collider a, Collider b)
    {
        a.CheckPose(out var positionA, out var orientationA);
        b.CheckPose(out var positionB, out var orientationB);
        return NarrowPhase.Overlap(a.Shape!, b.Shape!, orientationA, orientationB, positionA, positionB);
    }

    /// <summary>True when a fast mover met the other on its way from where it was last checked.</summary>
    /// <remarks>Both are checked again next time, where they no longer overlap: the pass is an enter, then an exit.</remarks>
    private bool PassedThrough(Collider a, Collider b)
    {
        var fastA = a.MovedFast && a.MoverStamp == checkStamp;
        var fastB = b.MovedFast && b.MoverStamp == checkStamp;
        if (!fastA && !fastB)
        {
            return false;
        }

        a.CheckPose(out var positionA, out var orientationA);
        b.CheckPose(out var positionB, out var orientationB);
        var startA = fastA ? a.CheckedPosition : positionA;
        var startB = fastB ? b.CheckedPosition : positionB;
        var turnA = fastA ? a.CheckedOrientation : orientationA;
        var turnB = fastB ? b.CheckedOrientation : orientationB;
        if (!NarrowPhase.Sweep(a.Shape!, b.Shape!, turnA, turnB, startA, startB, positionA - startA, positionB - startB, out _, out _, out _, out var time) || time > 1f)
        {
            return false;
        }

        Queue(a);
        Queue(b);
        return true;
    }

    /// <summary>Ends a collider's overlaps without reports.</summary>
    public void Drop(Collider collider)
    {
        if (collider.TriggerPairCount == 0)
        {
            return;
        }

        foreach (var (key, pair) in triggerPairs)
        {
            if (pair.A == collider || pair.B == collider)
            {
                triggerPairs.Remove(key);
                ReleaseTriggerPair(pair);
            }
        }
    }

    private void ReleaseTriggerPair(ColliderPair pair)
    {
        pair.A.TriggerPairCount--;
        pair.B.TriggerPairCount--;
        pool.Return(pair);
    }

    /// <summary>Forgets every pair and queued collider without reports, when the world goes.</summary>
    public void Clear()
    {
        queued.Clear();
        triggerPairs.Clear();
    }
}
