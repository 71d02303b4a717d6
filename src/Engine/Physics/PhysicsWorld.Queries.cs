using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantorel.Engine.Physics;

/// <summary>Asking the world what lies along a ray or inside a volume.</summary>
/// <remarks>Queries see colliders where the latest step (or static move) left them. Layer masks have one bit per layer.</remarks>
public sealed partial class PhysicsWorld
{
    private static readonly Comparison<Collider> byAge = static (x, y) => x.Id.CompareTo(y.Id);

    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private readonly List<ColliderShape> queryFound = [];
    private int rayMask;
    private bool rayTriggers;

    /// <summary>Finds the nearest collider along a ray.</summary>
    /// <param name="origin">The start of the ray in world space.</param>
    /// <param name="direction">The way the ray goes; its length does not matter.</param>
    /// <param name="hit">The nearest hit, when there is one.</param>
    /// <param name="maxDistance">How far the ray reaches.</param>
    /// <param name="layerMask">The layers looked at.</param>
    /// <param name="includeTriggers">True to let triggers stop the ray too.</param>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (disposed || length < 1e-12f || !float.IsFinite(length) || !(maxDistance > 0f))
        {
            return false;
        }

        var unit = direction / length;
        rayMask = layerMask;
        rayTriggers = includeTriggers;
        var tree = world.DynamicTree;
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, unit, rayFilter, null, out var proxy, out var normal, out var distance)
            : tree.RayCast(origin, unit, maxDistance, rayFilter, null, out proxy, out normal, out distance);
        if (!found || proxy is not ColliderShape shape)
        {
            return false;
        }

        hit = new RaycastHit(shape.Owner, origin + (unit * distance), normal, distance);
        return true;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders overlapping a ball, oldest first, and gives their number.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var probe = SupportPrimitives.CreateSphere(MathF.Max(radius, 0f));
        var reach = new JVector(MathF.Max(radius, 0f));
        JVector centre = center;
        return Overlap(probe, JQuaternion.Identity, centre, new JBoundingBox(centre - reach, centre + reach), results, layerMask, includeTriggers);
    }

    /// <summary>Fills <paramref name="results"/> with the colliders overlapping a turned box, oldest first, and gives their number.</summary>
    /// <param name="center">The box's centre in world space.</param>
    /// <param name="halfExtents">Half the box's size along its own axes.</param>
    /// <param name="rotation">The box's rotation.</param>
    /// <param name="results">Cleared, then filled.</param>
    /// <param name="layerMask">The layers looked at.</param>
    /// <param name="includeTriggers">False leaves triggers out.</param>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var geometry = ShapeGeometry.Box(halfExtents);
        var probe = SupportPrimitives.CreateBox(geometry.HalfExtents);
        JVector centre = center;
        JVector reach = geometry.Extents(rotation);
        return Overlap(probe, rotation, centre, new JBoundingBox(centre - reach, centre + reach), results, layerMask, includeTriggers);
    }

    private int Overlap<T>(in T probe, in JQuaternion orientation, in JVector position, in JBoundingBox box, List<Collider> results, int layerMask, bool includeTriggers)
        where T : ISupportMappable
    {
        if (disposed)
        {
            return 0;
        }

        queryFound.Clear();
        var sink = new ShapeSink(queryFound);
        world.DynamicTree.Query(ref sink, box);
        for (var i = 0; i < queryFound.Count; i++)
        {
            var shape = queryFound[i];
            var owner = shape.Owner;
            if (!owner.IsRegistered || (owner.IsTrigger && !includeTriggers) || !LayerMatrix.InMask(layerMask, owner.SceneObject.Layer))
            {
                continue;
            }

            var host = owner.Host!;
            if (NarrowPhase.Overlap(probe, shape, orientation, host.Orientation, position, host.Position))
            {
                results.Add(owner);
            }
        }

        results.Sort(byAge);
        return results.Count;
    }

    private bool AcceptsRayTarget(IDynamicTreeProxy proxy)
        => proxy is ColliderShape { Owner: { IsRegistered: true } owner } && (rayTriggers || !owner.IsTrigger) && LayerMatrix.InMask(rayMask, owner.SceneObject.Layer);
}
