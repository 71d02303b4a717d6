using Vantorel.Engine;
using Vantorel.Engine.Physics;

namespace Vantorel.Entities;

/// <summary>Switches the kinematic flag of a list of bodies.</summary>
public class KinematicSetter : Component
{
    /// <summary>The bodies switched; missing entries are skipped.</summary>
    public List<Rigidbody?>? rigidbodies = [];

    /// <summary>Sets the kinematic flag of every listed body to <paramref name="set"/>.</summary>
    public void SetKinematic(bool set)
    {
        var bodies = rigidbodies;
        for (var i = 0; i < (bodies?.Count ?? 0); i++)
        {
            if (EngineObject.IsAlive(bodies![i]))
            {
                bodies[i]!.IsKinematic = set;
            }
        }
    }
}
