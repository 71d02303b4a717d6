using Vantorel.Engine;
using Vantorel.Engine.Physics;

namespace Vantorel.Entities;

/// <summary>Sets how a list of bodies is placed between physics steps.</summary>
public class InterpolateSetter : Component
{
    /// <summary>The bodies changed; missing entries are skipped.</summary>
    public List<Rigidbody?>? rigidbodies = [];

    /// <summary>The placement given by <see cref="Set"/>.</summary>
    public RigidbodyInterpolation interpolation;

    /// <summary>Gives every listed body <see cref="interpolation"/>.</summary>
    public void Set()
    {
        var bodies = rigidbodies;
        for (var i = 0; i < (bodies?.Count ?? 0); i++)
        {
            if (EngineObject.IsAlive(bodies![i]))
            {
                bodies[i]!.Interpolation = interpolation;
            }
        }
    }
}
