using Jitter2;
using Jitter2.Collision;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Physics;

/// <summary>Which layers meet: the collision matrix, for contacts and trigger overlaps alike.</summary>
public sealed partial class PhysicsWorld
{
    private readonly LayerMatrix layers = new();

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through and ignore each other, or meet again.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!LayerMatrix.IsLayer(a) || !LayerMatrix.IsLayer(b))
        {
            Log.Warning($"Layers run from 0 to {LayerMatrix.Count - 1}; cannot change how {a} and {b} meet.");
            return;
        }

        layers.Ignore(a, b, ignore);
    }

    /// <summary>True when colliders on layers <paramref name="a"/> and <paramref name="b"/> ignore each other.</summary>
    public bool GetIgnoreLayerCollision(int a, int b) => LayerMatrix.IsLayer(a) && LayerMatrix.IsLayer(b) && !layers.Collide(a, b);

    /// <summary>Keeps trigger shapes out of the simulation's pairs; they never push anything.</summary>
    private static bool TreePairFilter(IDynamicTreeProxy a, IDynamicTreeProxy b)
        => World.DefaultDynamicTreeFilter(a, b) && a is not ColliderShape { Owner.IsTrigger: true } && b is not ColliderShape { Owner.IsTrigger: true };

    /// <summary>Asks the layers before the simulation tests two solid shapes for contact.</summary>
    private sealed class LayerPairFilter(LayerMatrix layers) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            {
                return true;
            }

            var ownerA = a.Owner;
            var ownerB = b.Owner;
            return !ownerA.IsTrigger && !ownerB.IsTrigger && layers.Collide(ownerA.SceneObject.Layer, ownerB.SceneObject.Layer);
        }
    }
}
