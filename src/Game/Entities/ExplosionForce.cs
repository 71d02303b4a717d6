using System.Numerics;
using Vantorel.Engine;
using Vantorel.Engine.Physics;

namespace Vantorel.Entities;

/// <summary>Blows a list of bodies away from this object's position.</summary>
/// <remarks>
/// Each listed body gets the physics layer's explosion force: full strength at the centre, falling linearly to nothing at
/// <see cref="radius"/> (measured to the nearest point of the body's colliders), pushed from <see cref="upwardModifier"/>
/// below the centre so bodies are thrown up too. Missing bodies are skipped.
/// </remarks>
public class ExplosionForce : Component
{
    /// <summary>The strength at the centre.</summary>
    public float force = 5f;

    /// <summary>The reach.</summary>
    public float radius = 5f;

    /// <summary>The lift: the push comes from this far below the centre.</summary>
    public float upwardModifier = 1f;

    /// <summary>The force mode.</summary>
    public ForceMode mode = ForceMode.Force;

    /// <summary>The bodies affected.</summary>
    public List<Rigidbody?>? targets = [];

    /// <summary>One explosion at this object's world position.</summary>
    public void Push()
    {
        var bodies = targets;
        if (bodies is null || bodies.Count == 0)
        {
            return;
        }

        var centre = Transform.Position;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (EngineObject.IsAlive(body))
            {
                body!.AddExplosionForce(force, centre, radius, upwardModifier, mode);
            }
        }
    }

    /// <summary>Draws the reach as a see-through yellow ball.</summary>
    public override void DrawGizmos(IGizmos gizmos)
    {
        var color = gizmos.Color;
        gizmos.Color = new Vector4(1f, 0.92f, 0.016f, 0.3f);
        gizmos.DrawSphere(Transform.Position, radius);
        gizmos.Color = color;
    }
}
