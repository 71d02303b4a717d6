using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Vantorel.Engine.Physics;

/// <summary>Gathers the colliders' shapes a tree query finds, into a list kept between queries.</summary>
internal readonly struct ShapeSink(List<ColliderShape> hits) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item)
    {
        if (item is ColliderShape shape)
        {
            hits.Add(shape);
        }
    }
}
