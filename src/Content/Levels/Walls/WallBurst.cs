using Vantorel.Engine.Physics;
using Vantorel.Engine.Rendering;
using Vantorel.Entities;

namespace Vantorel.Content.Levels.Walls;

/// <summary>What a cleared wall sets off: its bricks turn loose and are blown away, with a puff of dust.</summary>
internal sealed record WallBurst(SceneObject Bricks, List<Rigidbody?> Bodies, ExplosionForce Explosion, ParticleSystem Dust, BrickSettler Settler)
{
    /// <summary>Lets the bricks go and blows them away.</summary>
    /// <remarks>
    /// A standing wall's bricks have no bodies: nothing but the wall's volumes meets them, and a standing body would
    /// cost every physics step of the level. They get their colliders and bodies when the wall bursts.
    /// </remarks>
    public void Burst()
    {
        if (Bodies.Count == 0)
        {
            foreach (var piece in Bricks.Transform.Children)
            {
                piece.SceneObject.AddComponent<BoxCollider>();
                var body = piece.SceneObject.AddComponent<Rigidbody>();
                body.Mass = 1f;
                Bodies.Add(body);
            }
        }

        Explosion.Push();
        Dust.Play();
        Settler.Watch();
    }
}
