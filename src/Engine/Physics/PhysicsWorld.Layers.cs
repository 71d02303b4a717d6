using Jitter2;
using Jitter2.Collision;
using Vantorel.Engine.Logging;

namespace Vantorel.Engine.Physics;

/// <summary>Which layers meet: the collision matrix, for contacts and trigger overlaps alike.</summary>
public sealed partial class PhysicsWorld
{
    private const int LayerCount = 32;

    private readonly uint[] layerMasks = new uint[LayerCount];

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through and ignore each other, or meet again.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!IsLayer(a) || !IsLayer(b))
        {
            Log.Warning($"Layers run from 0 to {LayerCount - 1}; cannot change how {a} and {b} meet.");
            return;
        }

        if (ignore)
        {
            layerMasks[a] &= ~(1u << b);
            layerMasks[b] &= ~(1u << a);
        }
        else
        {
            layerMasks[a] |= 1u << b;
            layerMasks[b] |= 1u << a;
        }
    }

    /// <summary>True when colliders on layers <paramref name="a"/> and <paramref name="b"/> ignore each other.</summary>
    public bool GetIgnoreLayerCollision(int a, int b) => IsLayer(a) && IsLayer(b) && !LayersCollide(a, b);

    private bool LayersCollide(int a, int b)
    {
        // An object on a layer out of range counts as layer 0.
        var row = layerMasks[IsLayer(a) ? a : 0];
        return (row & (1u << (IsLayer(b) ? b : 0))) != 0;
    }

    private static bool IsLayer(int layer) => (uint)layer < LayerCount;

    private static bool InMask(int mask, int layer) => (mask & (1 << (IsLayer(layer) ? layer : 0))) != 0;

    /// <summary>Keeps trigger shapes out of the simulation's pairs; they never push anything.</summary>
    private static bool TreePairFilter(IDynamicTreeProxy a, IDynamicTreeProxy b)
        => World.DefaultDynamicTreeFilter(a, b) && a is not ColliderShape { Owner.IsTrigger: true } && b is not ColliderShape { Owner.IsTrigger: true };

    /// <summary>Asks the layers before the simulation tests two solid shapes for contact.</summary>
    private sealed class LayerPairFilter(PhysicsWorld physics) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            {
                return true;
            }

            var ownerA = a.Owner;
            var ownerB = b.Owner;
            return !ownerA.IsTrigger && !ownerB.IsTrigger && physics.LayersCollide(ownerA.SceneObject.Layer, ownerB.SceneObject.Layer);
        }
    }
}
